using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Desktop.Settings;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Desktop.Tests.Hosting;

[Collection(WindowCollection.Name)]
public sealed class RendererNoteTests
{
    [WindowTheory]
    [InlineData(null)]                                   // first run
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2")]    // the machine had a GPU last time
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)")]     // as it is now
    public void High_smooths_edges_after_drawing_on_a_software_renderer_whatever_the_note_said(string? noted)
    {
        var folder = Directory.CreateTempSubdirectory("coop-note-").FullName;
        try
        {
            var path = Path.Combine(folder, RendererNote.FileName);
            if (noted is not null) File.WriteAllText(path, noted);
            using (var host = new DesktopHost(new World(log: new MemoryLog()), new DesktopOptions
                   { Graphics = GraphicsQuality.High, Hidden = true, Audio = false, FrameRateCap = 0, SettingsFolder = folder }))
                Assert.True(host.Renderer.SmoothEdgesAfter);
            // The note now names the software renderer (written in the background).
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
