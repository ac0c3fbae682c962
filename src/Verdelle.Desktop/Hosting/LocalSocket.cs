using System.Runtime.InteropServices;
using System.Text;

namespace Verdelle.Desktop.Hosting;

/// <summary>
/// Tries a Unix-domain socket through the C library: at start-up the managed sockets cost far more to get going
/// than this one question is worth.
/// </summary>
internal static unsafe partial class LocalSocket
{
    private const ushort UnixFamily = 1;
    private const int StreamType = 1;
    private const int PathCapacity = 108;

    [StructLayout(LayoutKind.Sequential)]
    private struct UnixAddress
    {
        public ushort Family;
        public fixed byte Path[PathCapacity];
    }

    /// <summary>Whether something accepts a connection on the socket (an abstract name when <paramref name="isAbstract"/>).</summary>
    public static bool Reaches(string path, bool isAbstract)
    {
        var address = new UnixAddress { Family = UnixFamily };
        var name = Encoding.UTF8.GetBytes(path);
        int offset = isAbstract ? 1 : 0;
        if (name.Length + offset >= PathCapacity) return false;
        for (int i = 0; i < name.Length; i++) address.Path[offset + i] = name[i];
        // An abstract name is exactly as long as given; a file name ends at its terminating zero.
        int length = sizeof(ushort) + offset + name.Length + (isAbstract ? 0 : 1);
        int socket = Socket(UnixFamily, StreamType, 0);
        if (socket < 0) return false;
        try
        {
            return Connect(socket, &address, length) == 0;
        }
        finally
        {
            Close(socket);
        }
    }

    [LibraryImport("libc", EntryPoint = "socket")]
    private static partial int Socket(int domain, int type, int protocol);

    [LibraryImport("libc", EntryPoint = "connect")]
    private static partial int Connect(int socket, UnixAddress* address, int length);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
