using System.Numerics;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Desktop.Tests.Support;

/// <summary>Small meshes for drawing tests: a unit cube, a flat square and a sphere, all white.</summary>
internal static class TestMeshes
{
    public static readonly Mesh Cube = MeshShapes.Box(Vector3.One, "test cube");
    public static readonly Mesh Ground = MakeSquare();
    public static readonly Mesh Sphere = MeshShapes.Ball(12, 16, "test sphere");

    private static Mesh MakeSquare() => new(
        "test ground",
        [new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        null,
        [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        [0, 2, 1, 0, 3, 2]);
}
