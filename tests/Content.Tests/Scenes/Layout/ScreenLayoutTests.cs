/*
 * Loads the game's scenes headless and measures label text against panels, button pictures and
 * neighbouring controls at several window sizes. Open loads a scene once and keeps its host in a
 * static dictionary, so tests asking for the same scene share its objects, and a test that changes
 * a label must put the old text back. From those roots a ScreenLayout is built for one window
 * size, and Check turns each broken rule for one label into a line of text. The label tests gather
 * these lines and assert once at the end, so a failure lists the faults together.
 */
using System.Numerics;
using CoopFamily.Content.Scenes;
using CoopFamily.Content.Scenes.Game;
using CoopFamily.Content.Scenes.Loading;
using CoopFamily.Content.Scenes.Menu;
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Game;
using CoopFamily.Game.Frontend;
using CoopFamily.Game.Level;
using CoopFamily.Game.Stars;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Tests.Scenes.Layout;

/// <summary>
/// Every screen and every dialog of every scene, opened or not, at three window sizes: no label's text runs over an
/// icon or badge of its own button, and every label's text stays inside its panel (the nearest picture or panel it
/// sits on, else the window) at close to the size it was given.
/// </summary>
[Collection(GameSceneCollection.Name)]
public sealed class ScreenLayoutTests
{
    /// <summary>A line may shrink this far to fit its box before it counts as squeezed.</summary>
    private const float LeastShrink = 0.85f;

    /// <summary>
    /// A scene listed here must hold at least one button named Back or Close, or its row fails.
    /// </summary>
    public static readonly TheoryData<string> Scenes = [SceneNames.MainMenu, SceneNames.LevelSelector, SceneNames.InAppPurchase];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_back_and_close_button_shows_its_Esc_badge(string scene)
    {
        // The "or" belongs to the name pattern, so the Button condition applies to both names.
        var buttons = Open(scene).World.ActiveScene.Roots.SelectMany(Below)
            .Where(o => o.GetComponent<Button>() is not null && o.Name is "Back" or "Close").ToList();
        // Assert.All passes on an empty list, so without this a renamed button would make the test
        // pass while checking nothing.
        Assert.NotEmpty(buttons);
        // A missing child or label makes the chain null, which differs from "Esc" and fails as an
        // ordinary assertion.
        Assert.All(buttons, b => Assert.Equal("Esc", b.FindChild("Key")?.FindChild("Key hint")?.GetComponent<Label>()?.Text));
    }

    /// <summary>
    /// Must stay above Screens and ChangingLines: static fields are initialised in the order they
    /// are written, and the methods that fill those two tables read this one.
    /// </summary>
    public static readonly TheoryData<int, int> Sizes = new() { { 1280, 720 }, { 800, 600 }, { 1920, 1080 } };

    /// <summary>
    /// Five scenes at three sizes make 15 rows.
    /// </summary>
    public static readonly TheoryData<string, int, int> Screens = Table(SceneNames.MainMenu, SceneNames.LevelSelector, SceneNames.Loading, SceneNames.MainScene, SceneNames.InAppPurchase);

    [Theory]
    [MemberData(nameof(Screens))]
    public void Labels_fit_their_panels_and_clear_their_buttons_icons(string scene, int width, int height)
    {
        var roots = Open(scene).World.ActiveScene.Roots;
        var layout = new ScreenLayout(roots, new Vector2(width, height));
        var faults = new List<string>();
        // Labels with no text at load are passed over here; LinesOf supplies text for those the
        // game fills in later.
        foreach (var obj in layout.Objects)
            if (obj.GetComponent<Label>() is { Text.Length: > 0 } label) faults.AddRange(Check(layout, label));
        Assert.True(faults.Count == 0, $"{scene} at {width}x{height}:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// Twelve labels at three sizes make 36 rows, and each row tries all the texts LinesOf gives
    /// for its label.
    /// </summary>
    public static readonly TheoryData<string, string, int, int> ChangingLines = ChangingTable();

    [Theory]
    [MemberData(nameof(ChangingLines))]
    public void Lines_the_game_writes_at_run_time_fit_too(string scene, string labelPath, int width, int height)
    {
        var roots = Open(scene).World.ActiveScene.Roots;
        // The added slash makes the path match on whole names: "Info text" matches "A/Info text"
        // but not "A/More Info text". Single throws when no label or more than one matches, so an
        // ambiguous path cannot test the wrong label.
        var label = Labels(roots).Single(l => Path(l.Object).EndsWith("/" + labelPath, StringComparison.Ordinal));
        var before = label.Text;
        var faults = new List<string>();
        try
        {
            foreach (var text in LinesOf(labelPath))
            {
                label.Text = text;
                // Built after the text is set, so that the boxes belong to this text and not to
                // the one before.
                var layout = new ScreenLayout(roots, new Vector2(width, height));
                faults.AddRange(Check(layout, label).Select(f => $"\"{text}\": {f}"));
            }
        }
        finally
        {
            // The scene is shared through Opened, so a text left behind would change what later
            // tests measure.
            label.Text = before;
        }
        Assert.True(faults.Count == 0, $"{labelPath} at {width}x{height}:\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_objective_box_stays_clear_of_the_controls_it_can_show_with(int width, int height)
    {
        var roots = Open(SceneNames.MainScene).World.ActiveScene.Roots;
        var layout = new ScreenLayout(roots, new Vector2(width, height));
        var box = layout.RectOf(Named(layout, "Info box"));
        string[] controls = ["Stick", "Stick hint", "Jump button", "Eat button", "Peck button", "Action button", "Pause button", "Pause hint", "Objective", "Map", "Health bar"];
        // Named throws on a missing or doubled name, so a renamed control breaks the test instead
        // of dropping out of it.
        var covered = controls.Where(name => ScreenLayout.Overlap(box, layout.RectOf(Named(layout, name)))).ToList();
        Assert.True(covered.Count == 0, $"the objective box {box} covers {string.Join(", ", covered)}");
        // And drawn over them whatever the HUD's own scale makes of them.
        Assert.True(Named(layout, "Dialogs").GetComponent<Canvas>()!.SortOrder > Named(layout, "HUD").GetComponent<Canvas>()!.SortOrder);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_sponsored_note_stays_clear_of_the_banner_that_shows_in_its_corner(int width, int height)
    {
        var layout = new ScreenLayout(Open(SceneNames.Loading).World.ActiveScene.Roots, new Vector2(width, height));
        // Takes the box of the text itself, which need not fill the rectangle of its label.
        var note = layout.TextBox(Named(layout, "Banner note").GetComponent<Label>()!).Box;
        // The medium-rectangle banner shows in the window's bottom-left corner at its size in reference pixels.
        var banner = new UiRect(0f, height - LoadingBuilder.BannerPlace.Y * layout.Scale, LoadingBuilder.BannerPlace.X * layout.Scale, LoadingBuilder.BannerPlace.Y * layout.Scale);
        Assert.False(ScreenLayout.Overlap(note, banner), $"the note {note} lies under the banner {banner}");
        // Ties the computed banner to the scene: if it lay outside the object that marks its
        // place, the overlap test above would have looked at the wrong corner.
        Assert.True(ScreenLayout.Inside(banner, layout.RectOf(Named(layout, "Banner place"))), "the banner shows outside its place");
    }

    /// <summary>
    /// Runs lazily, so callers must consume the results while the label still has the text being
    /// tested; AddRange does so at once.
    /// </summary>
    private static IEnumerable<string> Check(ScreenLayout layout, Label label)
    {
        var (box, shrink) = layout.TextBox(label);
        var panel = PanelOf(label.Object);
        // A label without a picture on itself or any ancestor is held to the whole window.
        var room = panel is null ? layout.Screen : layout.RectOf(panel);
        if (!ScreenLayout.Inside(box, room)) yield return $"{Path(label.Object)}: text {box} runs out of {(panel is null ? "the window" : Path(panel))} {room}";
        // With a limit of 0.85, text drawn at 36 of its 40 units (0.9) passes, and at 32 (0.8) it
        // is reported.
        if (shrink < LeastShrink) yield return $"{Path(label.Object)}: squeezed to {shrink:P0} of its size to fit {layout.RectOf(label.Object)}";
        // Climbs through nested buttons. The next search starts at the parent, because starting at
        // the button would find the same one again without end.
        for (var button = ButtonOf(label.Object); button is not null; button = ButtonOf(button.Parent))
        {
            // The button's own picture and pictures holding the label are its background and
            // overlap it by design; what remains are icons and badges beside the text.
            foreach (var image in Below(button).Where(o => o != button && o.GetComponent<Image>() is not null && !IsAncestorOrSelf(o, label.Object)))
                if (ScreenLayout.Overlap(box, layout.RectOf(image))) yield return $"{Path(label.Object)}: text {box} runs over {Path(image)} {layout.RectOf(image)}";
        }
    }

    /// <summary>
    /// The search starts at the object itself, so a label with its own Image is its own panel.
    /// </summary>
    private static SceneObject? PanelOf(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o.GetComponent<Image>() is not null) return o;
        return null;
    }

    /// <summary>
    /// Accepts null so that Check can pass the parent of a root object and have its loop end.
    /// </summary>
    private static SceneObject? ButtonOf(SceneObject? obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o.GetComponent<Button>() is not null) return o;
        return null;
    }

    private static bool IsAncestorOrSelf(SceneObject candidate, SceneObject of)
    {
        for (var o = of; o is not null; o = o.Parent)
            if (o == candidate) return true;
        return false;
    }

    /// <summary>
    /// Yields the root first and then each child's subtree in child order, so callers that want
    /// only descendants must leave the root out.
    /// </summary>
    private static IEnumerable<SceneObject> Below(SceneObject root)
    {
        yield return root;
        for (var i = 0; i < root.ChildCount; i++)
            foreach (var o in Below(root.GetChild(i))) yield return o;
    }

    private static IEnumerable<Label> Labels(IEnumerable<SceneObject> roots) =>
        roots.SelectMany(Below).Select(o => o.GetComponent<Label>()).OfType<Label>();

    private static SceneObject Named(ScreenLayout layout, string name) => layout.Objects.Single(o => o.Name == name);

    private static string Path(SceneObject obj) => obj.Parent is null ? obj.Name : Path(obj.Parent) + "/" + obj.Name;

    /// <summary>The game's scene named <paramref name="scene"/>, loaded headless and run for a frame (cached per test run).</summary>
    private static HeadlessHost Open(string scene)
    {
        // Held during the load as well, so two callers asking for one scene cannot both load it.
        lock (Opened)
        {
            if (Opened.TryGetValue(scene, out var host)) return host;
            host = new HeadlessHost();
            GameScenes.RegisterAll(host.World.Scenes);
            host.World.Scenes.LoadNow(scene);
            host.RunFrames(1);
            // Stored only after the load and first frame succeed, so a scene that throws is not
            // kept half made.
            Opened[scene] = host;
            return host;
        }
    }

    /// <summary>
    /// Static because xUnit makes a new instance of the class for each row, and an instance field
    /// would load the scene again every time.
    /// </summary>
    private static readonly Dictionary<string, HeadlessHost> Opened = [];

    /// <summary>
    /// Where texts are built from numbers, the samples take a short and a long end, such as "0" and
    /// "99999" for coins. Level ids run from 0 to FreeMode inclusive, hence the + 1. A label added
    /// to ChangingTable needs a branch here, or its rows throw.
    /// </summary>
    private static IEnumerable<string> LinesOf(string labelPath) => labelPath switch
    {
        "Info text" => Enumerable.Range(0, LevelCatalogue.FreeMode + 1).Select(id => LevelCatalogue.Find(id)!.Objective),
        "Tip line" => LoadingBuilder.Tips,
        "Failed box/Body" => [FailureLine.HenRests, FailureLine.ChickRests, FailureLine.RaceLost],
        "TotalCoins" or "Counting coins" => ["0", "99999"],
        "Own coat/Choose/Caption" => [WornCoat.WearText, WornCoat.WornText],
        "Progress text" => ["0 / 30 won", "30 / 30 won"],
        "Success box/Body" => [SuccessStars.NewBestLine(59.2f), SuccessStars.NewBestLine(1234f), SuccessStars.ShownLine],
        "Watch text" => [GameManager.WatchingLine, GameManager.StuckLine],
        "Stars total" => [SuccessStars.TotalLine(0), SuccessStars.TotalLine(90)],
        "Stars text" => [SuccessStars.TotalLine(0), SuccessStars.TotalLine(90)],
        "Name plate/Name" => CharacterLayout.LookNames,
        _ => throw new ArgumentException(labelPath),
    };

    private static TheoryData<string, string, int, int> ChangingTable()
    {
        var data = new TheoryData<string, string, int, int>();
        (string Scene, string Label)[] lines =
        [
            (SceneNames.MainScene, "Info text"), (SceneNames.MainScene, "Failed box/Body"), (SceneNames.Loading, "Tip line"), (SceneNames.InAppPurchase, "TotalCoins"), (SceneNames.InAppPurchase, "Counting coins"),
            (SceneNames.InAppPurchase, "Own coat/Choose/Caption"),
            (SceneNames.LevelSelector, "Progress text"), (SceneNames.MainMenu, "Name plate/Name"),
            (SceneNames.MainScene, "Success box/Body"), (SceneNames.MainScene, "Stars total"), (SceneNames.MainScene, "Watch text"), (SceneNames.LevelSelector, "Stars text"),
        ];
        // Rows of Sizes come out as untyped values, width first, so they are cast back to int.
        foreach (var (scene, label) in lines)
            foreach (var size in Sizes) data.Add(scene, label, (int)size[0], (int)size[1]);
        return data;
    }

    /// <summary>
    /// Pairs each scene with each size: one scene gives rows for 1280x720, 800x600 and 1920x1080.
    /// </summary>
    private static TheoryData<string, int, int> Table(params string[] scenes)
    {
        var data = new TheoryData<string, int, int>();
        foreach (var scene in scenes)
            foreach (var size in Sizes) data.Add(scene, (int)size[0], (int)size[1]);
        return data;
    }
}
