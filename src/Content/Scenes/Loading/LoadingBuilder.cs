using System.Numerics;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Content.Ui;
using CoopFamily.Game;
using CoopFamily.Game.Frontend;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Scenes.Loading;

/// <summary>
/// Builds the loading screen: the title over the evening meadow, a progress bar that follows the game scene's load,
/// a tip line, and the place at the bottom left where the sponsor's banner shows while the farm loads.
/// </summary>
public sealed class LoadingBuilder : ISceneBuilder
{
    /// <summary>The tips the loading screen shows in turn.</summary>
    public static readonly string[] Tips =
    [
        "Tip: hold Shift to run, but mind the mud!",
        "Tip: face a pest and press F to peck it.",
        "Tip: the glowing marker shows where to go next.",
        "Tip: your mate and the chicks fight by your side.",
        "Tip: press E near food to eat and get your strength back.",
        "Tip: watch a video in the shop for 200 coins.",
        "Tip: Z and C turn the camera around the hen.",
    ];

    /// <summary>The banner place: the medium-rectangle banner's size, in reference pixels.</summary>
    public static readonly Vector2 BannerPlace = new(300f, 250f);

    /// <summary>Height of the strip over the banner that carries its "Sponsored" note.</summary>
    private const float NoteStrip = 32f;

    public IEnumerable<float> Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var camera = scene.CreateObject("Camera");
        camera.AddComponent<Camera>().Background = Color.FromHex(0xFFD9A0);
        camera.AddComponent<AudioListener>();

        var canvas = UiBuild.Canvas(scene, "Loading canvas", 5);
        UiBuild.Cover(canvas, "Meadow", Color.White).Sprite = Backdrops.Evening;
        var content = UiBuild.Fill(canvas, "Loading content");
        UiBuild.Text(content, "Title", "Coop Family", RectLayout.Top, new Vector2(900f, 130f), 104f, Theme.Secondary, new Vector2(0f, 90f), outline: true);
        UiBuild.Text(content, "Status", "Getting the farm ready...", RectLayout.Middle, new Vector2(700f, 50f), 34f, Theme.Title, new Vector2(0f, -110f));
        var bar = UiBuild.Bar(content, "Progress bar", RectLayout.Middle, new Vector2(700f, 46f), Theme.Primary, new Vector2(0f, -50f), new Color(1f, 1f, 1f, 0.65f));
        bar.FillAmount = 0f;
        var tipPlate = UiBuild.Panel(content, "Tip plate", RectLayout.Middle, new Vector2(760f, 70f), Theme.Panel.WithAlpha(0.9f), new Vector2(0f, 30f), 35f);
        var tip = UiBuild.Text(tipPlate.Object, "Tip line", "", RectLayout.Middle, new Vector2(730f, 66f), 28f, Theme.Text);
        // The banner shows in the window's corner; its note sits on the strip above it, where the banner never covers it.
        var place = UiBuild.Panel(content, "Banner place", RectLayout.BottomLeft, BannerPlace + new Vector2(0f, NoteStrip), new Color(1f, 1f, 1f, 0.25f), default, 12f, false);
        place.BlocksPointer = false;
        UiBuild.Text(place.Object, "Banner note", "Sponsored", RectLayout.Top, new Vector2(BannerPlace.X - 20f, NoteStrip), 18f, Theme.Title);

        var screen = scene.CreateObject("LoadingScript");
        var loading = screen.AddComponent<LoadingScript>();
        loading.loadingObj = canvas;
        loading.loadingFiller = bar.Object;
        loading.sceneToLoad = SceneNames.MainScene;
        var tips = screen.AddComponent<TipLine>();
        tips.Tips = Tips;
        tips.Line = tip;
        yield return 1f;
    }
}
