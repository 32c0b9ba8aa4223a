/*
 * Builds the hen, rooster and chick as fresh blueprints, keeping no state between calls. Hen and
 * Rooster both go through Chicken, which differs only by scale and by which accessories start
 * hidden, while Chick lays out its own proportions. All of them pass their blueprint to AddLegs,
 * AddFace and AddWings, which append parts to it. Order matters because Blueprint.Add throws when
 * a parent is missing: the body comes first, the head before the face, and the tail before the
 * plumes.
 */
using System.Numerics;
using CoopFamily.Content.Art.Meshes;
using CoopFamily.Platform.Rendering;
using static CoopFamily.Content.Art.Models.PartNames;

namespace CoopFamily.Content.Art.Models;

/// <summary>
/// The chickens: the hen (about 0.6 tall), the rooster (a larger hen with a big comb and tail plumes) and the chick.
/// All share one set of part names so that the same clips drive them. They face +Z; "Left" parts are at +X
/// (the bird's own left, since its right hand is at −X). Every part hangs from the body, so a clip that turns the
/// body turns the whole bird.
/// </summary>
internal static class BirdBlueprints
{
    public static Blueprint Hen() => Chicken("Hen", 1f, rooster: false);

    public static Blueprint Rooster() => Chicken("Rooster", 1.2f, rooster: true);

    /// <summary>A hen or a rooster. Both carry the rooster's accessories; only the rooster shows them at rest.</summary>
    private static Blueprint Chicken(string name, float s, bool rooster)
    {
        // Lengths below are written for the hen and multiplied by s exactly once. The helpers take
        // unscaled numbers together with s and do the multiplying themselves, so passing them
        // scaled values would enlarge the rooster twice. At 1.2 the height becomes 0.72.
        var bp = new Blueprint(name, CreatureKind.Bird, 0.6f * s);
        var skin = Palette.White; // the coat's texture gives the colour
        bp.Add(new ModelPart(Body, null, new Vector3(0, 0.3f, 0) * s, new MeshBuilder()
            .Sphere(1, skin, Pose.At(0, 0, -0.01f * s).Scaled(0.19f * s, 0.17f * s, 0.23f * s), segments: 12, rings: 8)
            .Sphere(1, skin, Pose.At(0, -0.02f * s, 0.09f * s).Scaled(0.155f * s, 0.15f * s, 0.15f * s), segments: 10, rings: 6)
            .Build(name + ".Body"), Coat.Skin));
        // The hip is written as its height above the ground minus the body pivot's height: 0.17 -
        // 0.3 = -0.13. If the body's pivot moves, the 0.3 here must follow or the legs shift with
        // it.
        AddLegs(bp, s, 0.07f, 0.17f - 0.3f, 0.15f, Palette.Leg);

        bp.Add(new ModelPart(Head, Body, new Vector3(0, 0.1f, 0.15f) * s, new MeshBuilder()
            .Capsule(0.06f * s, 0.06f * s, skin, Pose.At(0, 0.04f * s, 0.005f * s).Turned(-15), segments: 10, capRings: 2)
            .Sphere(0.095f * s, skin, Pose.At(0, 0.1f * s, 0.03f * s), segments: 12, rings: 8)
            .Build(name + ".Head"), Coat.Skin));
        // These repeat the radius and centre of the skull sphere above, without the scale. Change
        // them together, or the eyes and beak sink into the head or float off it.
        AddFace(bp, name, s, headRadius: 0.095f, headCentre: new Vector3(0, 0.1f, 0.03f));

        bp.Add(new ModelPart(Comb, Head, new Vector3(0, 0.18f, 0.03f) * s, new MeshBuilder()
            .Sphere(0.028f * s, Palette.Comb, Pose.At(0, 0.012f * s, -0.035f * s).Scaled(0.55f, 1, 1), segments: 6, rings: 4)
            .Sphere(0.032f * s, Palette.Comb, Pose.At(0, 0.022f * s, 0).Scaled(0.55f, 1, 1), segments: 6, rings: 4)
            .Sphere(0.027f * s, Palette.Comb, Pose.At(0, 0.012f * s, 0.035f * s).Scaled(0.55f, 1, 1), segments: 6, rings: 4)
            .Build(name + ".Comb")));

        bp.Add(new ModelPart(Wattle, Head, new Vector3(0, 0.045f, 0.105f) * s, new MeshBuilder()
            .Sphere(0.02f * s, Palette.Comb, Pose.At(0.012f * s, -0.01f * s, 0).Scaled(0.7f, 1.4f, 0.7f), segments: 6, rings: 4)
            .Sphere(0.02f * s, Palette.Comb, Pose.At(-0.012f * s, -0.01f * s, 0).Scaled(0.7f, 1.4f, 0.7f), segments: 6, rings: 4)
            .Build(name + ".Wattle")));

        AddWings(bp, name, s, new Vector3(0.165f, 0.04f, 0.02f), new Vector3(0.045f, 0.12f, 0.17f), Coat.Skin, skin);

        var tail = new MeshBuilder();
        // The lift factor lowers only the centre of the outer feathers (0.063 against 0.07 for the
        // hen); their size stays the same.
        foreach (var (yaw, lift) in (ReadOnlySpan<(float, float)>)[(-22f, 0.9f), (0f, 1f), (22f, 0.9f)])
            tail.Sphere(1, skin, Pose.At(0, 0.07f * s * lift, -0.05f * s).Turned(-35, yaw).Scaled(0.05f * s, 0.13f * s, 0.03f * s), segments: 8, rings: 5);
        bp.Add(new ModelPart(Tail, Body, new Vector3(0, 0.05f, -0.19f) * s, tail.Build(name + ".Tail"), Coat.Skin));

        // The rooster's look: a tall comb of five points and a cascade of long, dark, glossy plumes.
        var big = new MeshBuilder();
        // Counting from the middle, i - 2 runs from -2 to 2, so position and tilt are symmetric
        // about the centre point.
        for (var i = 0; i < 5; i++)
        {
            var z = (i - 2) * 0.028f * s;
            // Half-height of the point: 0.05 in the middle, 0.041 beside it and 0.032 at both
            // ends, before scaling.
            var h = (0.05f - MathF.Abs(i - 2) * 0.009f) * s;
            // The centre sits at 0.9 of the half-height, so a tenth of it dips below the pivot and
            // roots the point in the head.
            big.Sphere(1, Palette.Comb, Pose.At(0, h * 0.9f, z).Turned((i - 2) * 12).Scaled(0.018f * s, h, 0.022f * s), segments: 6, rings: 4);
        }
        bp.Add(new ModelPart(RoosterComb, Head, new Vector3(0, 0.18f, 0.02f) * s, big.Build(name + ".RoosterComb")) { Hidden = !rooster });

        var plumes = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            // Four plumes have no middle one, hence the 1.5: the yaws are -13.5, -4.5, 4.5 and
            // 13.5 degrees.
            var yaw = (i - 1.5f) * 9f;
            var colour = i % 2 == 0 ? Palette.PlumeGreen : Palette.PlumeBlack;
            // Each plume rises, then arcs over backwards and down.
            for (var k = 0; k < 3; k++)
            {
                var pitch = -20f - 45f * k;
                // For k = 0, 1, 2 the height is 0.1, 0.1 and 0 while the distance behind is 0.04,
                // 0.13 and 0.22; the squared term is what bends the plume down.
                var reach = new Vector3(0, 0.1f + 0.05f * k - 0.05f * k * k, -0.04f - 0.09f * k) * s;
                // The offset is swung by the same yaw as the shape itself. Turning only the shape
                // would leave the pieces of all four plumes stacked on one line behind the tail.
                plumes.Sphere(1, colour, Pose.At(Vector3.Transform(reach, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180)))
                    .Turned(pitch, yaw).Scaled(0.022f * s, 0.09f * s, 0.014f * s), segments: 6, rings: 4);
            }
        }
        bp.Add(new ModelPart(TailPlumes, Tail, new Vector3(0, 0.04f, -0.02f) * s, plumes.Build(name + ".TailPlumes")) { Hidden = !rooster });
        return bp;
    }

    /// <summary>A chick, about 0.3 tall: a round fluffy ball with a big head, a tuft and stubby wings.</summary>
    public static Blueprint Chick()
    {
        const string name = "Chick";
        var bp = new Blueprint(name, CreatureKind.Bird, 0.3f);
        bp.Add(new ModelPart(Body, null, new Vector3(0, 0.14f, 0), new MeshBuilder()
            .Sphere(0.1f, Palette.ChickYellow, Pose.At(0, 0, -0.01f).Scaled(1, 0.95f, 1.1f))
            .Sphere(0.07f, Palette.ChickFluff, Pose.At(0, -0.02f, 0.04f).Scaled(1, 1, 0.9f), segments: 10, rings: 6)
            .Build(name + ".Body")));
        // The same sum as for the hen, with the chick's body pivot at 0.14: the hip is 0.08 above
        // the ground.
        AddLegs(bp, 1f, 0.045f, 0.08f - 0.14f, 0.075f, Palette.Leg);
        bp.Add(new ModelPart(Head, Body, new Vector3(0, 0.07f, 0.045f), new MeshBuilder()
            .Sphere(0.075f, Palette.ChickYellow, Pose.At(0, 0.045f, 0.01f))
            .Build(name + ".Head")));
        // The 0.7 shortens and narrows the beak alone; the eyes still follow the head radius.
        AddFace(bp, name, 1f, headRadius: 0.075f, headCentre: new Vector3(0, 0.045f, 0.01f), beak: 0.7f);
        var tuft = new MeshBuilder();
        for (var i = 0; i < 3; i++)
            tuft.Cone(0.014f, 0.05f, Palette.ChickYellow.Shade(0.15f), Pose.At(0, 0, (i - 1) * 0.015f).Turned((i - 1) * 25), segments: 6);
        // The tuft takes the Comb name, so whatever moves a hen's comb moves it too. A chick has
        // no Wattle, RoosterComb or TailPlumes, and Find returns null for those.
        bp.Add(new ModelPart(Comb, Head, new Vector3(0, 0.11f, 0.005f), tuft.Build(name + ".Tuft")));
        AddWings(bp, name, 1f, new Vector3(0.09f, 0.015f, 0), new Vector3(0.025f, 0.055f, 0.07f), Coat.Plain, Palette.ChickYellow.Shade(-0.05f));
        bp.Add(new ModelPart(Tail, Body, new Vector3(0, 0.02f, -0.1f), new MeshBuilder()
            .Cone(0.025f, 0.04f, Palette.ChickYellow, Pose.At(0, 0, 0).Turned(-120), segments: 6)
            .Build(name + ".Tail")));
        return bp;
    }

    /// <summary>Two legs hanging from the body (<paramref name="hip"/> is relative to the body's pivot), feet on the ground.</summary>
    private static void AddLegs(Blueprint bp, float s, float side, float hip, float length, Paint colour)
    {
        foreach (var (partName, x) in (ReadOnlySpan<(string, float)>)[(LegLeft, side), (LegRight, -side)])
        {
            // Thickness shrinks more slowly than length, so short legs stay sturdy. The divisor
            // makes a length of 0.15 give exactly 0.018; the chick's 0.075 gives about 0.011
            // rather than 0.009.
            var leg = new MeshBuilder()
                .Cylinder(0.018f * s * (length / 0.15f + 0.3f) / 1.3f, length * s, colour, Pose.At(0, -length * s, 0), segments: 6);
            // The same scheme for the toes: 0.055 at a length of 0.15, about 0.037 at 0.075.
            var toe = 0.055f * s * (length / 0.15f + 0.5f) / 1.5f;
            var foot = new Vector3(0, -length * s + 0.008f * s, 0);
            // Three toes spread forwards, and the one at 180 degrees points back at half length.
            foreach (var yaw in (ReadOnlySpan<float>)[-32f, 0f, 32f, 180f])
            {
                var reach = yaw == 180f ? toe * 0.5f : toe;
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180);
                // The capsule is placed by its middle, so it is pushed out by just over half its
                // length to start near the ankle instead of straddling it.
                var along = Vector3.Transform(new Vector3(0, 0, reach * 0.55f), turn);
                leg.Capsule(0.01f * s, reach, colour, Pose.At(foot + along).Turned(90, yaw), segments: 4, capRings: 1);
            }
            bp.Add(new ModelPart(partName, Body, new Vector3(x * s, hip * s, 0), leg.Build($"{bp.Name}.{partName}")));
        }
    }

    /// <summary>
    /// Adds the eyes and beak to a head that must already be in the blueprint. Radius and centre
    /// are unscaled.
    /// </summary>
    private static void AddFace(Blueprint bp, string name, float s, float headRadius, Vector3 headCentre, float beak = 1f)
    {
        // The eyes' pivot sits between them, so that squashing the part closes them in place.
        var eyeLine = Vector3.Normalize(new Vector3(0.78f, 0.28f, 0.56f));
        var pivot = (headCentre + new Vector3(0, eyeLine.Y, eyeLine.Z) * headRadius * 0.93f) * s;
        var eyes = new MeshBuilder();
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var dir = eyeLine with { X = eyeLine.X * side };
            // Subtracting the pivot cancels Y and Z, leaving the eyes at plus and minus X only.
            // The factor 0.93 must match the one in the pivot, or the eyes leave the line they
            // close on.
            var at = (headCentre + dir * headRadius * 0.93f) * s - pivot;
            eyes.Sphere(headRadius * 0.26f * s, Palette.Ink, Pose.At(at).Scaled(0.6f, 1, 1), segments: 6, rings: 5);
            eyes.Sphere(headRadius * 0.09f * s, Palette.EyeWhite, Pose.At(at + new Vector3(0.25f * side, 0.35f, 0.4f) * headRadius * 0.28f * s), segments: 4, rings: 3);
        }
        bp.Add(new ModelPart(Eyes, Head, pivot, eyes.Build(name + ".Eyes")));
        // The cone grows forward from this point, so it is the root of the beak and the pivot it
        // turns about.
        var tip = (headCentre + new Vector3(0, -0.1f, 0.92f) * headRadius) * s;
        bp.Add(new ModelPart(Beak, Head, tip, new MeshBuilder()
            .Cone(0.3f * headRadius * s * beak, 0.75f * headRadius * s * beak, Palette.Beak, Pose.Identity.Turned(90).Scaled(1.1f, 1, 0.75f), segments: 8)
            .Build(name + ".Beak")));
    }

    /// <summary>
    /// Shoulder and size are unscaled, and size holds half-extents because it stretches a sphere of
    /// radius 1. Only X and the roll change sign between the sides.
    /// </summary>
    private static void AddWings(Blueprint bp, string name, float s, Vector3 shoulder, Vector3 size, Coat coat, Paint colour)
    {
        foreach (var (partName, side) in (ReadOnlySpan<(string, float)>)[(WingLeft, 1f), (WingRight, -1f)])
        {
            // The wing's centre lies below and behind the shoulder pivot, so turning the part
            // swings the wing from its front upper edge instead of spinning it in place.
            var wing = new MeshBuilder()
                .Sphere(1, colour, Pose.At(size.X * 0.3f * side * s, -size.Y * 0.45f * s, -size.Z * 0.35f * s).Turned(-12, 0, 8 * side)
                    .Scaled(size.X * s, size.Y * s, size.Z * s), segments: 8, rings: 6);
            bp.Add(new ModelPart(partName, Body, new Vector3(shoulder.X * side, shoulder.Y, shoulder.Z) * s, wing.Build($"{name}.{partName}"), coat));
        }
    }
}
