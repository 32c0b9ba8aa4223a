/*
 * Checks how DisplayProbe reads the number out of an X display name, and whether it can tell a
 * display that draws OpenGL from one that cannot. For the second it starts an X server of its own
 * without the GLX extension and asks until the refusal comes.
 */
using System.Diagnostics;
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.Hosting;

namespace CoopFamily.Desktop.Tests.Hosting;

public sealed class DisplayProbeTests
{
    /// <summary>
    /// Only the number between the colon and any dot counts, so ":1.0" gives 1. Another host's
    /// display gives null, as does a name with no number.
    /// </summary>
    [Theory]
    [InlineData(":0", 0)]
    [InlineData(":99", 99)]
    [InlineData(":1.0", 1)]
    [InlineData("unix:3", 3)]
    [InlineData("localhost:10.0", 10)]
    [InlineData("otherhost:0", null)]
    [InlineData("nonsense", null)]
    [InlineData(":x", null)]
    public void Local_display_numbers_are_read_and_remote_ones_left_alone(string display, int? number) =>
        Assert.Equal(number, DisplayProbe.LocalDisplayNumber(display));

    [WindowFact]
    public void A_display_whose_X_server_offers_no_OpenGL_is_refused_with_the_reason()
    {
        // The tests' own display must pass first, so that the later refusal can be put down to the
        // missing extension.
        Assert.True(DisplayProbe.DrawsOpenGl(Environment.GetEnvironmentVariable("DISPLAY"), out var none), none);
        // Takes the first number from 300 to 399 with neither a lock file nor a socket; if all are
        // taken, First throws.
        var number = Enumerable.Range(300, 100).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
        using var server = Process.Start(new ProcessStartInfo("Xvfb", $":{number} -screen 0 64x64x24 -extension GLX -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        try
        {
            string reason;
            var deadline = DateTime.UtcNow.AddSeconds(10);
            // Until the server is up the question has no answer (and the display passes).
            while (DisplayProbe.DrawsOpenGl($":{number}", out reason))
            {
                Assert.True(DateTime.UtcNow < deadline, "the test's own X server did not start");
                Thread.Sleep(20);
            }
            Assert.Contains("offers no OpenGL", reason, StringComparison.Ordinal);
        }
        finally
        {
            // A killed server cannot tidy up, so its lock and socket are deleted once it has
            // ended; left behind, they would make the number look taken.
            server.Kill();
            server.WaitForExit();
            File.Delete($"/tmp/.X{number}-lock");
            File.Delete($"/tmp/.X11-unix/X{number}");
        }
    }
}
