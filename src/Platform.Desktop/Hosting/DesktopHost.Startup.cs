using CoopFamily.Platform.Desktop.Audio;
using CoopFamily.Platform.Desktop.UI;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Scenes;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Hosting;

/// <summary>The start-up side of the host: the first picture shown while the world is still being made.</summary>
public sealed partial class DesktopHost
{
    /// <summary>
    /// Draws <paramref name="picture"/> over the whole window into the current target (between BeginDrawing and
    /// EndDrawing), at the window's user-interface scale, as a frame's layers are drawn.
    /// </summary>
    public void DrawPicture(IScreenLayer picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var (width, height) = WindowSize;
        Raylib.ClearBackground(Color.Black);
        Painter.Scale = UiScale.For(width, height);
        picture.Draw(Painter, width, height);
    }

    /// <summary>One frame of the picture, shown at once: the player sees it while the world is made and comes to life.</summary>
    private void ShowFirstPicture(Func<int, int, IScreenLayer> firstPicture, ILog log)
    {
        Raylib.BeginDrawing();
        try
        {
            var (width, height) = WindowSize;
            DrawPicture(firstPicture(width, height));
        }
        catch (Exception e)
        {
            log.Error("the first picture could not be drawn", e);
        }
        Raylib.EndDrawing();
        firstFrameShown = StartupFigures.SinceProcessStart();
    }

    /// <summary>
    /// Starts finding, on a worker beside the rest of the set-up, the graphics device the display draws with, on a
    /// first run (no device noted in <paramref name="settingsFolder"/>) with a display to ask. Hand the task to the
    /// host in <see cref="DesktopOptions.DeviceFoundAhead"/>.
    /// </summary>
    public static Task<string?> LookAhead(string? settingsFolder) => Task.Run(() =>
    {
        if (!DisplayProbe.IsAvailable(out _)) return null;
        if (settingsFolder is not null && RendererNote.Read(settingsFolder) is not null) return null;
        return GraphicsDeviceProbe.Renderer();
    });

    /// <summary>The longest the window waits for the device to be named (a display that hangs must not keep it shut).</summary>
    private static readonly TimeSpan LookAheadPatience = TimeSpan.FromSeconds(2);

    /// <summary>The device found ahead, if one was looked for (a failed or overlong look is no answer).</summary>
    private static string? DeviceFoundAhead(DesktopOptions options)
    {
        if (options.DeviceFoundAhead is not { } found) return null;
        try
        {
            return found.Wait(LookAheadPatience) ? found.Result : null;
        }
        catch (AggregateException)
        {
            return null;
        }
    }

    /// <summary>Opens the window; if it cannot be opened, the font rasterised meanwhile is freed before the failure goes on up.</summary>
    private void OpenWindowOrLetGo(bool multisampled, Task<FontAtlas?> fontAtlas)
    {
        try
        {
            OpenWindow(multisampled);
        }
        catch
        {
            fontAtlas.ContinueWith(done => done.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            throw;
        }
    }

    /// <summary>Waits for the world; if making it failed, the sound card and the window close before the failure goes on up.</summary>
    private static World WorldOnceMade(Task<World> world, Task<DesktopAudio> audio)
    {
        try
        {
            return world.GetAwaiter().GetResult();
        }
        catch
        {
            audio.GetAwaiter().GetResult().Dispose();
            Raylib.CloseWindow();
            throw;
        }
    }
}
