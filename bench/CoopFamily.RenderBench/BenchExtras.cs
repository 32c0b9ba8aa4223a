using System.Numerics;
using CoopFamily.Platform.Particles;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;
using UiImage = CoopFamily.Platform.UI.Image;

namespace CoopFamily.RenderBench;

/// <summary>
/// What a level's frame has beside its props, the same whatever the prop count: balls on physics bodies (each gets a
/// blob shadow on "low"), see-through panes, a fountain of particles and a HUD (panels and outlined lines of text
/// laid out like the game's). Built into the world for the renderer; the bare sides draw the same from
/// <see cref="Panels"/>, <see cref="Labels"/> and a frame collected once.
/// </summary>
internal static class BenchExtras
{
    public static readonly Mesh Ball = Shapes.Ball(8, 12);
    public static readonly Mesh Pane = Shapes.Box(2.4f, 1.6f, 0.1f);

    public const int Balls = 8;
    public const int Panes = 6;
    public const float BallRadius = 0.7f;

    /// <summary>A HUD panel, in window pixels of the 1280 × 720 bench window (reference pixels at scale 1).</summary>
    public readonly record struct Panel(float X, float Y, float Width, float Height, Color Color, float Corner, bool Shadow);

    /// <summary>A centred line of HUD text with a dark outline.</summary>
    public readonly record struct Line(float X, float Y, float Width, float Height, string Text, float Size);

    public static readonly Panel[] Panels =
    [
        new(28, 24, 200, 200, new Color(0.17f, 0.34f, 0.17f, 0.94f), 100, true), // the minimap's disc
        new(290, 26, 700, 76, new Color(0.1f, 0.08f, 0.12f, 0.74f), 22, false), // the objective band
        new(1000, 40, 130, 48, Color.FromHex(0x4A90D9), 24, false), // the step counter
        new(1174, 13, 78, 78, Color.FromHex(0x4A90D9), 20, true), // pause
        new(28, 243, 240, 30, new Color(0f, 0f, 0f, 0.35f), 15, false), // health track
        new(32, 247, 160, 22, Color.FromHex(0xE8503A), 11, false), // health fill
        new(1030, 470, 120, 120, Color.FromHex(0xF2C94C), 24, true), // eat
        new(1160, 450, 110, 110, Color.FromHex(0xE8503A), 24, true), // peck
    ];

    public static readonly Line[] Labels =
    [
        new(304, 29, 672, 70, "Find the three eggs before the fox does", 27),
        new(1006, 42, 118, 44, "2 / 3", 26),
        new(1173, 95, 80, 30, "Esc", 20),
        new(15, 675, 320, 30, "WASD / arrows | Shift runs", 20),
        new(1030, 595, 120, 30, "Eat", 24),
        new(1160, 565, 110, 30, "Peck", 24),
    ];

    public static Vector3 BallAt(int i) => new(-7 + i * 2f, BallRadius, -6 + (i % 3) * 1.5f);

    public static Matrix4x4 PanePlacement(int i) =>
        Matrix4x4.CreateRotationY(0.3f * i - 0.8f) * Matrix4x4.CreateTranslation(-10 + i * 4f, 0.9f, 2 + (i % 2) * 3f);

    public static readonly Vector3 Fountain = new(0, 1f, -2f);

    public static void AddTo(World world)
    {
        var ground = world.CreateObject("ground collider", new Vector3(0, -0.1f, 0));
        ground.AddComponent<BoxCollider>().Size = new Vector3(60, 0.2f, 60);

        var paint = new Material("ball", Color.FromHex(0xF28AB0));
        for (var i = 0; i < Balls; i++)
        {
            var ball = world.CreateObject("ball" + i, BallAt(i));
            var renderer = ball.AddComponent<MeshRenderer>();
            renderer.Mesh = Ball;
            renderer.Material = paint;
            ball.AddComponent<SphereCollider>().Radius = BallRadius;
            ball.AddComponent<RigidBody>();
        }

        var glass = new Material("glass", new Color(0.6f, 0.85f, 1f, 0.45f)) { Transparent = true };
        for (var i = 0; i < Panes; i++)
        {
            var pane = world.CreateObject("pane" + i);
            var m = PanePlacement(i);
            pane.Transform.LocalPosition = m.Translation;
            pane.Transform.LocalRotation = Quaternion.CreateFromRotationMatrix(m);
            var renderer = pane.AddComponent<MeshRenderer>();
            renderer.Mesh = Pane;
            renderer.Material = glass;
        }

        var fountain = world.CreateObject("fountain", Fountain).AddComponent<ParticleEffect>();
        fountain.Rate = 80;
        fountain.Lifetime = 1.5f;
        fountain.Speed = 3f;
        fountain.GravityScale = 0.3f;
        fountain.StartSize = 0.7f;
        fountain.EndSize = 0.25f;
        fountain.StartColor = Color.FromHex(0xBFE6FF);
        fountain.EndColor = Color.FromHex(0xFFFFFF).WithAlpha(0.2f);
        fountain.Shape = EmitterShape.Sphere;
        fountain.Seed = 7;

        AddHud(world);
    }

    private static void AddHud(World world)
    {
        var canvas = world.CreateObject("HUD");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectLayout>().Stretch();
        foreach (var p in Panels)
        {
            var image = Pinned(canvas, "panel", p.X, p.Y, p.Width, p.Height).AddComponent<UiImage>();
            image.Color = p.Color;
            image.CornerRadius = p.Corner;
            image.DropShadow = p.Shadow;
        }
        foreach (var l in Labels)
        {
            var label = Pinned(canvas, "label", l.X, l.Y, l.Width, l.Height).AddComponent<Label>();
            label.Text = l.Text;
            label.FontSize = l.Size;
            label.Color = Color.White;
            label.Outline = true;
        }
    }

    private static SceneObject Pinned(SceneObject canvas, string name, float x, float y, float width, float height)
    {
        var obj = canvas.CreateChild(name);
        obj.AddComponent<RectLayout>().Pin(RectLayout.TopLeft, new Vector2(width, height), new Vector2(x, y));
        return obj;
    }
}
