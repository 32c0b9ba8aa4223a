using System.Runtime.InteropServices;
using System.Text;

namespace CoopFamily.Platform.Desktop.Hosting;

/// <summary>
/// Asks whether something accepts connections on a local (Unix domain) socket, straight through the C library: the
/// game's own socket classes take several milliseconds to load, at the start-up's busiest moment, for one question.
/// Linux only.
/// </summary>
internal static unsafe partial class LocalSocket
{
    private const int UnixFamily = 1; // AF_UNIX
    private const int StreamType = 1; // SOCK_STREAM
    private const int CloseOnExec = 0x80000; // SOCK_CLOEXEC
    private const int PathCapacity = 108; // sun_path in struct sockaddr_un
    private const int Interrupted = 4; // EINTR
    private const int AlreadyConnected = 106; // EISCONN: the interrupted call went through after all

    /// <summary>
    /// True when a connection to <paramref name="path"/> is accepted, false when refused or nothing is there; null
    /// when the question cannot be put (a path too long for a socket address, no socket to ask with).
    /// </summary>
    public static bool? Accepts(string path)
    {
        var name = Encoding.UTF8.GetBytes(path);
        if (name.Length >= PathCapacity) return null;
        var address = stackalloc byte[2 + PathCapacity];
        new Span<byte>(address, 2 + PathCapacity).Clear();
        *(ushort*)address = UnixFamily;
        name.CopyTo(new Span<byte>(address + 2, PathCapacity));
        var socket = Socket(UnixFamily, StreamType | CloseOnExec, 0);
        if (socket < 0) return null;
        try
        {
            // A signal arriving mid-call is no answer: ask again, as the system's own socket code does.
            while (Connect(socket, address, 2 + name.Length + 1) != 0)
            {
                var error = Marshal.GetLastPInvokeError();
                if (error != Interrupted) return error == AlreadyConnected;
            }
            return true;
        }
        finally
        {
            Close(socket);
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "socket")]
    private static partial int Socket(int domain, int type, int protocol);

    [LibraryImport("libc.so.6", EntryPoint = "connect", SetLastError = true)]
    private static partial int Connect(int socket, byte* address, int length);

    [LibraryImport("libc.so.6", EntryPoint = "close")]
    private static partial int Close(int socket);
}
