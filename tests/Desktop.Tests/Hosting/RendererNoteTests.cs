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
