using System.Runtime.InteropServices;

namespace Verdelle.Platform.Storage;

/// <summary>
/// Makes a rename inside a directory lasting: on Linux the directory itself is synced, otherwise a crash right
/// after the rename may bring back the old name. Elsewhere this does nothing.
/// </summary>
internal static class DirectorySync
{
    private const int ReadOnly = 0;

    /// <summary>Returns false when the directory could not be synced (never throws).</summary>
    public static bool Sync(string directory)
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            int fd = open(directory, ReadOnly);
            if (fd < 0) return false;
            int result = fsync(fd);
            close(fd);
            return result == 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
