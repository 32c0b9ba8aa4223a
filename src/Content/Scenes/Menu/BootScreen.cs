using System.Numerics;
using CoopFamily.Content.Ui;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Scenes.Menu;

/// <summary>
/// The boot screen drawn over everything while the main menu wakes up: the game's title over the meadow and the
/// fill bar, which <see cref="BootBarFill"/> fills (it must be exactly full when the boot looks at it after 7 s).
/// </summary>
public static class BootScreen
{
    /// <summary>What the line under the bar says once the bar is full.</summary>
    public const string GatheringText = "Gathering the family...";

    /// <summary>What the boot screen says once a press would skip its wait.</summary>
    public const string SkipText = "Press any key";

    /// <summary>
    /// Builds the boot canvas (sort order 50) and returns it with the fill image of its bar, the line under it and the
    /// (hidden) skip prompt.
    /// </summary>
    public static (SceneObject Canvas, Image Bar, Label Status, SceneObject Prompt) Build(Scene scene)
    {
        var canvas = UiBuild.Canvas(scene, "Loading canvas", 50);
        var back = UiBuild.Cover(canvas, "Meadow", Platform.Rendering.Color.White);
        back.Sprite = Backdrops.Daytime;
        UiBuild.Text(canvas, "Title", "Coop Family", RectLayout.Middle, new Vector2(900f, 130f), 110f, Theme.Secondary, new Vector2(0f, -150f), outline: true);
        UiBuild.Text(canvas, "Subtitle", "A hen, her rooster and a coop full of chicks", RectLayout.Middle, new Vector2(900f, 50f), 34f, Theme.Title, new Vector2(0f, -60f));
        var bar = UiBuild.Bar(canvas, "Boot bar", RectLayout.Middle, new Vector2(640f, 44f), Theme.Primary, new Vector2(0f, 110f), new Platform.Rendering.Color(1f, 1f, 1f, 0.6f));
        bar.FillAmount = 0f;
        var status = UiBuild.Text(canvas, "Status", "Waking up the farm...", RectLayout.Middle, new Vector2(640f, 40f), 28f, Theme.Text, new Vector2(0f, 170f));
        var prompt = UiBuild.Panel(canvas, "Skip prompt", RectLayout.Middle, new Vector2(300f, 54f), Theme.Dark.WithAlpha(0.8f), new Vector2(0f, 240f), 27f, false);
        UiBuild.Text(prompt.Object, "Skip text", SkipText, RectLayout.Middle, new Vector2(270f, 50f), 28f, Platform.Rendering.Color.White);
        prompt.Object.SetActive(false);
        return (canvas, bar, status, prompt.Object);
    }
}
