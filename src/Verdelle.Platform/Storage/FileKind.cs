using System.Runtime.InteropServices;

namespace Verdelle.Platform.Storage;

/// <summary>What a path names on disk.</summary>
public enum FileKind { Missing, Regular, Directory, SymbolicLink, Device, Fifo, Socket, Other }

/// <summary>
/// Tells what a path is without opening it: a FIFO blocks its reader and a device never ends, so a file given from
/// outside is checked before it is read or replaced. On Linux this asks the system (the runtime's own stat);
/// elsewhere only missing, directory, link and regular file are told apart.
/// </summary>
public static class FileKinds
{
    /// <summary>What the path itself is: a symbolic link is reported as such, not followed.</summary>
    public static FileKind Of(string path) => Inspect(path, followLinks: false);

    /// <summary>What the path leads to: a symbolic link is followed to its target.</summary>
    public static FileKind OfTarget(string path) => Inspect(path, followLinks: true);

    /// <summary>"a directory", "a FIFO", … for messages.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a regular file",
        FileKind.Directory => "a directory",
        FileKind.SymbolicLink => "a symbolic link",
        FileKind.Device => "a device",
        FileKind.Fifo => "a FIFO (named pipe)",
        FileKind.Socket => "a socket",
        _ => "not a regular file",
    };

    /// <summary>True for what may be replaced by a new file: nothing yet, or a regular file.</summary>
    public static bool IsReplaceable(FileKind kind) => kind is FileKind.Missing or FileKind.Regular;

    private static FileKind Inspect(string path, bool followLinks)
    {
        if (NativeFileStatus.TryKind(path, followLinks, out var kind)) return kind;
        var info = new FileInfo(path);
        if (!followLinks && info.LinkTarget != null) return FileKind.SymbolicLink;
        if (Directory.Exists(path)) return FileKind.Directory;
        return info.Exists ? FileKind.Regular : FileKind.Missing;
    }
}

/// <summary>
/// The file type from the runtime's native stat on Unix. Its status record starts with two 32-bit fields, flags
/// then mode, whatever follows; the type bits of the mode have the usual Unix values.
/// </summary>
internal static class NativeFileStatus
{
    private const string RuntimeNative = "libSystem.Native";
    private const int StatusBufferBytes = 512;
    private const int ModeOffset = 4;
    private const int TypeMask = 0xF000;

    public static bool TryKind(string path, bool followLinks, out FileKind kind)
    {
        kind = FileKind.Missing;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return false;
        var status = new byte[StatusBufferBytes];
        try
        {
            int result = followLinks ? Stat(path, status) : LStat(path, status);
            kind = result == 0 ? FromMode(status) : FileKind.Missing;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The type of an open file descriptor; false when the system cannot tell.</summary>
    public static bool TryKind(int descriptor, out FileKind kind)
    {
        kind = FileKind.Other;
        var status = new byte[StatusBufferBytes];
        try
        {
            if (FStat(descriptor, status) != 0) return false;
            kind = FromMode(status);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static FileKind FromMode(byte[] status) => (BitConverter.ToInt32(status, ModeOffset) & TypeMask) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Directory,
        0xA000 => FileKind.SymbolicLink,
        0x2000 or 0x6000 => FileKind.Device,
        0x1000 => FileKind.Fifo,
        0xC000 => FileKind.Socket,
        _ => FileKind.Other,
    };

    [DllImport(RuntimeNative, EntryPoint = "SystemNative_Stat", SetLastError = true)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);

    [DllImport(RuntimeNative, EntryPoint = "SystemNative_LStat", SetLastError = true)]
    private static extern int LStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);

    [DllImport(RuntimeNative, EntryPoint = "SystemNative_FStat", SetLastError = true)]
    private static extern int FStat(nint descriptor, [Out] byte[] status);
}
