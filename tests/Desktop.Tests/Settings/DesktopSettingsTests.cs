/*
 * Round-trips desktop settings through a real file, then gives the loader missing, damaged and
 * unusable input to fix how tolerant it has to be. xUnit builds a new instance for each test case,
 * so a case works in its own temporary folder, which Dispose deletes with its contents. Most tests
 * call Save and then Load on that folder; the background writer's test has to flush before it
 * reads.
 */
using CoopFamily.Platform.Desktop.Settings;
using CoopFamily.Platform.Logging;

namespace CoopFamily.Desktop.Tests.Settings;

public sealed class DesktopSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("coop-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Saved_settings_read_back_the_same_and_leave_no_temporary_file()
    {
        var saved = new DesktopSettings { Width = 1600, Height = 900, Fullscreen = true, Graphics = GraphicsQuality.Low };
        Assert.True(saved.Save(folder));

        var loaded = DesktopSettings.Load(folder);
        Assert.Equal((1600, 900, true, GraphicsQuality.Low), (loaded.Width, loaded.Height, loaded.Fullscreen, loaded.Graphics));
        // Comparing the whole listing means that any helper file left behind by the save adds a
        // second name and fails the test.
        Assert.Equal([DesktopSettings.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_missing_file_gives_the_defaults()
    {
        // The folder itself does not exist here, so Load has to cope with a missing directory as
        // well as a missing file.
        var loaded = DesktopSettings.Load(Path.Combine(folder, "nowhere"));
        Assert.Equal((1280, 720, false, GraphicsQuality.High), (loaded.Width, loaded.Height, loaded.Fullscreen, loaded.Graphics));
    }

    /// <summary>
    /// A bad value falls back alone: "width = 12" becomes 1280 while the 800 beside it is kept. In
    /// the last row the upper-case WIDTH=1024 without spaces is read, and the height of 99999 falls
    /// back to 720.
    /// </summary>
    [Theory]
    [InlineData("width = 12\nheight = 800", 1280, 800)]
    [InlineData("width = lots\nheight = -5", 1280, 720)]
    [InlineData("garbage\n= 7\nwidth 1000\n\u0000\u0001", 1280, 720)]
    [InlineData("# a comment\nWIDTH=1024\ncolour = blue\nheight = 99999", 1024, 720)]
    public void Damaged_or_unknown_lines_are_ignored_and_the_rest_is_kept(string text, int width, int height)
    {
        // Low differs from the default High, so reading it back proves that the parser carried on
        // past the damaged lines.
        File.WriteAllText(Path.Combine(folder, DesktopSettings.FileName), text + "\ngraphics = low\n");
        var loaded = DesktopSettings.Load(folder, new MemoryLog());
        Assert.Equal((width, height, GraphicsQuality.Low), (loaded.Width, loaded.Height, loaded.Graphics));
    }

    [Fact]
    public void An_unwritable_folder_is_reported_not_thrown()
    {
        // A plain file stands where a directory is needed, so "file/inside" cannot be created
        // whatever rights the test runs with.
        var blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "");
        var log = new MemoryLog();
        Assert.False(new DesktopSettings().Save(Path.Combine(blocker, "inside"), log));
        Assert.Contains(log.Lines, l => l.StartsWith("warning: desktop settings: could not write", StringComparison.Ordinal));
    }

    [Fact]
    public void The_graphics_line_is_written_only_once_the_graphics_were_chosen()
    {
        var settings = new DesktopSettings { Width = 1024, Fullscreen = true };
        Assert.DoesNotContain("graphics", settings.ToText(), StringComparison.Ordinal);
        Assert.True(settings.Save(folder));
        var unchosen = DesktopSettings.Load(folder);
        // Loading a file without the graphics line must leave GraphicsChosen false, or the next
        // save would turn a default into a choice.
        Assert.Equal((1024, true, false), (unchosen.Width, unchosen.Fullscreen, unchosen.GraphicsChosen));

        unchosen.Graphics = GraphicsQuality.Low; // the fall-back on a slow machine, or the player
        Assert.True(unchosen.Save(folder));
        var chosen = DesktopSettings.Load(folder);
        Assert.Equal((GraphicsQuality.Low, true), (chosen.Graphics, chosen.GraphicsChosen));
    }

    [Fact]
    public void A_settings_file_planted_as_a_link_is_replaced_and_its_target_left_alone()
    {
        if (OperatingSystem.IsWindows()) return; // links need extra rights there
        var outside = Directory.CreateTempSubdirectory("coop-outside-").FullName;
        try
        {
            var target = Path.Combine(outside, "precious.txt");
            File.WriteAllText(target, "keep me");
            File.CreateSymbolicLink(Path.Combine(folder, DesktopSettings.FileName), target);

            Assert.True(new DesktopSettings { Width = 800 }.Save(folder));

            Assert.Equal("keep me", File.ReadAllText(target));
            // LinkTarget is null for an ordinary file, so the link itself was replaced rather than
            // written through.
            Assert.Null(new FileInfo(Path.Combine(folder, DesktopSettings.FileName)).LinkTarget);
            Assert.Equal(800, DesktopSettings.Load(folder).Width);
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void The_writer_puts_the_newest_settings_on_disk_in_the_background()
    {
        var writer = new SettingsWriter(folder, new MemoryLog());
        var settings = new DesktopSettings();
        // The same object is changed and saved 21 times, from 700 to 900, so the last width must
        // win over saves still waiting.
        for (var width = 700; width <= 900; width += 10)
        {
            settings.Width = width;
            writer.Save(settings);
        }
        // Without this wait the read below could run before the background write has finished.
        Assert.True(writer.Flush(TimeSpan.FromSeconds(5)));
        Assert.Equal(900, DesktopSettings.Load(folder).Width);
        Assert.Equal([DesktopSettings.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("low", GraphicsQuality.Low)]
    [InlineData("HIGH", GraphicsQuality.High)]
    [InlineData(" high ", GraphicsQuality.High)]
    [InlineData("medium", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Graphics_names_parse(string? text, GraphicsQuality? expected) => Assert.Equal(expected, DesktopSettings.ParseGraphics(text));
}
