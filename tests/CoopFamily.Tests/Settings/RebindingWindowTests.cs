/*
 * Drives the real window from outside: xdotool sends key and pointer events to the display, and
 * the host sees them only while frames run, so each input is followed by a Pump. Key and Click
 * wrap one press with the frames around it, and PecksWith adds a watch on the fire button. The
 * test is one chain, where each step waits, within a limit of frames, for the state the next step
 * needs. A failed wait therefore names the step that broke.
 */
using CoopFamily.Content.Scenes;
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Game;
using CoopFamily.Game.Level;
using CoopFamily.Game.State;
using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Desktop.Settings;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Storage;
using CoopFamily.Platform.UI;

namespace CoopFamily.Tests.Settings;

/// <summary>
/// The player rebinds peck to G with the real keyboard and mouse in the game's window (pause box, Settings,
/// Controls, the peck slot, G), goes back to play and pecks with G; F no longer pecks, the badge says G, and the
/// settings file keeps it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RebindingWindowTests : IDisposable
{
    private const string Title = "Coop Family rebinding test";
    /// <summary>
    /// Settings are loaded from this new, empty folder, so the run starts from the default keys and
    /// leaves nothing behind for another test.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("coop-rebind-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact(Tool = "xdotool")]
    public void Peck_rebound_to_G_in_the_settings_screen_pecks_with_G()
    {
        // Keyboard, pointer and focus are shared by the whole display. This is declared before the
        // host, so it is disposed after it, and the devices stay held until the window has closed.
        using var devices = WindowDriver.HoldDevices();
        var store = new MemoryPreferenceStore();
        store.SetInt(SaveKeys.Level, 4); // a fight level: the peck button shows
        store.SetInt(SaveKeys.Tutorial, 1);
        var world = new World(store, new MemoryLog());
        StandardSystems.Install(world);
        var settings = DesktopSettings.Load(folder);
        // The kit must exist before it can take the loaded keys, so the standard systems are
        // installed first.
        InputKit.Of(world)!.Bindings = settings.Keys;
        GameScenes.RegisterAll(world.Scenes);
        var options = DesktopOptions.From(settings, folder);
        // Both xdotool searches find the window by this title; another window with the same name
        // would make them ambiguous.
        options.Title = Title;
        options.Graphics = GraphicsQuality.Low;
        options.AdaptGraphics = false;
        options.Audio = false;
        options.FrameRateCap = 0;
        using var host = new DesktopHost(world, options);
        world.Scenes.LoadNow(SceneNames.MainScene);
        var kit = InputKit.Of(world)!;

        Assert.True(Pump(host, 2000, () => world.FindObject("Info box") is not null), "the objective box never opened");
        // Keys sent with keydown go to the focused window, so the focus must be settled before the
        // first key.
        Assert.True(Xdotool($"search --sync --onlyvisible --name \"{Title}\" windowfocus --sync %1"));
        Key(host, "Return");
        var gm = world.FindComponent<GameManager>()!;
        Assert.True(Pump(host, 600, () => gm.CfppButtons[1].ActiveInHierarchy && world.FindObject("Info box") is null), "play did not begin");

        Key(host, "Escape");
        Assert.True(Pump(host, 300, () => gm.PauseBox.ActiveInHierarchy), "Escape did not pause");
        Click(host, gm.PauseBox.FindChild("Settings"));
        Assert.True(Pump(host, 120, () => world.FindObject("Settings screen") is not null), "the settings screen did not open");
        Click(host, world.FindObject("Controls tab"));
        Assert.True(Pump(host, 120, () => world.FindObject("Peck slot 0") is not null), "the controls page did not open");
        // The click makes the slot wait for a key, and the next key pressed becomes its binding.
        // Slot 0 here is index 0 in the KeyAt check.
        Click(host, world.FindObject("Peck slot 0"));
        Key(host, "g");
        // The key type is written with its namespace because this class has a method named Key,
        // which hides the short name.
        Assert.True(Pump(host, 120, () => kit.Bindings.KeyAt(InputAction.Peck, 0) == Platform.Input.Key.G), "G was not bound to peck");
        Key(host, "Escape"); // closes the settings screen
        Assert.True(Pump(host, 120, () => world.FindObject("Settings screen") is null), "Escape did not close the settings screen");
        Key(host, "Return"); // resumes
        Assert.True(Pump(host, 300, () => !gm.PauseBox.ActiveInHierarchy), "Enter did not resume");

        // G goes first to show that a peck can be seen at all; without that, the failed peck with
        // F would prove nothing.
        Assert.True(PecksWith(host, kit, "g"), "G did not peck");
        Assert.False(PecksWith(host, kit, "f"), "F still pecks");
        var badge = gm.CfppButtons[1].FindChild("Key")!.FindChild("Key hint")!.GetComponent<Label>()!;
        Assert.Equal("G", badge.Text);
        Pump(host, 30);
        // Loads the settings again from the folder, so the text comes from disk and not from the
        // object the game has been changing.
        Assert.Contains("keys.peck = G none", DesktopSettings.Load(folder).ToText(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Holds the key down while watching for the frame in which the button goes down, up to 60
    /// frames. The key is released whatever the result, and ten more frames let the release arrive,
    /// so that the next call starts with a new press.
    /// </summary>
    private static bool PecksWith(DesktopHost host, InputKit kit, string key)
    {
        Assert.True(Xdotool("keydown " + key));
        var pecked = Pump(host, 60, () => kit.GetButtonDown(InputNames.Fire1));
        Xdotool("keyup " + key);
        Pump(host, 10);
        return pecked;
    }

    /// <summary>
    /// Frames run between press and release so that the game sees the key down; sent back to back,
    /// both could fall between two frames.
    /// </summary>
    private static void Key(DesktopHost host, string key)
    {
        Assert.True(Xdotool("keydown " + key));
        Pump(host, 4);
        Xdotool("keyup " + key);
        Pump(host, 4);
    }

    /// <summary>
    /// The target must carry an Image, whose centre is clicked. A lookup that found nothing may be
    /// passed straight in, as null fails here.
    /// </summary>
    private static void Click(DesktopHost host, SceneObject? target)
    {
        Assert.NotNull(target);
        var centre = target.GetComponent<Image>()!.Rect.Center;
        // Other window tests share the display and may hold the pointer a moment: try the move a few times.
        var moved = false;
        for (var attempt = 0; attempt < 5 && !moved; attempt++)
        {
            // Coordinates count from the window's corner, and the casts drop fractions: 412.7
            // becomes 412.
            moved = Xdotool($"search --onlyvisible --name \"{Title}\" mousemove --window %1 {(int)centre.X} {(int)centre.Y}");
            if (!moved) Pump(host, 10);
        }
        Assert.True(moved, "the pointer could not be moved over the window");
        // Lets the game take in the new pointer position before the button goes down.
        Pump(host, 3);
        Assert.True(Xdotool("mousedown 1"));
        Pump(host, 4);
        Xdotool("mouseup 1");
        Pump(host, 4);
    }

    private static bool Pump(DesktopHost host, int frames, Func<bool>? until = null) => WindowDriver.Pump(host, frames, until);

    private static bool Xdotool(string arguments) => WindowDriver.Xdotool(arguments);
}
