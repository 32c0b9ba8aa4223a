using System.Numerics;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Content.Art.Meshes;

/// <summary>
/// Gathers painted, placed shapes into one <see cref="Mesh"/>: one mesh per model part keeps draw calls few.
/// Every triangle is turned to face the way its normals point, so shapes may be mirrored (negative scale) freely.
/// </summary>
public sealed class MeshBuilder
{
    private const int MaxVertices = ushort.MaxValue + 1;
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<uint> colors = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<ushort> indices = [];

    /// <summary>Vertices gathered so far.</summary>
    public int VertexCount => positions.Count;

    /// <summary>Triangles gathered so far.</summary>
    public int TriangleCount => indices.Count / 3;

    /// <summary>
    /// When set, shapes added from now on get texture coordinates projected from their placed positions, one texture
    /// repeat every <see cref="TileSize"/> units (walls, floors, fences), instead of their own 0..1 coordinates.
    /// </summary>
    public float? TileSize { get; set; }

    /// <summary>Sets <see cref="TileSize"/> and returns the builder.</summary>
    public MeshBuilder Tiled(float? tileSize)
    {
        TileSize = tileSize;
        return this;
    }

    /// <summary>A flat-shaded box of <paramref name="size"/>, centred on the pose.</summary>
    public MeshBuilder Box(Vector3 size, Paint paint, Pose pose) => Add(Shapes.Box(size), pose, paint, Shading.Flat);

    /// <summary>Only the top face of a box of <paramref name="size"/>: for slabs so thin that their sides would not show.</summary>
    public MeshBuilder BoxTop(Vector3 size, Paint paint, Pose pose) => Add(Shapes.TopFace(size), pose, paint, Shading.Flat);

    /// <summary>A box with rounded edges, centred on the pose.</summary>
    public MeshBuilder RoundedBox(Vector3 size, float radius, Paint paint, Pose pose, int steps = 2, Shading shading = Shading.Smooth) =>
        Add(Shapes.RoundedBox(size, radius, steps), pose, paint, shading);

    /// <summary>A sphere centred on the pose; scale the pose for an egg or a belly.</summary>
    public MeshBuilder Sphere(float radius, Paint paint, Pose pose, Shading shading = Shading.Smooth, int segments = 12, int rings = 8) =>
        Add(Shapes.Sphere(radius, segments, rings), pose, paint, shading);

    /// <summary>A closed cylinder standing on the pose, <paramref name="height"/> tall; a different top radius makes a tapered post.</summary>
    public MeshBuilder Cylinder(float radius, float height, Paint paint, Pose pose, Shading shading = Shading.Smooth, int segments = 10, float? topRadius = null) =>
        Add(Shapes.Lathe([new Vector2(radius, 0), new Vector2(topRadius ?? radius, height)], [], segments, true, true), pose, paint, shading);

    /// <summary>A cone standing on the pose with its tip <paramref name="height"/> above.</summary>
    public MeshBuilder Cone(float radius, float height, Paint paint, Pose pose, Shading shading = Shading.Flat, int segments = 10) =>
        Add(Shapes.Lathe([new Vector2(radius, 0), new Vector2(0, height)], [], segments, true, false), pose, paint, shading);

    /// <summary>A capsule along the pose's Y axis, centred on it; <paramref name="length"/> excludes the round ends.</summary>
    public MeshBuilder Capsule(float radius, float length, Paint paint, Pose pose, Shading shading = Shading.Smooth, int segments = 10, int capRings = 3) =>
        Add(Shapes.Capsule(radius, length, segments, capRings), pose, paint, shading);

    /// <summary>A ring lying flat around the pose's Y axis.</summary>
    public MeshBuilder Torus(float majorRadius, float minorRadius, Paint paint, Pose pose, Shading shading = Shading.Smooth, int segments = 20, int sides = 8) =>
        Add(Shapes.Torus(majorRadius, minorRadius, segments, sides), pose, paint, shading);

    /// <summary>A (radius, height) profile, bottom to top, turned around the pose's Y axis: bowls, buckets, cakes, pumpkins.</summary>
    public MeshBuilder Lathe(ReadOnlySpan<Vector2> profile, Paint paint, Pose pose, Shading shading = Shading.Smooth, int segments = 12, bool capBottom = true, bool capTop = true) =>
        Add(Shapes.Lathe(profile, [], segments, capBottom, capTop), pose, paint, shading);

    /// <summary>A gable roof or wedge: its floor <paramref name="size"/>.X by .Z at the pose, its ridge along Z, .Y high.</summary>
    public MeshBuilder Prism(Vector3 size, Paint paint, Pose pose) => Add(Shapes.Prism(size), pose, paint, Shading.Flat);

    /// <summary>Adds the triangles of another finished mesh, placed by <paramref name="pose"/>, keeping its colours.</summary>
    public MeshBuilder Merge(Mesh mesh, Pose pose)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var matrix = pose.Matrix;
        var normalMatrix = NormalMatrix(matrix);
        var start = positions.Count;
        Reserve(mesh.Positions.Length);
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            positions.Add(Vector3.Transform(mesh.Positions[i], matrix));
            normals.Add(SafeNormalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)));
            colors.Add(mesh.Colors?[i] ?? Palette.White.Packed);
            uvs.Add(mesh.Uvs?[i] ?? Vector2.Zero);
        }
        var mirrored = matrix.GetDeterminant() < 0;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            indices.Add((ushort)(start + mesh.Indices[i]));
            indices.Add((ushort)(start + mesh.Indices[i + (mirrored ? 2 : 1)]));
            indices.Add((ushort)(start + mesh.Indices[i + (mirrored ? 1 : 2)]));
        }
        return this;
    }

    /// <summary>The gathered triangles as a mesh. The builder may go on gathering for another mesh afterwards.</summary>
    public Mesh Build(string name) =>
        new(name, [.. positions], [.. normals], [.. colors], [.. uvs], [.. indices]);

    private MeshBuilder Add(ShapeData shape, Pose pose, Paint paint, Shading shading)
    {
        var matrix = pose.Matrix;
        var normalMatrix = NormalMatrix(matrix);
        var colour = paint.Packed;
        var count = shape.Positions.Length;
        var placed = new Vector3[count];
        var turned = new Vector3[count];
        var uv = shape.Uvs;
        for (var i = 0; i < count; i++)
        {
            placed[i] = Vector3.Transform(shape.Positions[i], matrix);
            turned[i] = SafeNormalize(Vector3.TransformNormal(shape.Normals[i], normalMatrix));
        }
        if (TileSize is > 0 and var tile)
        {
            uv = new Vector2[count];
            for (var i = 0; i < count; i++) uv[i] = Projected(placed[i], turned[i], tile);
        }
        if (shading == Shading.Smooth)
        {
            Reserve(count);
            var start = positions.Count;
            for (var i = 0; i < count; i++)
            {
                positions.Add(placed[i]);
                normals.Add(turned[i]);
                colors.Add(colour);
                uvs.Add(uv[i]);
            }
            for (var t = 0; t < shape.Indices.Length; t += 3)
            {
                var (a, b, c) = (shape.Indices[t], shape.Indices[t + 1], shape.Indices[t + 2]);
                var face = Vector3.Cross(placed[b] - placed[a], placed[c] - placed[a]);
                if (face.LengthSquared() < 1e-14f) continue;
                if (Vector3.Dot(face, turned[a] + turned[b] + turned[c]) < 0) (b, c) = (c, b);
                indices.Add((ushort)(start + a));
                indices.Add((ushort)(start + b));
                indices.Add((ushort)(start + c));
            }
        }
        else
        {
            for (var t = 0; t < shape.Indices.Length; t += 3)
            {
                var (a, b, c) = (shape.Indices[t], shape.Indices[t + 1], shape.Indices[t + 2]);
                var face = Vector3.Cross(placed[b] - placed[a], placed[c] - placed[a]);
                if (face.LengthSquared() < 1e-14f) continue;
                if (Vector3.Dot(face, turned[a] + turned[b] + turned[c]) < 0)
                {
                    (b, c) = (c, b);
                    face = -face;
                }
                var normal = Vector3.Normalize(face);
                Reserve(3);
                foreach (var k in (ReadOnlySpan<int>)[a, b, c])
                {
                    indices.Add((ushort)positions.Count);
                    positions.Add(placed[k]);
                    normals.Add(normal);
                    colors.Add(colour);
                    uvs.Add(uv[k]);
                }
            }
        }
        return this;
    }

    /// <summary>Texture coordinates from a position, projected along the normal's main axis.</summary>
    private static Vector2 Projected(Vector3 p, Vector3 n, float tile)
    {
        var a = Vector3.Abs(n);
        var flat = a.Y >= a.X && a.Y >= a.Z ? new Vector2(p.X, p.Z) : a.X >= a.Z ? new Vector2(p.Z, -p.Y) : new Vector2(p.X, -p.Y);
        return flat / tile;
    }

    private void Reserve(int more)
    {
        if (positions.Count + more > MaxVertices)
            throw new InvalidOperationException($"A mesh holds at most {MaxVertices} vertices; split this part.");
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 matrix) =>
        Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.UnitY;
}
