using System.Numerics;
using CoopFamily.Content.Scenes.Menu;
using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Desktop.UI;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily;

/// <summary>
/// The boot screen as the menu's first frame shows it (the bar empty, the farm still waking up), built on a world of
/// its own that has only the user interface: the window shows it the moment it is open, while the menu behind it
/// is still being made. The menu's own boot screen then takes over, looking just the same.
/// </summary>
public sealed class BootPicture : IScreenLayer
{
    private readonly UiLayer layer;

    /// <summary>Lays the boot screen out for a window of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public BootPicture(int width, int height, int uiScalePercent, ILog log)
    {
        Width = width;
        Height = height;
        var world = new World(log: log);
        var ui = world.AddSystem(new UiSystem(world));
        ui.UiScale = uiScalePercent / 100f;
        world.Input.ScreenSize = new Vector2(width, height);
        world.Scenes.Register("Boot", scene => BootScreen.Build(scene));
        world.Scenes.LoadNow("Boot");
        world.Step(1f / 60f);
        layer = new UiLayer(world);
    }

    /// <summary>The window size the picture is laid out for.</summary>
    public int Width { get; }

    public int Height { get; }

    public void Draw(UiPainter painter, int width, int height) => layer.Draw(painter, width, height);

    /// <summary>
    /// Starts making the picture on a worker for the window size asked for; the window, once open, takes it, or a
    /// new one when it opened at another size (shrunk to the monitor, full screen).
    /// </summary>
    public static Func<int, int, IScreenLayer> MadeAhead(int width, int height, int uiScalePercent, ILog log)
    {
        var ahead = Task.Run(() => new BootPicture(width, height, uiScalePercent, log));
        return (openWidth, openHeight) => ahead.Result is { } made && (made.Width, made.Height) == (openWidth, openHeight)
            ? made
            : new BootPicture(openWidth, openHeight, uiScalePercent, log);
    }
}
