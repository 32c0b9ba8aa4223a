/*
 * Checks that pictures belonging to an inactive dialog are uploaded ahead of time, a few frames
 * after the window opens. The dialog is never activated, so drawing it cannot be what uploads
 * them.
 */
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;
using Raylib_cs;
using Image = CoopFamily.Platform.UI.Image;

namespace CoopFamily.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class UiPicturesTests
{
    /// <summary>
    /// Builds 8×8 opaque pixels, 64 times the same four bytes; the shade sets the red channel.
    /// </summary>
    private static TextureData Picture(string name, byte shade) =>
        new(name, 8, 8, Enumerable.Repeat(new byte[] { shade, 80, 40, 255 }, 64).SelectMany(p => p).ToArray());

    [WindowFact]
    public void Pictures_of_a_dialog_not_yet_open_are_on_the_graphics_card_before_it_opens()
    {
        var log = new MemoryLog();
        var world = new World(log: log);
        StandardSystems.Install(world);
        var dialog = world.CreateObject("dialog").AddComponent<Canvas>();
        var pictures = Enumerable.Range(0, 3).Select(i => Picture($"icon {i}", (byte)(60 * i))).ToArray();
        foreach (var picture in pictures) dialog.Object.CreateChild(picture.Name).AddComponent<Image>().Sprite = picture;
        // Switched off before the window opens, so no frame ever shows the pictures.
        dialog.Object.SetActive(false);
        using var host = Window.Open(world: world);
        var painter = host.Painter;

        Raylib.BeginDrawing();
        host.DrawFrame();
        Raylib.EndDrawing();
        var afterOne = pictures.Count(painter.HasPicture);
        for (var i = 0; i < 3; i++)
        {
            Raylib.BeginDrawing();
            host.DrawFrame();
            Raylib.EndDrawing();
        }

        // The first frame must already upload at least one. With three more frames, even one
        // upload per frame gets all three done.
        Assert.InRange(afterOne, 1, 3);
        Assert.All(pictures, picture => Assert.True(painter.HasPicture(picture), picture.Name));
        Assert.DoesNotContain(log.Lines, line => line.Contains("screen pictures"));
    }
}
