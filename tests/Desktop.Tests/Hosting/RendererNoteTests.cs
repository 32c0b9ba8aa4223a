/*
 * Checks how a window on high quality picks its edge smoothing: after drawing for a software
 * renderer, by multisampling otherwise. The choice is made before the window can name its own
 * device, so it rests on the name noted in the settings folder by an earlier run or, on a first
 * run, on a look ahead at the display. The tests supply one or the other and read
 * SmoothEdgesAfter. They expect to run on llvmpipe themselves.
 */
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Desktop.Rendering;
using CoopFamily.Platform.Desktop.Settings;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Desktop.Tests.Hosting;

[Collection(WindowCollection.Name)]
public sealed class RendererNoteTests
{
    [WindowFact]
    public void Looking_ahead_names_the_device_the_window_then_draws_with_and_is_skipped_once_one_is_noted()
    {
        var folder = Directory.CreateTempSubdirectory("coop-note-").FullName;
        try
        {
            // Looks once with no note in the folder and once with one; the second look is skipped
            // and gives null.
            var ahead = DesktopHost.LookAhead(folder).GetAwaiter().GetResult();
            File.WriteAllText(Path.Combine(folder, RendererNote.FileName), "llvmpipe (LLVM 19.1.7, 256 bits)");
            var once = DesktopHost.LookAhead(folder).GetAwaiter().GetResult();
            // Opened only after both looks, so the first had to find the device without this
            // window, whose own renderer name it is then compared with.
            using var host = Window.Open();

            Assert.NotNull(ahead);
            Assert.Equal(GraphicsDevice.Renderer(), ahead);
            Assert.Null(once);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The GPU case also has LLVM in its name, so a check for that word alone would wrongly take it
    /// for a software renderer.
    /// </summary>
    [WindowTheory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]                         // a first run on a software renderer
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6)", false)]       // a first run on a GPU
    [InlineData(null, false)]                                                      // the display gave no answer
    public void A_first_run_on_high_opens_its_window_for_the_device_found_ahead(string? foundAhead, bool smoothed)
    {
        // The folder is empty: with no note to go by, the device found ahead decides.
        var folder = Directory.CreateTempSubdirectory("coop-note-").FullName;
        try
        {
            using var host = new DesktopHost(new World(log: new MemoryLog()), new DesktopOptions
            {
                Graphics = GraphicsQuality.High, Hidden = true, Audio = false, FrameRateCap = 0, SettingsFolder = folder,
                DeviceFoundAhead = Task.FromResult(foundAhead),
            });
            Assert.Equal(smoothed, host.Renderer.SmoothEdgesAfter);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [WindowTheory]
    [InlineData(true)]   // the look failed
    [InlineData(false)]  // the display never answers: the window opens after a short wait
    public void A_look_ahead_that_fails_or_never_ends_leaves_a_first_run_multisampled_as_before(bool failed)
    {
        // One task has already failed, and its exception must not come out of the constructor; the
        // other is never completed, so the host has to stop waiting by itself.
        var look = failed ? Task.FromException<string?>(new DllNotFoundException("libGL.so.1")) : new TaskCompletionSource<string?>().Task;
        using var host = new DesktopHost(new World(log: new MemoryLog()), new DesktopOptions
        {
            Graphics = GraphicsQuality.High, Hidden = true, Audio = false, FrameRateCap = 0, DeviceFoundAhead = look,
        });
        Assert.False(host.Renderer.SmoothEdgesAfter);
    }

    /// <summary>
    /// The device in use is llvmpipe in each case, yet only the note that names it gives true: the
    /// choice follows the note, not the device the window turns out to have.
    /// </summary>
    [WindowTheory]
    [InlineData(null, false)]                                   // first run: multisampled, as ever
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]    // the machine had a GPU last time
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", true)]      // the window tests' own software renderer
    public void High_smooths_edges_after_drawing_when_the_device_noted_last_time_draws_in_software(string? noted, bool smoothed)
    {
        var folder = Directory.CreateTempSubdirectory("coop-note-").FullName;
        try
        {
            var path = Path.Combine(folder, RendererNote.FileName);
            // For null no file is written, which is what a first run finds.
            if (noted is not null) File.WriteAllText(path, noted);
            using (var host = new DesktopHost(new World(log: new MemoryLog()), new DesktopOptions
                   { Graphics = GraphicsQuality.High, Hidden = true, Audio = false, FrameRateCap = 0, SettingsFolder = folder }))
            {
                // The window tests run on Mesa's llvmpipe.
                Assert.True(GraphicsDevice.IsSoftware(GraphicsDevice.Renderer()));
                Assert.Equal(smoothed, host.Renderer.SmoothEdgesAfter);
            }
            // The note now names the software renderer (written in the background), for the next run.
            var deadline = DateTime.UtcNow.AddSeconds(10);
            // Goes on while there is no note or it names another device. In the llvmpipe case the
            // note fits from the start and the loop ends at once; the other two need the host to
            // have written it.
            while (RendererNote.Read(folder) is not { } now || !now.Contains("llvmpipe", StringComparison.Ordinal))
            {
                Assert.True(DateTime.UtcNow < deadline, $"the note still says '{RendererNote.Read(folder)}'");
                Thread.Sleep(20);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
