/*
 * Checks LocalSocket.Accepts on a Unix socket path: true while a server listens there, false when
 * none does, and null when the path cannot be asked about.
 */
using System.Net.Sockets;
using CoopFamily.Platform.Desktop.Hosting;

namespace CoopFamily.Desktop.Tests.Hosting;

public sealed class LocalSocketTests
{
    public enum Listener { Listening, Gone, Nothing }

    [Theory]
    [InlineData(Listener.Listening, true)]
    [InlineData(Listener.Gone, false)] // the socket file stays behind a server that has stopped
    [InlineData(Listener.Nothing, false)]
    public void A_local_socket_answers_only_while_something_listens_on_it(Listener listener, bool answers)
    {
        // On other systems the cases pass without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var folder = Directory.CreateTempSubdirectory("coop-socket-");
        try
        {
            var path = Path.Combine(folder.FullName, "X7");
            using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            // For Nothing the server is never bound, so the path does not exist.
            if (listener != Listener.Nothing)
            {
                server.Bind(new UnixDomainSocketEndPoint(path));
                server.Listen(1);
                if (listener == Listener.Gone) server.Close();
            }
            Assert.Equal(answers, LocalSocket.Accepts(path));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Linux allows a socket path 108 bytes and this one has 5 + 120 = 125, so the answer is null,
    /// which is not the same as a false for nobody listening.
    /// </summary>
    [Fact]
    public void A_path_too_long_for_a_socket_address_cannot_be_asked() =>
        Assert.Null(LocalSocket.Accepts("/tmp/" + new string('x', 120)));
}
