using System.Numerics;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Content.Art.Meshes;

/// <summary>
/// The primitive shapes, made in their own space. Boxes and spheres are centred on the origin; lathed shapes
/// (cylinders, cones, bowls) stand on the origin and rise along +Y, so a leg or a post pivots at its foot.
/// Triangle winding does not matter here: <see cref="MeshBuilder"/> turns every triangle to face along its normals.
/// </summary>
internal static class Shapes
{
    /// <summary>A box of <paramref name="size"/> with flat faces (the engine's box, as a part to build with).</summary>
    public static ShapeData Box(Vector3 size)
    {
        var box = MeshShapes.Box(size);
        return new ShapeData(box.Positions, box.Normals, box.Uvs!, Array.ConvertAll(box.Indices, i => (int)i));
    }

    /// <summary>The top face alone of a box of <paramref name="size"/> centred on the origin (a slab seen from above).</summary>
    public static ShapeData TopFace(Vector3 size)
    {
        var (w, h, d) = (size.X * 0.5f, size.Y * 0.5f, size.Z * 0.5f);
        Vector3[] positions = [new(-w, h, -d), new(w, h, -d), new(w, h, d), new(-w, h, d)];
        Vector3[] normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];
        Vector2[] uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        return new ShapeData(positions, normals, uvs, [0, 1, 2, 0, 2, 3]);
    }

    /// <summary>A box whose edges and corners are rounded with <paramref name="radius"/>, in <paramref name="steps"/> per quarter turn.</summary>
    public static ShapeData RoundedBox(Vector3 size, float radius, int steps)
    {
        var half = size * 0.5f;
        radius = Math.Clamp(radius, 0.0001f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        steps = Math.Max(1, steps);
        var coordsX = RoundedCoordinates(half.X, radius, steps);
        var coordsY = RoundedCoordinates(half.Y, radius, steps);
        var coordsZ = RoundedCoordinates(half.Z, radius, steps);
        var inner = half - new Vector3(radius);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        for (var axis = 0; axis < 3; axis++)
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var (ua, va) = ((axis + 1) % 3, (axis + 2) % 3);
                var cu = ua == 0 ? coordsX : ua == 1 ? coordsY : coordsZ;
                var cv = va == 0 ? coordsX : va == 1 ? coordsY : coordsZ;
                var start = positions.Count;
                for (var j = 0; j < cv.Length; j++)
                    for (var i = 0; i < cu.Length; i++)
                    {
                        var p = Vector3.Zero;
                        p = With(p, axis, sign * Component(half, axis));
                        p = With(p, ua, cu[i]);
                        p = With(p, va, cv[j]);
                        var core = Vector3.Clamp(p, -inner, inner);
                        var dir = Vector3.Normalize(p - core);
                        positions.Add(core + dir * radius);
                        normals.Add(dir);
                        uvs.Add(new Vector2(i / (float)(cu.Length - 1), 1f - j / (float)(cv.Length - 1)));
                    }
                for (var j = 0; j < cv.Length - 1; j++)
                    for (var i = 0; i < cu.Length - 1; i++)
                    {
                        var a = start + j * cu.Length + i;
                        var b = a + 1;
                        var c = a + cu.Length;
                        var d = c + 1;
                        indices.AddRange([a, b, d, a, d, c]);
                    }
            }
        return new ShapeData([.. positions], [.. normals], [.. uvs], [.. indices]);
    }

    /// <summary>A sphere of <paramref name="radius"/> with <paramref name="segments"/> around and <paramref name="rings"/> from pole to pole.</summary>
    public static ShapeData Sphere(float radius, int segments, int rings)
    {
        rings = Math.Max(2, rings);
        var profile = new Vector2[rings + 1];
        var profileNormals = new Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var a = -MathF.PI / 2 + MathF.PI * i / rings;
            profileNormals[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
            profile[i] = profileNormals[i] * radius;
        }
        profile[0].X = profile[rings].X = 0;
        return Lathe(profile, profileNormals, segments, capBottom: false, capTop: false);
    }

    /// <summary>A capsule along Y: a cylinder of <paramref name="length"/> between two half spheres, centred on the origin.</summary>
    public static ShapeData Capsule(float radius, float length, int segments, int capRings)
    {
        capRings = Math.Max(1, capRings);
        var count = 2 * (capRings + 1);
        var profile = new Vector2[count];
        var profileNormals = new Vector2[count];
        var halfLength = length * 0.5f;
        for (var i = 0; i <= capRings; i++)
        {
            var a = -MathF.PI / 2 + MathF.PI / 2 * i / capRings;
            var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
            profileNormals[i] = n;
            profile[i] = n * radius - new Vector2(0, halfLength);
            var top = new Vector2(MathF.Cos(-a), MathF.Sin(-a));
            profileNormals[count - 1 - i] = top;
            profile[count - 1 - i] = top * radius + new Vector2(0, halfLength);
        }
        profile[0].X = profile[count - 1].X = 0;
        return Lathe(profile, profileNormals, segments, capBottom: false, capTop: false);
    }

    /// <summary>A ring lying in the XZ plane around the Y axis.</summary>
    public static ShapeData Torus(float majorRadius, float minorRadius, int segments, int sides)
    {
        sides = Math.Max(3, sides);
        var profile = new Vector2[sides + 1];
        var profileNormals = new Vector2[sides + 1];
        for (var i = 0; i <= sides; i++)
        {
            var a = -MathF.PI + 2 * MathF.PI * i / sides;
            profileNormals[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
            profile[i] = new Vector2(majorRadius, 0) + profileNormals[i] * minorRadius;
        }
        return Lathe(profile, profileNormals, segments, capBottom: false, capTop: false);
    }

    /// <summary>
    /// A profile of (radius, height) points, bottom to top, turned around the Y axis. Normals come from the profile's
    /// slope unless given; a nonzero radius at either end is closed with a flat cap when asked.
    /// </summary>
    public static ShapeData Lathe(ReadOnlySpan<Vector2> profile, ReadOnlySpan<Vector2> profileNormals, int segments, bool capBottom, bool capTop)
    {
        if (profile.Length < 2) throw new ArgumentException("A lathe profile has at least two points.", nameof(profile));
        segments = Math.Max(3, segments);
        var n = profile.Length;
        var pn = profileNormals.IsEmpty ? SlopeNormals(profile) : profileNormals.ToArray();
        var columns = segments + 1;
        var positions = new List<Vector3>(n * columns + 2 * (segments + 1));
        var normals = new List<Vector3>(positions.Capacity);
        var uvs = new List<Vector2>(positions.Capacity);
        var indices = new List<int>(6 * segments * n);
        for (var r = 0; r < n; r++)
            for (var s = 0; s < columns; s++)
            {
                var a = 2 * MathF.PI * s / segments;
                var (sin, cos) = MathF.SinCos(a);
                positions.Add(new Vector3(profile[r].X * sin, profile[r].Y, profile[r].X * cos));
                normals.Add(Vector3.Normalize(new Vector3(pn[r].X * sin, pn[r].Y, pn[r].X * cos)));
                uvs.Add(new Vector2(s / (float)segments, 1f - r / (float)(n - 1)));
            }
        for (var r = 0; r < n - 1; r++)
            for (var s = 0; s < segments; s++)
            {
                var a = r * columns + s;
                var b = a + 1;
                var c = a + columns;
                var d = c + 1;
                indices.AddRange([a, b, d, a, d, c]);
            }
        if (capBottom && profile[0].X > 0) Cap(profile[0], -1f);
        if (capTop && profile[n - 1].X > 0) Cap(profile[n - 1], 1f);
        return new ShapeData([.. positions], [.. normals], [.. uvs], [.. indices]);

        void Cap(Vector2 rim, float up)
        {
            var centre = positions.Count;
            positions.Add(new Vector3(0, rim.Y, 0));
            normals.Add(new Vector3(0, up, 0));
            uvs.Add(new Vector2(0.5f, 0.5f));
            for (var s = 0; s < segments; s++)
            {
                var a = 2 * MathF.PI * s / segments;
                var (sin, cos) = MathF.SinCos(a);
                positions.Add(new Vector3(rim.X * sin, rim.Y, rim.X * cos));
                normals.Add(new Vector3(0, up, 0));
                uvs.Add(new Vector2(0.5f + 0.5f * sin, 0.5f + 0.5f * cos));
            }
            for (var s = 0; s < segments; s++)
                indices.AddRange([centre, centre + 1 + s, centre + 1 + (s + 1) % segments]);
        }
    }

    /// <summary>A gable: a triangular prism with its ridge along Z at the top, its floor <paramref name="size"/>.X wide at y = 0.</summary>
    public static ShapeData Prism(Vector3 size)
    {
        var (w, h, d) = (size.X * 0.5f, size.Y, size.Z * 0.5f);
        Vector3[] corners =
        [
            new(-w, 0, -d), new(w, 0, -d), new(0, h, -d),
            new(-w, 0, d), new(w, 0, d), new(0, h, d),
        ];
        int[][] faces = [[0, 1, 2], [3, 5, 4], [0, 2, 5, 3], [1, 4, 5, 2], [0, 3, 4, 1]];
        var positions = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        foreach (var face in faces)
        {
            var start = positions.Count;
            foreach (var k in face) positions.Add(corners[k]);
            uvs.AddRange(face.Length == 3
                ? [new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 0)]
                : [new Vector2(0, 1), new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1)]);
            indices.AddRange([start, start + 1, start + 2]);
            if (face.Length == 4) indices.AddRange([start, start + 2, start + 3]);
        }
        var centroid = new Vector3(0, h / 3, 0);
        // Outward from the prism's middle: enough for the builder to orient each flat face.
        var normals = positions.Select(p => Vector3.Normalize(p - centroid)).ToArray();
        return new ShapeData([.. positions], normals, [.. uvs], [.. indices]);
    }

    private static Vector2[] SlopeNormals(ReadOnlySpan<Vector2> profile)
    {
        var n = profile.Length;
        var result = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var before = profile[Math.Max(0, i - 1)];
            var after = profile[Math.Min(n - 1, i + 1)];
            var slope = after - before;
            var normal = new Vector2(slope.Y, -slope.X);
            result[i] = normal.LengthSquared() > 1e-12f ? Vector2.Normalize(normal) : new Vector2(1, 0);
        }
        return result;
    }

    private static float[] RoundedCoordinates(float half, float radius, int steps)
    {
        var flat = half - radius;
        var coords = new float[2 * (steps + 1)];
        for (var i = 0; i <= steps; i++)
        {
            var a = MathF.PI / 2 * i / steps;
            var offset = flat + radius * MathF.Cos(a);
            coords[i] = -offset;
            coords[coords.Length - 1 - i] = offset;
        }
        return coords;
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static Vector3 With(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
