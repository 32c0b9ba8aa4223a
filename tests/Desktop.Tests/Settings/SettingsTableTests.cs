/*
 * Fixes the text format of the settings file from both sides: what a changed control writes, and
 * what the loader does with a bad line. A row of Controls supplies a change, the expected line and
 * a reader, and the first theory runs them through Save, the raw file and Load. The second theory
 * writes raw text itself and checks that the defaults hold. The last two tests cover untouched
 * settings and a key moved between actions. Files do not leak between rows, as each case has a new
 * instance and folder.
 */
using CoopFamily.Platform.Desktop.Settings;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Logging;

namespace CoopFamily.Desktop.Tests.Settings;

/// <summary>
/// Every control of the settings screen that the file keeps: the line it is stored as, the value read back after a
/// restart, and bad values ignored with a log line and the default kept. (The controls' effect on play is tested
/// with the camera, the input kit and the window.)
/// </summary>
public sealed class SettingsTableTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("coop-table-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A control: how the screen changes it, the line stored, and what the settings read after a restart.</summary>
    public static TheoryData<string, Action<DesktopSettings>, string, Func<DesktopSettings, object>, object> Controls => new()
    {
        { "peck key", s => s.Keys.Bind(InputAction.Peck, 0, Key.G), "keys.peck = G none", s => s.Keys.KeyAt(InputAction.Peck, 0), Key.G },
        { "second walk key", s => s.Keys.Bind(InputAction.WalkForward, 1, Key.I), "keys.walk-forward = W I", s => s.Keys.KeyAt(InputAction.WalkForward, 1), Key.I },
        { "pause key", s => s.Keys.Bind(InputAction.Pause, 0, Key.P), "keys.pause = P none", s => s.Keys.KeyAt(InputAction.Pause, 0), Key.P },
        { "jump button", s => s.Keys.Bind(InputAction.Jump, 0, PadButton.Y), "pads.jump = Y none", s => s.Keys.PadAt(InputAction.Jump, 0)!, PadButton.Y },
        { "camera turn speed", s => s.Camera.TurnSpeedPercent = 150, "camera.turn-speed = 150", s => s.Camera.TurnSpeedPercent, 150 },
        { "camera invert horizontal", s => s.Camera.InvertHorizontal = true, "camera.invert-horizontal = yes", s => s.Camera.InvertHorizontal, true },
        { "camera invert vertical", s => s.Camera.InvertVertical = true, "camera.invert-vertical = yes", s => s.Camera.InvertVertical, true },
        { "camera zoom", s => s.Camera.ZoomPercent = 80, "camera.zoom = 80", s => s.Camera.ZoomPercent, 80 },
        { "ui scale", s => s.UiScalePercent = 125, "ui-scale = 125", s => s.UiScalePercent, 125 },
        { "graphics", s => s.Graphics = GraphicsQuality.Low, "graphics = low", s => s.Graphics, GraphicsQuality.Low },
        { "full screen", s => s.Fullscreen = true, "fullscreen = yes", s => s.Fullscreen, true },
        { "window size", s => (s.Width, s.Height) = (1600, 900), "width = 1600", s => (s.Width, s.Height), (1600, 900) },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void A_control_is_stored_as_its_line_and_survives_a_restart(string control, Action<DesktopSettings> change, string line, Func<DesktopSettings, object> read, object expected)
    {
        var settings = new DesktopSettings();
        change(settings);
        // The control's name is the failure message, so a failed save tells which row it was.
        Assert.True(settings.Save(folder), control);

        // Whole lines are compared, so "keys.peck = G none" must match with its empty second slot.
        // The window size row checks just the width line here; its height is covered by the pair
        // read back below.
        Assert.Contains(line, File.ReadAllLines(Path.Combine(folder, DesktopSettings.FileName)));
        var log = new MemoryLog();
        Assert.Equal(expected, read(DesktopSettings.Load(folder, log)));
        // An empty log shows that the loader accepts what Save wrote, without a warning for any
        // line.
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The second value is just the failure message; the same checks run for each row. Values out
    /// of range are dropped, not clamped: a ui-scale of 150 gives 100, although 125 is accepted in
    /// the table above. "G G" repeats a key and "G H J" names three keys for two slots.
    /// </summary>
    [Theory]
    [InlineData("keys.peck = N", "peck keeps F")] // reserved for the level selection
    [InlineData("keys.peck = G G", "peck keeps F")]
    [InlineData("keys.peck = 7", "peck keeps F")]
    [InlineData("keys.peck = G H J", "peck keeps F")]
    [InlineData("keys.flap = G", "peck keeps F")]
    [InlineData("pads.jump = Trigger", "jump keeps A")]
    [InlineData("camera.turn-speed = 900", "turn speed stays 100")]
    [InlineData("camera.zoom = -3", "zoom stays 100")]
    [InlineData("camera.invert-vertical = maybe", "not inverted")]
    [InlineData("ui-scale = 60", "ui scale stays 100")]
    [InlineData("ui-scale = 150", "ui scale stays 100")]
    [InlineData("ui-scale = 1e3", "ui scale stays 100")]
    public void A_bad_line_is_ignored_with_a_log_line_and_the_default_kept(string text, string because)
    {
        File.WriteAllText(Path.Combine(folder, DesktopSettings.FileName), text + "\nwidth = 1024\n");
        var log = new MemoryLog();

        var loaded = DesktopSettings.Load(folder, log);

        // All actions are checked, not just the one named in the line, so a rejected binding
        // cannot have disturbed another action.
        Assert.All(KeyBindings.Actions, a => Assert.True(loaded.Keys.IsDefault(a), because));
        Assert.True(loaded.Camera.IsDefault, because);
        Assert.Equal(100, loaded.UiScalePercent);
        Assert.Equal(1024, loaded.Width); // the good line beside it still counts
        // The warning has to quote the rejected text, so a player or maintainer can find the line
        // in the file.
        Assert.Contains(log.Lines, l => l.StartsWith("warning: desktop settings: ignored the line", StringComparison.Ordinal) && l.Contains(text, StringComparison.Ordinal));
    }

    [Fact]
    public void An_untouched_game_writes_none_of_the_new_lines()
    {
        // The text is compared exactly, so line order, the final newline and "\n" on every
        // platform are part of the format. A new setting that wrote its line while still at its
        // default would fail here.
        Assert.Equal("# Coop Family desktop settings\nwidth = 1280\nheight = 720\nfullscreen = no\n", new DesktopSettings().ToText());
    }

    [Fact]
    public void A_moved_key_reads_back_with_the_action_it_left_unbound()
    {
        var settings = new DesktopSettings();
        settings.Keys.Bind(InputAction.Jump, 0, Key.F); // taken from peck
        settings.Save(folder);

        var loaded = DesktopSettings.Load(folder);

        Assert.Equal([Key.F], loaded.Keys.KeysFor(InputAction.Jump));
        // F was the one key Peck had, so Peck must come back empty. If the file did not record the
        // empty binding, loading would restore the default F and two actions would share it.
        Assert.Empty(loaded.Keys.KeysFor(InputAction.Peck));
        Assert.True(loaded.Keys.IsDefault(InputAction.Eat));
    }
}
