/*
 * Draws the boot picture and then the menu's boot screen in one hidden window, and compares their
 * colours pixel by pixel. Capturing wraps the picture as the layer the DesktopHost draws, and
 * copies the pixels as soon as it is drawn. The menu is then loaded, stepped by zero seconds and
 * captured in the same way. A second test checks that a picture made ahead takes the size the
 * window really opened at.
 */
using CoopFamily.Content.Scenes;
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Game;
using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Desktop.UI;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;
using Raylib_cs;

namespace CoopFamily.Tests;

/// <summary>The picture shown while the menu is made is the menu's boot screen at its start, pixel for pixel.</summary>
[Collection(WindowCollection.Name)]
public sealed class BootPictureTests
{
    [WindowTheory]
    [InlineData(1280, 720, 100)]
    [InlineData(1600, 900, 150)]
    public void The_boot_picture_looks_exactly_like_the_menus_boot_screen_at_its_start(int width, int height, int uiScalePercent)
    {
        var log = new MemoryLog();
        var world = new World(log: log);
        StandardSystems.Install(world);
        GameScenes.RegisterAll(world.Scenes);
        // The picture as the window first shows it: drawn before the world is handed over and the renderer made.
        var shown = new Capturing(new BootPicture(width, height, uiScalePercent, log));
        using var host = new DesktopHost(Task.FromResult(world), log, new DesktopOptions
        {
            Width = width,
            Height = height,
            MayExceedMonitor = true,
            Hidden = true,
            Audio = false,
            FrameRateCap = 0,
        }, (_, _) => shown);
        // The picture got the scale as a percentage; the menu needs the same scale as a factor
        // (150 becomes 1.5), set before it is drawn.
        UiSystem.Of(world)!.UiScale = uiScalePercent / 100f;
        // Relies on the host having drawn the layer by the time its constructor returns.
        var picture = shown.Pixels!.Value;

        // The menu at the boot screen's very start (its bar then fills from the first frame's time on).
        world.Scenes.LoadNow(SceneNames.MainMenu);
        // A step of zero seconds runs the systems without moving the clock, so the bar has not
        // begun to fill.
        world.Step(0f);
        Raylib.BeginDrawing();
        host.DrawFrame();
        // Captured before EndDrawing, which swaps the buffers.
        var menu = Screenshot.CapturePixels();
        Raylib.EndDrawing();

        Assert.Equal((width, height), (picture.Width, picture.Height));
        // Without this, two equally blank images would count as a match.
        Assert.True(Distinct(picture.Rgba) > 50, "the picture is blank");
        var differing = new List<string>();
        // Four bytes make a pixel, and alpha is left out of the comparison. At width 1280, byte
        // 5128 is pixel 1282, reported as (2,1).
        for (var i = 0; i < menu.Rgba.Length; i += 4)
            if (menu.Rgba.AsSpan(i, 3).SequenceEqual(picture.Rgba.AsSpan(i, 3)) is false) differing.Add($"({i / 4 % width},{i / 4 / width}) {menu.Rgba[i]},{menu.Rgba[i + 1]},{menu.Rgba[i + 2]} vs {picture.Rgba[i]},{picture.Rgba[i + 1]},{picture.Rgba[i + 2]}");
        Assert.True(differing.Count == 0, $"{differing.Count} pixels differ: " + string.Join("; ", differing.Take(12)));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(4000, 4000, 1280, 720)] // the window was shrunk to the monitor
    public void A_picture_made_ahead_is_laid_out_for_the_size_the_window_opened_at(int askedWidth, int askedHeight, int openWidth, int openHeight)
    {
        // MadeAhead returns a function that is called with the opened size, and that size must win
        // over the one asked for.
        var picture = (BootPicture)BootPicture.MadeAhead(askedWidth, askedHeight, 100, new MemoryLog())(openWidth, openHeight);
        Assert.Equal((openWidth, openHeight), (picture.Width, picture.Height));
    }

    private sealed class Capturing(IScreenLayer picture) : IScreenLayer
    {
        /// <summary>
        /// Null until the first Draw; a later Draw replaces it.
        /// </summary>
        public (int Width, int Height, byte[] Rgba)? Pixels;

        public void Draw(UiPainter painter, int width, int height)
        {
            picture.Draw(painter, width, height);
            Pixels = Screenshot.CapturePixels();
        }
    }

    /// <summary>
    /// Looks at one pixel in 13 and packs its red, green and blue into one int, so the result is a
    /// lower bound on the picture's colours.
    /// </summary>
    private static int Distinct(byte[] rgba)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < rgba.Length; i += 4 * 13) seen.Add(rgba[i] | (rgba[i + 1] << 8) | (rgba[i + 2] << 16));
        return seen.Count;
    }
}
