using System.Runtime.InteropServices;

namespace Verdelle.Tests.Desktop;

/// <summary>A window test that also plays sound through ALSA: skipped, saying why, without a display or without ALSA.</summary>
public sealed class PlaybackFactAttribute : FactAttribute
{
    public PlaybackFactAttribute()
    {
        var display = new DisplayFactAttribute();
        if (display.Skip != null) Skip = display.Skip;
        else if (!OperatingSystem.IsLinux()) Skip = "The captured playback goes through ALSA, which only Linux has.";
        else if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) Skip = "No ALSA library (libasound2) to play through.";
        else NativeLibrary.Free(alsa);
    }
}
