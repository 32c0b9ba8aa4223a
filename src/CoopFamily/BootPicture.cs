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
public static class BootPicture
{
    public static IScreenLayer Layer(int width, int height, int uiScalePercent, ILog log)
    {
        var world = new World(log: log);
        var ui = world.AddSystem(new UiSystem(world));
        ui.UiScale = uiScalePercent / 100f;
        world.Input.ScreenSize = new Vector2(width, height);
        world.Scenes.Register("Boot", scene => BootScreen.Build(scene));
        world.Scenes.LoadNow("Boot");
        world.Step(1f / 60f);
        return new UiLayer(world);
    }
}
