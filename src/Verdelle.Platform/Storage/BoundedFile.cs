using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Verdelle.Platform.Storage;

/// <summary>
/// Reads a file given from outside (a game-data document, a font) whole, but only a regular file and only up to a
/// bound, whatever size the file claims: a device never ends and a FIFO blocks its reader, so both are refused
/// before anything is read, and reading stops one byte past the bound.
/// </summary>
public static class BoundedFile
{
    // Read-only, non-blocking (a FIFO opens at once), closed on exec, never the controlling terminal.
    private const int OpenForInspection = 0x0 | 0x800 | 0x80000 | 0x100;

    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var stream = OpenRegular(path);
        var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        while (true)
        {
            int wanted = (int)Math.Min(chunk.Length, maxBytes + 1 - buffer.Length);
            int read = stream.Read(chunk, 0, wanted);
            if (read == 0) break;
            buffer.Write(chunk, 0, read);
            if (buffer.Length > maxBytes) throw new IOException($"{path} is larger than {maxBytes} bytes");
        }
        return buffer.ToArray();
    }

    /// <summary>The file as text: a byte-order mark picks the encoding, UTF-8 otherwise.</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        var bytes = ReadAllBytes(path, maxBytes);
        using var reader = new StreamReader(new MemoryStream(bytes), new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Throws unless the path leads to a regular file (a link to one is followed).</summary>
    public static void RequireRegular(string path)
    {
        var kind = FileKinds.OfTarget(path);
        if (kind == FileKind.Missing) throw new FileNotFoundException($"{path} does not exist", path);
        if (kind != FileKind.Regular) throw new IOException($"{path} is {FileKinds.Describe(kind)}, not a regular file");
    }

    private static FileStream OpenRegular(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            int descriptor = TryOpen(path);
            if (descriptor >= 0)
            {
                var handle = new SafeFileHandle(descriptor, ownsHandle: true);
                if (NativeFileStatus.TryKind(descriptor, out var kind) && kind != FileKind.Regular)
                {
                    handle.Dispose();
                    throw new IOException($"{path} is {FileKinds.Describe(kind)}, not a regular file");
                }
                return new FileStream(handle, FileAccess.Read, bufferSize: 0);
            }
        }
        // Elsewhere, or when the system call is not there: the same check by name, then an ordinary open
        // (which also gives the usual exception for a missing or forbidden file).
        var found = FileKinds.OfTarget(path);
        if (found != FileKind.Regular && found != FileKind.Missing)
            throw new IOException($"{path} is {FileKinds.Describe(found)}, not a regular file");
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
    }

    private static int TryOpen(string path)
    {
        try
        {
            return open(path, OpenForInspection);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return -1;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
