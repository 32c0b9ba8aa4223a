/*
 * Fills a scene in one pass: Build lays the ground, describes the exhibits as a list of rows,
 * hands that list to Legend for the on-screen text, then walks it again to place each model.
 * Footprint measures a whole row before Place puts down its first model, because the row can be
 * centred only once its full width is known. The class holds no mutable state; turning, clip
 * changes and repeated effects are left to the components attached here.
 */
using System.Numerics;
using CoopFamily.Content.Art;
using CoopFamily.Content.Art.Effects;
using CoopFamily.Game.Gallery;
using CoopFamily.Content.Art.Models;
using CoopFamily.Content.Art.Props;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Scenes;

/// <summary>
/// The art review scene ("Gallery"): every character, coat, prop and effect of the art kit on the grass, in rows
/// from the smallest (front) to the largest (back), each on a slow turntable, playing its clips in turn, with its
/// name (and the clip playing) above it, all in one view.
/// </summary>
public static class GalleryScene
{
    /// <summary>The scene's name on the command line (<c>--scene Gallery</c>).</summary>
    public const string Name = "Gallery";

    /// <summary>
    /// World units between neighbouring footprints, added after the row's scale, so the spacing is
    /// the same in every row.
    /// </summary>
    private const float Gap = 0.6f;

    /// <summary>Builds the gallery into <paramref name="scene"/>.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var ground = scene.CreateObject("Ground");
        // Sixteen tiles with centres 20 apart, from −30 to 30 in X and −50 to 10 in Z, so they run
        // on well behind the last row at −22.
        for (var x = -2; x < 2; x++)
            for (var z = -3; z < 1; z++)
                Props.GrassTile.AddTo(ground).Transform.LocalPosition = new Vector3(x * 20 + 10, 0, z * 20 + 10);

        // Order matters: Legend names the rows by index. Z must not be positive, since Place
        // raises and enlarges captions by its negative.
        var rows = new List<Row>
        {
            new(0f, 2.2f, [.. Models.Characters.Select(m => new Exhibit(m, m.Name))]),
            new(-3f, 1.6f, SkinExhibits()),
            new(-6.5f, 1.8f, Exhibits(Props.Worm, Props.Herb, Props.Ball, Props.Bread, Props.Corn, Props.Bowl, Props.Bucket, Props.Cake,
                Props.GrainSack, Props.Pumpkin, Props.Flowers, Props.Feeder)),
            new(-12f, 1f, Exhibits(Props.WaterTrough, Props.Well, Props.HayBale, Props.Scarecrow, Props.Bushes[0], Props.Rocks[0], Props.Table,
                Props.Counter, Props.Stove, Props.Fridge, Props.Sofa, Props.PartyTable, Props.Balloons, Props.Marker, Props.Ring)),
            new(-22f, 1f, Exhibits(Props.Coop, Props.Trees[0], Props.Trees[1], Props.Fence, Props.Gate, Props.Barn, Props.House, Props.Trees[2],
                Props.FinishLine, Props.Bunting, Props.MudPit, Props.Rug)),
        };
        Legend(scene, rows);
        var delay = 0f;
        foreach (var row in rows)
        {
            var widths = row.Exhibits.Select(e => Footprint(e.Model.Blueprint) * row.Scale).ToList();
            // The left edge of the next exhibit, starting so that the row is centred on X 0.
            // Widths 1 and 2 make 3.6 with the gap, so x starts at −1.8, the centres land at −1.3
            // and 0.8, and the right edge at 1.8.
            var x = -(widths.Sum() + Gap * (widths.Count - 1)) / 2;
            for (var i = 0; i < row.Exhibits.Count; i++)
            {
                var exhibit = row.Exhibits[i];
                // Laid out from the viewer's left to right: the camera looks along −Z, so its right is +X.
                Place(scene, exhibit, new Vector3(x + widths[i] / 2, 0, row.Z), row.Scale, delay);
                x += widths[i] + Gap;
                // Runs on across rows, and past models without clips, so neighbours get different
                // clip offsets.
                delay += 0.37f;
            }
        }

        var success = Effects.Success.AddTo(scene.CreateObject("SuccessShow", new Vector3(8.5f, 0.2f, -1f)));
        success.AddComponent<EffectReplay>().Every = 3.5f;
        Effects.Sparkles.AddTo(scene.CreateObject("SparkleShow", new Vector3(-8.5f, 0.05f, -1f)));
        var splash = Effects.MudSplash.AddTo(scene.CreateObject("SplashShow", new Vector3(-8.5f, 0.05f, -3f)));
        splash.AddComponent<EffectReplay>().Every = 1.5f;
        Caption(scene, new Vector3(8.5f, 2.6f, -1f), "success effect", 1.5f);
        Caption(scene, new Vector3(-8.5f, 1.6f, -1f), "sparkles · mud splash", 1.5f);

        var eye = scene.CreateObject("Camera", new Vector3(0, 6.2f, 8.5f));
        eye.Transform.LookAt(new Vector3(0, 0.4f, -8.5f));
        eye.AddComponent<Camera>().FieldOfView = 62f;
    }

    /// <summary>The names of every row, front to back and left to right, across the top of the screen.</summary>
    private static void Legend(Scene scene, List<Row> rows)
    {
        var canvasObject = scene.CreateObject("Legend");
        canvasObject.AddComponent<Canvas>().SortOrder = 10;
        var box = canvasObject.CreateChild("Names");
        var layout = box.AddComponent<RectLayout>();
        layout.AnchorMin = new Vector2(0, 0);
        layout.AnchorMax = new Vector2(1, 0);
        layout.Pivot = new Vector2(0.5f, 0);
        layout.Size = new Vector2(-40, 150);
        layout.Offset = new Vector2(0, 12);
        var label = box.AddComponent<Label>();
        label.FontSize = 17;
        label.Outline = true;
        label.Wrap = true;
        label.Alignment = TextAlignment.TopLeft;
        string[] places = ["Front", "Coats", "Small", "Middle", "Back"];
        // The index is clamped, so a sixth row would also be called Back instead of running off
        // the array.
        label.Text = string.Join("\n", rows.Select((row, i) => $"{places[Math.Min(i, places.Length - 1)]}: {string.Join(", ", row.Exhibits.Select(e => e.Title))}"))
            + "\nSides: success effect (right), sparkles and mud splash (left). Each model plays its clips in turn.";
    }

    private static List<Exhibit> Exhibits(params Model[] models) => [.. models.Select(m => new Exhibit(m, m.Name))];

    /// <summary>The hen in the rooster's look and in each shop coat.</summary>
    private static List<Exhibit> SkinExhibits()
    {
        var list = new List<Exhibit> { new(Models.Hen, "Hen, rooster look", ArtMaterials.Coat(Skins.RoosterFeathers), RoosterLook: true) };
        list.AddRange(Skins.All.Select(skin => new Exhibit(Models.Hen, "Skin: " + skin.Name, ArtMaterials.Coat(skin.Texture))));
        return list;
    }

    private static void Place(Scene scene, Exhibit exhibit, Vector3 at, float scale, float delay)
    {
        var stand = scene.CreateObject("Exhibit " + exhibit.Title, at);
        stand.AddComponent<Turntable>().DegreesPerSecond = exhibit.Model.Clips.Count > 0 ? 24f : 12f;
        var model = exhibit.Model.AddTo(stand, exhibit.Coat);
        model.Transform.LocalScale = new Vector3(scale);
        if (exhibit.RoosterLook)
            foreach (var accessory in Models.RoosterAccessoriesOf(model)) accessory.SetActive(true);
        var height = exhibit.Model.Blueprint.Height * scale;
        // The caption is a separate scene object, not a child of the stand, so it does not turn
        // with the model. Farther rows get higher, larger text to stay readable: at Z −22 it sits
        // 0.35 + 0.44 = 0.79 above the model at size 2.1, at Z 0 only 0.35 at size 1.
        var label = Caption(scene, at + new Vector3(0, height + 0.35f + 0.02f * -at.Z, 0), exhibit.Title, 1f + 0.05f * -at.Z);
        if (exhibit.Model.Clips.Count > 0)
        {
            var cycler = model.AddComponent<ClipCycler>();
            cycler.Title = exhibit.Title;
            cycler.Caption = label;
            // Wraps the delay below 2.5: the eighth exhibit arrives with 7 × 0.37 = 2.59 and gets
            // 0.09.
            cycler.Offset = delay % 2.5f;
        }
    }

    private static Label Caption(Scene scene, Vector3 at, string text, float size)
    {
        var canvasObject = scene.CreateObject("Caption " + text, at);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldSize = new Vector2(220, 56);
        canvas.WorldUnitsPerUnit = 0.01f * size;
        var label = canvasObject.CreateChild("Text").AddComponent<Label>();
        label.Text = text;
        label.FontSize = 22;
        label.Outline = true;
        return label;
    }

    /// <summary>The width of a plan along X at rest, from its parts' meshes and pivots (turns ignored).</summary>
    private static float Footprint(Blueprint blueprint)
    {
        var offsets = new Dictionary<string, Vector3>(StringComparer.Ordinal);
        // Both start at 0, so the model's origin always counts: a lone mesh from 0.2 to 0.8
        // measures 0.8, not 0.6.
        float min = 0, max = 0;
        foreach (var part in blueprint.Parts)
        {
            // A pivot is relative to its parent, so offsets add up down the chain. A parent must
            // come before its children in Parts, or this lookup throws.
            var at = part.Pivot + (part.Parent is null ? Vector3.Zero : offsets[part.Parent]);
            offsets[part.Name] = at;
            // Skipped parts add no width, but their offset is already stored for any children.
            if (part.Mesh is null || part.Hidden) continue;
            min = MathF.Min(min, at.X + part.Mesh.Bounds.Min.X);
            max = MathF.Max(max, at.X + part.Mesh.Bounds.Max.X);
        }
        // The floor keeps a very thin model, or one with no visible mesh, from taking almost no
        // room in its row.
        return MathF.Max(0.4f, max - min);
    }

    private sealed record Exhibit(Model Model, string Title, Material? Coat = null, bool RoosterLook = false);

    private sealed record Row(float Z, float Scale, List<Exhibit> Exhibits);
}
