using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Desktop.Settings;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Scenes;
using Raylib_cs;

namespace CoopFamily.Desktop.Tests.Support;

/// <summary>Opens a hidden, silent window for a test and draws frames into it.</summary>
internal static class Window
{
    /// <summary>A window whose frame the test fills itself (or, with <paramref name="world"/>, collected from that world).</summary>
    public static DesktopHost Open(GraphicsQuality graphics = GraphicsQuality.Low, int width = 1280, int height = 720, World? world = null)
    {
        var host = new DesktopHost(world ?? new World(log: new MemoryLog()), new DesktopOptions
        {
            Width = width,
            Height = height,
            Graphics = graphics,
            Hidden = true,
            Audio = false,
            FrameRateCap = 0,
        });
        if (world is null) host.Collector = null;
        return host;
    }

    /// <summary>
    /// Draws the host's frame and layers <paramref name="frames"/> times and reads the last one back. With
    /// COOP_TEST_SHOTS set to a folder, the picture is also saved there under <paramref name="name"/> for a person to look at.
    /// </summary>
    public static Picture Draw(DesktopHost host, int frames = 2, [System.Runtime.CompilerServices.CallerMemberName] string name = "")
    {
        Picture? picture = null;
        for (var i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            host.DrawFrame();
            if (i == frames - 1)
            {
                var (w, h, rgba) = Screenshot.CapturePixels();
                picture = new Picture(w, h, rgba);
                if (Environment.GetEnvironmentVariable("COOP_TEST_SHOTS") is { Length: > 0 } folder)
                    Screenshot.Save(Path.Combine(folder, name + ".png"), host.World.Log);
            }
            Raylib.EndDrawing();
        }
        return picture!;
    }
}
