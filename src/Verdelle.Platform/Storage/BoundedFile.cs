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
        // A regular file usually holds what it claims: that much is read into one array, then nothing may follow.
        long claimed = ClaimedLength(stream);
        var whole = claimed > 0 && claimed <= maxBytes ? new byte[claimed] : Array.Empty<byte>();
        int filled = 0;
        while (filled < whole.Length)
        {
            int read = stream.Read(whole, filled, whole.Length - filled);
            if (read == 0) break;
            filled += read;
        }
        var chunk = new byte[64 * 1024];
        int more = filled == whole.Length ? stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - filled)) : 0;
        if (more == 0 && filled == whole.Length) return whole;

        // Shorter or longer than it claimed: what there is is gathered, up to the bound.
        var buffer = new MemoryStream();
        buffer.Write(whole, 0, filled);
        while (more > 0)
        {
            buffer.Write(chunk, 0, more);
            if (buffer.Length > maxBytes) throw new IOException($"{path} is larger than {maxBytes} bytes");
            more = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - buffer.Length));
        }
        return buffer.ToArray();
    }

    private static long ClaimedLength(FileStream stream)
    {
        try
        {
            return stream.CanSeek ? stream.Length : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>The file as text: a byte-order mark picks the encoding, UTF-8 otherwise.</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        var bytes = ReadAllBytes(path, maxBytes);
        // UTF-8, with its mark or without, is decoded in one piece; the other marks go through the reader that tells them apart.
        if (!StartsWithOtherMark(bytes))
        {
            int skip = bytes.AsSpan().StartsWith(Utf8Mark) ? Utf8Mark.Length : 0;
            return Utf8.GetString(bytes, skip, bytes.Length - skip);
        }
        using var reader = new StreamReader(new MemoryStream(bytes), Utf8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static readonly UTF8Encoding Utf8 = new(false);
    private static readonly byte[] Utf8Mark = { 0xEF, 0xBB, 0xBF };

    // The marks of UTF-16 and UTF-32, in either byte order, that the reader recognises.
    private static bool StartsWithOtherMark(ReadOnlySpan<byte> bytes)
        => bytes.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF]) || bytes.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE])
           || bytes.StartsWith((ReadOnlySpan<byte>)[0x00, 0x00, 0xFE, 0xFF]);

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
