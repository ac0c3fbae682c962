using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Verdelle.Desktop.Audio;

/// <summary>
/// Keeps the ALSA library from printing its own lines while the audio device is looked for: on a machine without
/// a sound card it writes a dozen to standard error, where one line of the game's log says it better.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing to silence, and the device will not open.
        }
    }

    // The library's handler also takes the message's arguments after these; it reads none of them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
