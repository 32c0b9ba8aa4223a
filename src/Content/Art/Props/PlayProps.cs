/*
 * Builds the models that levels place for play and celebration, from things to pick up to markers,
 * party pieces and ground. Shapes are added to MeshBuilders, and a prop with one plain mesh is
 * finished by PropParts.Single. Where a piece must glow, be translucent or have its own pivot, its
 * mesh is built separately and added as a ModelPart, because those settings belong to a whole
 * part. Repeated pieces are placed by loops that turn an index into a position, angle or colour.
 * None of these methods adds a solid, and the party table starts from HouseProps.TableMesh.
 */
using System.Numerics;
using CoopFamily.Content.Art.Meshes;
using CoopFamily.Content.Art.Models;
using CoopFamily.Content.Art.Textures;

namespace CoopFamily.Content.Art.Props;

/// <summary>Things the levels use: worms and herbs to pick, the ball, rings and markers, the finish line, the party, the mud.</summary>
internal static class PlayProps
{
    /// <summary>A pink worm curled on the ground, 0.25 long.</summary>
    public static Blueprint Worm()
    {
        var w = new MeshBuilder();
        for (var i = 0; i < 7; i++)
        {
            // The angle runs from 0 to 3.3 radians, about half a sine wave, so the body bends once
            // to one side and comes back.
            var a = i * 0.55f;
            // The middle segment has radius 0.022 and the two ends 0.016. The radius is also used
            // as the centre's height, so thick and thin segments alike rest on the ground.
            var radius = 0.022f - MathF.Abs(i - 3) * 0.002f;
            w.Sphere(radius, Palette.Worm.Shade(i % 2 == 0 ? 0 : -0.08f), Pose.At(MathF.Sin(a) * 0.05f, radius, i * 0.035f - 0.1f), segments: 6, rings: 4);
        }
        // The eyes belong to the segment with index 0, which lies at x = 0 and z = -0.1; the worm
        // therefore faces -Z.
        w.Sphere(0.005f, Palette.Ink, Pose.At(0.01f, 0.035f, -0.11f), segments: 4, rings: 3)
         .Sphere(0.005f, Palette.Ink, Pose.At(-0.01f, 0.035f, -0.11f), segments: 4, rings: 3);
        return PropParts.Single("Worm", 0.05f, w);
    }

    /// <summary>A herb plant with bright leaves and little violet flowers, about 0.35 tall.</summary>
    public static Blueprint Herb()
    {
        var h = new MeshBuilder().Cylinder(0.015f, 0.25f, Palette.LeafDark, Pose.Identity, segments: 5);
        for (var i = 0; i < 7; i++)
        {
            // Steps of 51° spread seven leaves over almost a full turn, from 0° to 306°, while
            // each leaf sits 0.03 higher than the last.
            var yaw = i * 51f;
            var y = 0.06f + i * 0.03f;
            // Rotates a 0.06 offset by the leaf's own yaw, converted to radians, so the leaf moves
            // outwards in the direction it points. Using a different angle here would detach the
            // leaves from the stem's radial pattern.
            var dir = Vector3.Transform(new Vector3(0, 0, 0.06f), System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180));
            h.Sphere(1, Palette.Herb.Shade(i % 2 == 0 ? 0.1f : -0.05f), Pose.At(new Vector3(0, y, 0) + dir).Turned(-40, yaw).Scaled(0.035f, 0.012f, 0.07f), segments: 6, rings: 4);
        }
        // Flowers stand at x = -0.03, 0 and 0.03, and the remainder lifts only the middle one, to
        // 0.30.
        for (var i = 0; i < 3; i++) h.Sphere(0.02f, Palette.Violet, Pose.At((i - 1) * 0.03f, 0.27f + (i % 2) * 0.03f, 0), segments: 5, rings: 3);
        return PropParts.Single("Herb", 0.33f, h);
    }

    /// <summary>A striped beach ball 0.5 across (its centre at 0.25).</summary>
    public static Blueprint Ball() =>
        new Blueprint("Ball", CreatureKind.Still, 0.5f)
            .Add(new ModelPart("Ball", null, new Vector3(0, 0.25f, 0), new MeshBuilder().Sphere(0.25f, Palette.White, Pose.Identity, Shading.Smooth, 16, 10).Build("Ball"))
            { Texture = Surfaces.BallStripes });

    /// <summary>A glowing golden ring standing upright, 1.5 across, to walk through along Z.</summary>
    public static Blueprint Ring() =>
        new Blueprint("Ring", CreatureKind.Still, 1.6f)
            .Add(new ModelPart("Ring", null, new Vector3(0, 0.85f, 0), new MeshBuilder()
                .Torus(0.72f, 0.07f, Palette.Lemon, Pose.Identity.Turned(90), Shading.Smooth, 24, 8).Build("Ring")) { Glow = true })
            .Add(new ModelPart("Halo", null, new Vector3(0, 0.85f, 0), new MeshBuilder()
                .Torus(0.72f, 0.14f, Palette.Glow.WithAlpha(70), Pose.Identity.Turned(90), Shading.Smooth, 24, 6).Build("Ring.Halo")) { Glow = true, Translucent = true });

    /// <summary>A checkpoint marker: a glowing circle on the ground, a soft beam and an arrow that bobs above it.</summary>
    public static Blueprint Marker()
    {
        // Circle, beam and arrow are separate parts, so the arrow can move without the others and
        // only the beam is drawn translucent.
        var bp = new Blueprint("Marker", CreatureKind.Still, 2f);
        bp.Add(new ModelPart("Circle", null, new Vector3(0, 0.03f, 0), new MeshBuilder()
            .Torus(0.6f, 0.05f, Palette.Glow, Pose.Identity, Shading.Smooth, 24, 4).Build("Marker.Circle")) { Glow = true });
        bp.Add(new ModelPart("Beam", null, Vector3.Zero, new MeshBuilder()
            .Cylinder(0.55f, 1.8f, Palette.Glow.WithAlpha(60), Pose.Identity, Shading.Smooth, 16, 0.45f).Build("Marker.Beam")) { Glow = true, Translucent = true });
        // The cone is turned upside down from 0.3, which puts its tip at the part's origin, 1.5
        // above the ground, with the shaft overlapping its base slightly.
        bp.Add(new ModelPart("Arrow", null, new Vector3(0, 1.5f, 0), new MeshBuilder()
            .Cone(0.18f, 0.3f, Palette.Lemon, Pose.At(0, 0.3f, 0).Turned(180), Shading.Flat, 4)
            .Box(new Vector3(0.12f, 0.22f, 0.12f), Palette.Lemon, Pose.At(0, 0.4f, 0)).Build("Marker.Arrow")) { Glow = true });
        return bp;
    }

    /// <summary>A finish line 4 wide: a checked strip on the ground, two posts with pennants and a checked banner.</summary>
    public static Blueprint FinishLine()
    {
        var bp = new Blueprint("FinishLine", CreatureKind.Still, 2.6f);
        bp.Part("Strip", new MeshBuilder().Tiled(0.5f).Box(new Vector3(4f, 0.02f, 0.5f), Palette.White, Pose.At(0, 0.01f, 0)), texture: Surfaces.Checker);
        var posts = new MeshBuilder();
        // The posts stand at ±2.1, just outside the 4-wide strip. The sign of x also picks the
        // pennant's colour and its roll: -90° points the tip to +X on the right post and 90° to -X
        // on the left, so both fly outwards.
        foreach (var x in (ReadOnlySpan<float>)[-2.1f, 2.1f])
            posts.Cylinder(0.07f, 2.5f, Palette.White, Pose.At(x, 0, 0), segments: 8)
                .Sphere(0.1f, Palette.Cherry, Pose.At(x, 2.55f, 0), segments: 8, rings: 5)
                .Prism(new Vector3(0.45f, 0.35f, 0.02f), x > 0 ? Palette.Lemon : Palette.Sky, Pose.At(x + (x > 0 ? 0.02f : -0.02f), 2.3f, 0).Turned(0, 0, x > 0 ? -90 : 90));
        bp.Part("Posts", posts);
        // The banner hangs from 1.85 to 2.35, which sets the clear height for passing under. It is
        // apart from the posts because it carries the checked texture.
        bp.Part("Banner", new MeshBuilder().Tiled(0.5f).Box(new Vector3(4.1f, 0.5f, 0.04f), Palette.White, Pose.At(0, 2.1f, 0)), texture: Surfaces.Checker);
        return bp;
    }

    /// <summary>A string of festive pennants 4 long, hung 2.2 high between two thin poles.</summary>
    public static Blueprint Bunting()
    {
        var b = new MeshBuilder();
        foreach (var x in (ReadOnlySpan<float>)[-2f, 2f]) b.Cylinder(0.03f, 2.3f, Palette.White, Pose.At(x, 0, 0), segments: 5);
        const int flags = 10;
        for (var i = 0; i < flags; i++)
        {
            // Dividing by flags - 1 puts the first flag at -1.8 and the last exactly at 1.8, 0.4
            // apart. With a single flag this would divide by zero.
            var x = -1.8f + i * 3.6f / (flags - 1);
            // A parabola that is 0 at the poles, x = ±2, and deepest at the centre. At x = -1.8
            // the sag is 0.0475, and at x = 0.2 it is 0.2475. The half turn below makes the
            // pennants point down.
            var sag = 0.25f * (1 - (x / 2f) * (x / 2f));
            b.Prism(new Vector3(0.28f, 0.3f, 0.015f), Palette.Festive[i % Palette.Festive.Count], Pose.At(x, 2.2f - sag, 0).Turned(0, 0, 180));
        }
        // Two straight beams stand in for the curve, meeting at 1.97 in the middle; adjust them if
        // the sag or hanging height changes.
        b.Beam(new Vector3(-2, 2.25f, 0), new Vector3(0, 1.97f, 0), 0.015f, 0.015f, Palette.Ink)
         .Beam(new Vector3(0, 1.97f, 0), new Vector3(2, 2.25f, 0), 0.015f, 0.015f, Palette.Ink);
        return PropParts.Single("Bunting", 2.3f, b);
    }

    /// <summary>The party table: a pink cloth, plates and cups, 2 long and 0.55 high (chicken height).</summary>
    public static Blueprint PartyTable()
    {
        // The cloth spans 0.38 to 0.58, so it encloses the table top, which ends at 0.55, and
        // hangs down past it. Plates and cups start at 0.585, just clear of the cloth.
        var t = HouseProps.TableMesh(2f, 1f, 0.55f, Palette.Wood)
            .RoundedBox(new Vector3(2.1f, 0.2f, 1.1f), 0.04f, Palette.Pink, Pose.At(0, 0.48f, 0), 1);
        for (var i = 0; i < 4; i++)
        {
            var x = -0.75f + i * 0.5f;
            // Indexes Festive without wrapping, so the palette needs at least four colours here.
            t.Cylinder(0.14f, 0.015f, Palette.White, Pose.At(x, 0.585f, 0.25f), Shading.Flat, 10)
             .Cylinder(0.05f, 0.1f, Palette.Festive[i], Pose.At(x + 0.1f, 0.585f, -0.25f), Shading.Flat, 8, 0.06f);
        }
        return PropParts.Single("PartyTable", 0.7f, t);
    }

    /// <summary>A two-tier birthday cake with candles whose flames glow ("Flames" part).</summary>
    public static Blueprint Cake()
    {
        var bp = new Blueprint("Cake", CreatureKind.Still, 0.55f);
        // The tiers stack by height: the lower ends at 0.15, the upper at 0.27, and the candles
        // start there. A change to one tier has to be carried through the icing rings, cherries,
        // candles and flames.
        var cake = new MeshBuilder()
            .Cylinder(0.25f, 0.15f, Palette.Pink.Shade(0.3f), Pose.Identity, Shading.Smooth, 16)
            .Torus(0.25f, 0.025f, Palette.White, Pose.At(0, 0.15f, 0), segments: 16, sides: 4)
            .Cylinder(0.17f, 0.12f, Palette.White, Pose.At(0, 0.15f, 0), Shading.Smooth, 14)
            .Torus(0.17f, 0.02f, Palette.Pink, Pose.At(0, 0.27f, 0), segments: 14, sides: 4);
        for (var i = 0; i < 6; i++)
        {
            // Six cherries, 60° apart at radius 0.2, land on the ledge between the upper tier's
            // 0.17 and the lower tier's 0.25.
            var a = i * MathF.Tau / 6;
            cake.Sphere(0.025f, Palette.Cherry, Pose.At(MathF.Cos(a) * 0.2f, 0.16f, MathF.Sin(a) * 0.2f), segments: 5, rings: 3);
        }
        // Flames go into a builder of their own because Glow applies to a whole part, and the cake
        // itself must not glow. One loop places candle and flame at the same x, so they stay
        // aligned.
        var flames = new MeshBuilder();
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * 0.07f;
            cake.Cylinder(0.012f, 0.1f, Palette.Festive[i + 1], Pose.At(x, 0.27f, 0), segments: 5);
            flames.Sphere(0.018f, Palette.Glow, Pose.At(x, 0.39f, 0).Scaled(1, 1.6f, 1), segments: 5, rings: 4);
        }
        bp.Part("Cake", cake);
        bp.Add(new ModelPart("Flames", null, Vector3.Zero, flames.Build("Cake.Flames")) { Glow = true });
        return bp;
    }

    /// <summary>A bunch of three balloons on strings, up to 1.9 high.</summary>
    public static Blueprint Balloons()
    {
        var b = new MeshBuilder();
        // These are the balloons' centres, not their highest points: stretched by 1.2, each
        // reaches 0.24 above and below.
        ReadOnlySpan<Vector3> tops = [new(-0.25f, 1.6f, 0), new(0.2f, 1.75f, 0.1f), new(0.02f, 1.45f, -0.2f)];
        for (var i = 0; i < tops.Length; i++)
        {
            // Steps through every second colour and wraps round, so a short palette cannot be
            // overrun.
            var colour = Palette.Festive[(i * 2) % Palette.Festive.Count];
            // The knot starts 0.27 below the centre and overlaps the balloon's lower end. All
            // strings begin at (0, 0.05, 0), inside the stone weight added last.
            b.Sphere(0.2f, colour, Pose.At(tops[i]).Scaled(1, 1.2f, 1), segments: 10, rings: 7)
             .Cone(0.04f, 0.05f, colour, Pose.At(tops[i] - new Vector3(0, 0.27f, 0)), segments: 5)
             .Beam(new Vector3(0, 0.05f, 0), tops[i] - new Vector3(0, 0.25f, 0), 0.01f, 0.01f, Palette.White);
        }
        b.Box(new Vector3(0.1f, 0.08f, 0.1f), Palette.Stone, Pose.At(0, 0.04f, 0));
        return PropParts.Single("Balloons", 1.95f, b);
    }

    /// <summary>The mud pit, 5 across: a dark pool and a glossy wet sheen over it ("Mud", "Sheen").</summary>
    public static Blueprint MudPit()
    {
        var bp = new Blueprint("MudPit", CreatureKind.Still, 0.05f);
        // The profile runs from the rim at radius 2.6 to the centre and has no caps. Scaling Z by
        // 0.8 makes the pool an oval of 5.2 × 4.16.
        var mud = new MeshBuilder().Tiled(1.5f)
            .Lathe([new(2.6f, 0), new(2.3f, 0.03f), new(1.2f, 0.035f), new(0, 0.03f)], Palette.White, Pose.Identity.Scaled(1, 1, 0.8f), Shading.Smooth, 20, false, false);
        // One generator serves the blobs and then the sheen, so adding, removing or reordering a
        // Range call changes the values drawn after it and with them the look of the pit.
        var noise = new Noise(600);
        for (var i = 0; i < 7; i++)
        {
            // Seven small mounds sit on an oval just inside the pool's edge and spill over it,
            // which breaks up the smooth outline.
            var a = i * MathF.Tau / 7;
            mud.Tiled(1.5f).Lathe([new(0.6f, 0), new(0.4f, 0.03f), new(0, 0.032f)], Palette.White,
                Pose.At(MathF.Cos(a) * 2.2f, 0, MathF.Sin(a) * 1.75f).Scaled(noise.Range(0.8f, 1.3f), 1, noise.Range(0.8f, 1.2f)), Shading.Smooth, 10, false, false);
        }
        bp.Part("Mud", mud, texture: Surfaces.Mud);
        var sheen = new MeshBuilder();
        // The patches start at 0.04, above the mud's highest point of 0.035, so they are not
        // buried. Their centres and sizes keep them within the pool: at most 1.6 + 0.6 = 2.2 along
        // X, against a rim at 2.6.
        for (var i = 0; i < 6; i++)
            sheen.Lathe([new(noise.Range(0.25f, 0.6f), 0), new(0, 0.005f)], Palette.White.WithAlpha(75),
                Pose.At(noise.Range(-1.6f, 1.6f), 0.04f, noise.Range(-1.2f, 1.2f)).Scaled(1, 1, noise.Range(0.5f, 0.9f)), Shading.Smooth, 12, false, false);
        bp.Add(new ModelPart("Sheen", null, Vector3.Zero, sheen.Build("MudPit.Sheen")) { Translucent = true, Glow = true });
        return bp;
    }

    /// <summary>A flat ground tile of grass or path, <paramref name="size"/> across, its texture repeating every 4 units.</summary>
    public static Blueprint Ground(string name, float size, Platform.Rendering.TextureData texture) =>
        PropParts.Single(name, 0f, new MeshBuilder().Tiled(4f).Box(new Vector3(size, 0.02f, size), Palette.White, Pose.At(0, -0.01f, 0)), texture);
}
