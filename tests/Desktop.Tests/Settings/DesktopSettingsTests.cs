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
        Assert.Equal([DesktopSettings.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_missing_file_gives_the_defaults()
    {
        var loaded = DesktopSettings.Load(Path.Combine(folder, "nowhere"));
        Assert.Equal((1280, 720, false, GraphicsQuality.High), (loaded.Width, loaded.Height, loaded.Fullscreen, loaded.Graphics));
    }

    [Theory]
    [InlineData("width = 12\nheight = 800", 1280, 800)]
    [InlineData("width = lots\nheight = -5", 1280, 720)]
    [InlineData("garbage\n= 7\nwidth 1000\n\u0000\u0001", 1280, 720)]
    [InlineData("# a comment\nWIDTH=1024\ncolour = blue\nheight = 99999", 1024, 720)]
    public void Damaged_or_unknown_lines_are_ignored_and_the_rest_is_kept(string text, int width, int height)
    {
        File.WriteAllText(Path.Combine(folder, DesktopSettings.FileName), text + "\ngraphics = low\n");
        var loaded = DesktopSettings.Load(folder, new MemoryLog());
        Assert.Equal((width, height, GraphicsQuality.Low), (loaded.Width, loaded.Height, loaded.Graphics));
    }

    [Fact]
    public void An_unwritable_folder_is_reported_not_thrown()
    {
        var blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "");
        var log = new MemoryLog();
        Assert.False(new DesktopSettings().Save(Path.Combine(blocker, "inside"), log));
        Assert.Contains(log.Lines, l => l.StartsWith("warning: desktop settings: could not write", StringComparison.Ordinal));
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
