using System.Numerics;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.RenderBench;

/// <summary>
/// The measured scene: a ground and N props of about 200 triangles each (four shapes in five colours), scattered
/// over a farmyard in front of a camera, built as a real world of mesh renderers; with extras, also what a level
/// frame has beside its props (<see cref="BenchExtras"/>).
/// </summary>
internal static class BenchScene
{
    public static readonly Mesh Ground = Shapes.Box(60, 0.2f, 60);

    public static readonly Mesh[] Props = [Shapes.Ball(10, 10), Shapes.Ball(6, 17), Shapes.Tube(25), Shapes.Ball(9, 11)];

    public static readonly Color[] Colors =
    [
        Color.FromHex(0xE8503A), Color.FromHex(0xF2C94C), Color.FromHex(0x4A90D9), Color.FromHex(0xFFFFFF), Color.FromHex(0x8B5A2B),
    ];

    public static readonly Vector3 Eye = new(0, 14, -26);
    public static readonly Vector3 Target = new(0, 0, 6);

    /// <summary>Where prop <paramref name="i"/> stands: a jittered grid that fills the view.</summary>
    public static Matrix4x4 Placement(int i, int count)
    {
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        var x = i % side;
        var z = i / side;
        var spacing = 48f / side;
        var jitter = MathF.Sin(i * 12.9898f) * 0.3f * spacing;
        var position = new Vector3(-24 + (x + 0.5f) * spacing + jitter, 0.6f, -12 + (z + 0.5f) * spacing - jitter);
        return Matrix4x4.CreateScale(1.2f) * Matrix4x4.CreateRotationY(i * 0.7f) * Matrix4x4.CreateTranslation(position);
    }

    /// <summary>Seconds of game time a world with extras runs before it is measured: the fountain is in full flow.</summary>
    public const float Warmup = 2f;

    public static World BuildWorld(int count, bool extras)
    {
        var world = new World(log: new MemoryLog());
        StandardSystems.Install(world);
        var eye = world.CreateObject("camera", Eye);
        eye.Transform.LookAt(Target);
        eye.AddComponent<Camera>();
        var ground = world.CreateObject("ground", new Vector3(0, -0.1f, 0)).AddComponent<MeshRenderer>();
        ground.Mesh = Ground;
        ground.Material = new Material("grass", Color.FromHex(0x7BC86C));
        ground.CastShadows = false;
        var materials = Colors.Select((c, k) => new Material("paint" + k, c)).ToArray();
        for (var i = 0; i < count; i++)
        {
            var prop = world.CreateObject("prop" + i);
            var m = Placement(i, count);
            prop.Transform.LocalPosition = m.Translation;
            prop.Transform.LocalRotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateRotationY(i * 0.7f));
            prop.Transform.LocalScale = new Vector3(1.2f);
            var renderer = prop.AddComponent<MeshRenderer>();
            renderer.Mesh = Props[i % Props.Length];
            renderer.Material = materials[i / Props.Length % materials.Length];
        }
        if (extras) BenchExtras.AddTo(world);
        var steps = extras ? (int)(Warmup * 60) : 1;
        for (var i = 0; i < steps; i++) world.Step(1f / 60f);
        return world;
    }

    public static int Triangles(int count, bool extras)
    {
        var total = Ground.TriangleCount;
        if (extras) total += BenchExtras.Balls * BenchExtras.Ball.TriangleCount + BenchExtras.Panes * BenchExtras.Pane.TriangleCount;
        for (var i = 0; i < count; i++) total += Props[i % Props.Length].TriangleCount;
        return total;
    }
}
