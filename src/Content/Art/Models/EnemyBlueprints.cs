/*
 * Builds the scorpion, rat, fox, snake, egg and broken egg, each call returning a fresh blueprint
 * with its parts added parent first. Tails and the snake's body are chains in which each segment
 * is the parent of the next, so turning one carries everything behind it and rest angles add up
 * along the chain. AddQuadrupedLegs and AddTailChain append parts to a blueprint that already has
 * its body. AddEyes instead draws into a mesh still being built, so these eyes are not parts and
 * move with whatever mesh holds them.
 */
using System.Numerics;
using CoopFamily.Content.Art.Meshes;
using CoopFamily.Platform.Rendering;
using static CoopFamily.Content.Art.Models.PartNames;

namespace CoopFamily.Content.Art.Models;

/// <summary>
/// The farm's troublemakers, cute rather than scary and each with its own silhouette: the scorpion (claws up, tail
/// curled over its back), the rat (round ears, long pink tail), the fox (tall, pointed ears, bushy tail) and the snake
/// (a long striped chain). They face +Z; every part hangs from the body (the snake's from its head).
/// </summary>
internal static class EnemyBlueprints
{
    /// <summary>
    /// A positive angle tips +Z down and therefore lifts whatever trails along -Z: it raises a tail
    /// but lowers a nose.
    /// </summary>
    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180);

    public static Blueprint Scorpion()
    {
        var bp = new Blueprint("Scorpion", CreatureKind.Scorpion, 0.45f);
        var shell = Palette.ScorpionShell;
        var body = new MeshBuilder();
        // Three overlapping lumps from front to back, at z 0.1, 0.01 and -0.08, narrowing from
        // 0.12 to 0.096.
        for (var i = 0; i < 3; i++)
            body.Sphere(1, shell.Shade(i * 0.06f), Pose.At(0, 0.005f * i, 0.1f - 0.09f * i).Scaled(0.12f - 0.012f * i, 0.06f, 0.08f), segments: 10, rings: 6);
        // Must run before the mesh is built on the next line. The scorpion has no Head part, so
        // its eyes follow the body.
        AddEyes(body, new Vector3(0, 0.045f, 0.16f), 0.035f, 0.024f);
        bp.Add(new ModelPart(Body, null, new Vector3(0, 0.12f, 0), body.Build("Scorpion.Body")));

        for (var i = 1; i <= 4; i++)
            foreach (var left in (ReadOnlySpan<bool>)[true, false])
            {
                // The side multiplies each X offset and each sideways angle, which keeps left and
                // right exact mirror images.
                var side = left ? 1f : -1f;
                var leg = new MeshBuilder()
                    .Capsule(0.014f, 0.08f, shell.Shade(-0.15f), Pose.At(0.045f * side, 0.025f, 0).Turned(0, 0, -60 * side), segments: 4, capRings: 1)
                    .Capsule(0.012f, 0.1f, shell.Shade(-0.2f), Pose.At(0.1f * side, -0.03f, 0).Turned(0, 0, -20 * side), segments: 4, capRings: 1);
                // The hips step back along the body from z 0.08 to -0.085.
                var pivot = new Vector3(0.08f * side, -0.01f, 0.08f - 0.055f * (i - 1));
                // The rest yaw steps through 25, 8, -9 and -26 degrees on the left and is negated
                // on the right. It belongs to the part's rest pose and not to the mesh, so code
                // that sets a leg's rotation outright discards it.
                bp.Add(new ModelPart(ScorpionLeg(left, i), Body, pivot, leg.Build($"Scorpion.{ScorpionLeg(left, i)}"))
                { Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (25 - 17 * (i - 1)) * side * MathF.PI / 180) });
            }

        foreach (var (partName, side) in (ReadOnlySpan<(string, float)>)[(ClawLeft, 1f), (ClawRight, -1f)])
        {
            // An arm, a palm and two fingers whose opposite yaws of 15 degrees make the tips lean
            // towards each other. All are one mesh, so the claw turns as a whole and its fingers
            // cannot open separately.
            var claw = new MeshBuilder()
                .Capsule(0.018f, 0.09f, shell, Pose.At(0.03f * side, 0.01f, 0.05f).Turned(90, 30 * side), segments: 5, capRings: 1)
                .Sphere(1, shell.Shade(0.1f), Pose.At(0.06f * side, 0.02f, 0.14f).Scaled(0.035f, 0.03f, 0.05f), segments: 8, rings: 5)
                .Sphere(1, Palette.ScorpionSting, Pose.At(0.075f * side, 0.02f, 0.19f).Turned(0, -15 * side).Scaled(0.014f, 0.02f, 0.04f), segments: 6, rings: 4)
                .Sphere(1, shell.Shade(0.1f), Pose.At(0.045f * side, 0.02f, 0.19f).Turned(0, 15 * side).Scaled(0.012f, 0.018f, 0.035f), segments: 6, rings: 4);
            bp.Add(new ModelPart(partName, Body, new Vector3(0.07f * side, 0.0f, 0.14f), claw.Build("Scorpion." + partName)));
        }

        // The tail: five segments, each turned up from the last, so it curls up and over the back.
        var parent = Body;
        // Only the first segment is placed in the body's space; from then on this is the joint at
        // the far end of the previous segment.
        var at = new Vector3(0, 0.02f, -0.12f);
        for (var i = 1; i <= 5; i++)
        {
            // The radius falls from 0.041 to 0.025. Neighbours must still touch over the 0.07
            // spacing: the last two reach 0.0377 and 0.0325 along the tail, just enough, so
            // thinner or wider-spaced segments would show gaps.
            var radius = 0.045f - 0.004f * i;
            bp.Add(new ModelPart(Segment(i), parent, at, new MeshBuilder()
                .Sphere(1, shell.Shade(0.04f * i), Pose.At(0, 0, -0.035f).Scaled(radius, radius, radius * 1.3f), segments: 8, rings: 5)
                .Build("Scorpion." + Segment(i)))
            { Rotation = Pitch(i == 1 ? 25 : 38) });
            // Moved on only after the segment has been added, since Add needs the parent to exist.
            // When the loop ends it names the fifth segment, which is where the sting hangs.
            parent = Segment(i);
            at = new Vector3(0, 0, -0.07f);
        }
        // The angles add up to 25 + 4 × 38 = 177 degrees at the last segment, which therefore
        // points forwards over the back; the extra 30 here tips the sting down towards the front.
        bp.Add(new ModelPart(Sting, parent, new Vector3(0, 0, -0.06f), new MeshBuilder()
            .Sphere(0.03f, Palette.ScorpionSting, Pose.Identity, segments: 8, rings: 5)
            .Cone(0.018f, 0.05f, Palette.ScorpionSting.Shade(-0.2f), Pose.At(0, -0.01f, -0.015f).Turned(-150), segments: 6)
            .Build("Scorpion.Sting"))
        { Rotation = Pitch(30) });
        return bp;
    }

    public static Blueprint Rat()
    {
        var bp = new Blueprint("Rat", CreatureKind.Quadruped, 0.3f);
        var fur = Palette.RatFur;
        bp.Add(new ModelPart(Body, null, new Vector3(0, 0.13f, 0), new MeshBuilder()
            .Sphere(1, fur, Pose.At(0, 0, -0.02f).Scaled(0.1f, 0.09f, 0.16f))
            .Sphere(1, fur.Shade(0.25f), Pose.At(0, -0.03f, 0.02f).Scaled(0.08f, 0.06f, 0.12f), segments: 10, rings: 6)
            .Build("Rat.Body")));
        // The snout is a cone starting at z 0.1 with length 0.09, so the nose sits at 0.19.
        // Lengthening one means moving the other.
        var head = new MeshBuilder()
            .Sphere(1, fur, Pose.At(0, 0.02f, 0.05f).Scaled(0.07f, 0.065f, 0.08f), segments: 10, rings: 7)
            .Cone(0.045f, 0.09f, fur, Pose.At(0, 0.01f, 0.1f).Turned(90), Shading.Smooth, 8)
            .Sphere(0.018f, Palette.RatPink, Pose.At(0, 0.012f, 0.19f), segments: 6, rings: 4);
        AddEyes(head, new Vector3(0, 0.05f, 0.1f), 0.035f, 0.016f);
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            head.Sphere(1, fur, Pose.At(0.05f * side, 0.08f, 0.03f).Turned(0, 0, -25 * side).Scaled(0.04f, 0.045f, 0.012f), segments: 8, rings: 5);
            // The pink disc is smaller than the ear and set 0.007 further forward, so its front
            // stands 0.003 proud of the fur. Flush surfaces would flicker or hide the pink.
            head.Sphere(1, Palette.RatPink, Pose.At(0.05f * side, 0.08f, 0.037f).Turned(0, 0, -25 * side).Scaled(0.03f, 0.034f, 0.008f), segments: 8, rings: 5);
        }
        bp.Add(new ModelPart(Head, Body, new Vector3(0, 0.03f, 0.13f), head.Build("Rat.Head")));
        AddQuadrupedLegs(bp, "Rat", 0.06f, 0.09f, 0.08f, -0.08f, 0.018f, fur.Shade(-0.1f), Palette.RatPink);
        // The curl of -12 degrees accumulates, so the four links droop by 12, 24, 36 and 48
        // degrees in turn.
        AddTailChain(bp, "Rat", new Vector3(0, 0.0f, -0.17f), 4, 0.075f, 0.014f, Palette.RatPink, -12);
        return bp;
    }

    public static Blueprint Fox()
    {
        var bp = new Blueprint("Fox", CreatureKind.Quadruped, 0.6f);
        var fur = Palette.FoxOrange;
        bp.Add(new ModelPart(Body, null, new Vector3(0, 0.3f, 0), new MeshBuilder()
            .Sphere(1, fur, Pose.At(0, 0, -0.02f).Scaled(0.12f, 0.11f, 0.24f))
            .Sphere(1, Palette.FoxWhite, Pose.At(0, -0.035f, 0.1f).Scaled(0.09f, 0.08f, 0.12f), segments: 10, rings: 6)
            .Build("Fox.Body")));
        // As on the rat, the nose sits where the snout ends: 0.08 + 0.13 = 0.21.
        var head = new MeshBuilder()
            .Sphere(1, fur, Pose.At(0, 0.02f, 0.03f).Scaled(0.1f, 0.09f, 0.09f))
            .Cone(0.055f, 0.13f, Palette.FoxWhite, Pose.At(0, -0.01f, 0.08f).Turned(90).Scaled(1, 1, 0.7f), Shading.Smooth, 8)
            .Sphere(0.022f, Palette.Ink, Pose.At(0, 0.0f, 0.21f), segments: 6, rings: 4);
        AddEyes(head, new Vector3(0, 0.05f, 0.09f), 0.045f, 0.018f);
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            head.Cone(0.04f, 0.1f, fur, Pose.At(0.055f * side, 0.08f, 0.02f).Turned(-8, 0, -18 * side).Scaled(1, 1, 0.45f), Shading.Flat, 6);
            // Up here the ear has narrowed to a radius of about 0.016, so a dark cone of 0.018
            // wraps its tip instead of vanishing inside it.
            head.Cone(0.018f, 0.045f, Palette.FoxDark, Pose.At(0.067f * side, 0.14f, 0.02f).Turned(-8, 0, -18 * side).Scaled(1, 1, 0.5f), Shading.Flat, 6);
        }
        bp.Add(new ModelPart(Head, Body, new Vector3(0, 0.09f, 0.22f), head.Build("Fox.Head")));
        AddQuadrupedLegs(bp, "Fox", 0.07f, 0.2f, 0.14f, -0.15f, 0.022f, fur, Palette.FoxDark);
        // The fox's tail is a single part named Tail, while the rat has numbered segments and no
        // Tail, although both are Quadruped. Code handling that kind has to check which names
        // exist.
        bp.Add(new ModelPart(Tail, Body, new Vector3(0, 0.04f, -0.24f), new MeshBuilder()
            .Sphere(1, fur, Pose.At(0, 0.04f, -0.12f).Turned(30).Scaled(0.065f, 0.065f, 0.16f), segments: 10, rings: 7)
            .Sphere(1, Palette.FoxWhite, Pose.At(0, 0.12f, -0.26f).Turned(30).Scaled(0.045f, 0.045f, 0.06f), segments: 8, rings: 5)
            .Build("Fox.Tail")));
        return bp;
    }

    public static Blueprint Snake()
    {
        var bp = new Blueprint("Snake", CreatureKind.Snake, 0.18f);
        var head = new MeshBuilder()
            .Sphere(1, Palette.SnakeGreen, Pose.At(0, 0, 0.03f).Scaled(0.065f, 0.045f, 0.085f))
            .Sphere(1, Palette.SnakeBelly, Pose.At(0, -0.018f, 0.04f).Scaled(0.05f, 0.028f, 0.07f), segments: 8, rings: 5)
            .Capsule(0.005f, 0.05f, Palette.Tongue, Pose.At(0, -0.01f, 0.13f).Turned(90), segments: 4, capRings: 1);
        AddEyes(head, new Vector3(0, 0.03f, 0.05f), 0.035f, 0.017f);
        // The head is the root and there is no Body part, so moving the head moves the whole
        // snake. The negative pitch raises the nose by 10 degrees.
        bp.Add(new ModelPart(Head, null, new Vector3(0, 0.1f, 0.1f), head.Build("Snake.Head")) { Rotation = Pitch(-10) });
        var parent = Head;
        var at = new Vector3(0, -0.02f, -0.05f);
        // Eight segments, thinning from 0.046 to 0.018. Their half-length stays 0.065 against a
        // spacing of 0.085, so they overlap enough to hide the joints when the body bends.
        for (var i = 1; i <= 8; i++)
        {
            var radius = 0.05f - 0.004f * i;
            var colour = i % 2 == 0 ? Palette.SnakeGreen : Palette.SnakeGreen.Mix(Palette.Lemon, 0.35f);
            // The rest pitches cancel: -10 from the head, -30 and +40 leave the second segment and
            // all after it level. Changing one of the three alone tilts the rest of the body.
            bp.Add(new ModelPart(Segment(i), parent, at, new MeshBuilder()
                .Sphere(1, colour, Pose.At(0, 0, -0.04f).Scaled(radius, radius * 0.85f, 0.065f), segments: 8, rings: 6)
                .Build("Snake." + Segment(i)))
            { Rotation = Pitch(i == 1 ? -30 : i == 2 ? 40 : 0) }); // the neck bends down to the ground, then the body lies flat
            parent = Segment(i);
            at = new Vector3(0, 0, -0.085f);
        }
        return bp;
    }

    /// <summary>An egg: one smooth part, standing on its round end.</summary>
    public static Blueprint Egg()
    {
        var bp = new Blueprint("Egg", CreatureKind.Still, 0.14f);
        // Each point is a radius and a height. The outline starts and ends at radius 0, which
        // closes the surface, and is widest at 0.06, below the middle, so the round end is down.
        // The last height equals the blueprint's 0.14.
        ReadOnlySpan<Vector2> profile = [new(0, 0), new(0.035f, 0.006f), new(0.05f, 0.03f), new(0.052f, 0.06f), new(0.045f, 0.095f), new(0.03f, 0.122f), new(0, 0.14f)];
        bp.Add(new ModelPart(Body, null, Vector3.Zero, new MeshBuilder().Lathe(profile, Palette.EggShell, Pose.Identity, segments: 12).Build("Egg.Body")));
        return bp;
    }

    /// <summary>Four legs of <paramref name="length"/> from hip to ground, hung from the body wherever its pivot is.</summary>
    /// <summary>A broken egg: two jagged shell halves and a yolk spreading on the ground ("Yolk", "ShellTop", "ShellBottom").</summary>
    public static Blueprint BrokenEgg()
    {
        // All three pieces are roots, so each can be moved without the others, and looking up Body
        // here finds nothing. The rotations of the shells are in radians, unlike the degrees that
        // Pitch takes.
        var bp = new Blueprint("BrokenEgg", CreatureKind.Still, 0.08f);
        // This part holds the egg white as well as the yolk: a low oval disc, 0.01 high at its
        // centre, with the flattened yellow sphere on top.
        bp.Add(new ModelPart("Yolk", null, Vector3.Zero, new MeshBuilder()
            .Lathe([new(0.11f, 0), new(0.09f, 0.008f), new(0, 0.01f)], Palette.White, Pose.Identity.Scaled(1, 1, 0.8f), Shading.Smooth, 12, false, false)
            .Sphere(0.03f, Palette.Lemon.Mix(Palette.Pumpkin, 0.4f), Pose.At(0.01f, 0.008f, 0).Scaled(1, 0.45f, 1), segments: 8, rings: 5)
            .Build("BrokenEgg.Yolk")));
        // Each half is a cup of the egg's outline with a zigzag rim.
        bp.Add(new ModelPart("ShellBottom", null, new Vector3(-0.04f, 0.035f, 0.02f), new MeshBuilder()
            .Lathe([new(0, 0), new(0.035f, 0.006f), new(0.05f, 0.03f), new(0.052f, 0.05f), new(0.046f, 0.05f), new(0.044f, 0.03f), new(0.03f, 0.01f), new(0, 0.008f)],
                Palette.EggShell, Pose.At(0, -0.035f, 0), Shading.Flat, 7, false, false)
            .Build("BrokenEgg.ShellBottom")) { Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f) });
        // The outline climbs the outside to the rim at 0.045 and returns down the inside, giving
        // the shell a thickness that shows from both sides. The mesh is lowered by 0.02 so that
        // the pivot lies inside the cup, and 2.2 radians, about 126 degrees, tip it past its side.
        bp.Add(new ModelPart("ShellTop", null, new Vector3(0.07f, 0.02f, -0.03f), new MeshBuilder()
            .Lathe([new(0, 0), new(0.03f, 0.018f), new(0.045f, 0.045f), new(0.04f, 0.045f), new(0.026f, 0.02f), new(0, 0.012f)],
                Palette.EggShell, Pose.At(0, -0.02f, 0), Shading.Flat, 7, false, false)
            .Build("BrokenEgg.ShellTop")) { Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 2.2f) });
        return bp;
    }

    /// <summary>
    /// Needs the body in the blueprint already, because the hip height is worked out from its
    /// pivot.
    /// </summary>
    private static void AddQuadrupedLegs(Blueprint bp, string name, float side, float length, float front, float back, float radius, Paint fur, Paint paw)
    {
        // Hips are stored relative to the body, so length - bodyY puts them exactly one leg length
        // above the ground. For the rat that is 0.09 - 0.13 = -0.04, for the fox 0.2 - 0.3 = -0.1.
        var bodyY = bp.Find(Body)!.Pivot.Y;
        for (var i = 0; i < 4; i++)
        {
            // The order is front +X, front -X, back +X, back -X. The names in QuadrupedLegs are
            // taken by the same index, so reordering either side puts names on the wrong legs.
            var x = i % 2 == 0 ? side : -side;
            var z = i < 2 ? front : back;
            var leg = new MeshBuilder()
                .Capsule(radius, length - radius, fur, Pose.At(0, -length / 2, 0), segments: 6, capRings: 1)
                .Sphere(1, paw, Pose.At(0, -length + radius * 0.7f, radius * 0.6f).Scaled(radius * 1.3f, radius * 0.8f, radius * 1.7f), segments: 6, rings: 4);
            // The hip sits a little inside the body; the paw ends on the ground.
            bp.Add(new ModelPart(QuadrupedLegs[i], Body, new Vector3(x, length - bodyY, z), leg.Build($"{name}.{QuadrupedLegs[i]}")));
        }
    }

    /// <summary>
    /// Hangs a chain of count links from the body, which must exist. The root is in the body's
    /// space, and a count of zero adds nothing.
    /// </summary>
    private static void AddTailChain(Blueprint bp, string name, Vector3 root, int count, float length, float radius, Paint colour, float curl)
    {
        var parent = Body;
        var at = root;
        for (var i = 1; i <= count; i++)
        {
            // Each link loses 15% of the first radius: 1, 0.85, 0.7, 0.55 for four links. The
            // factor turns negative at the eighth, so a chain can have at most seven.
            var r = radius * (1 - 0.15f * (i - 1));
            bp.Add(new ModelPart(Segment(i), parent, at, new MeshBuilder()
                .Capsule(r, length, colour, Pose.At(0, 0, -length / 2).Turned(90), segments: 5, capRings: 1)
                .Build($"{name}.{Segment(i)}"))
            { Rotation = Pitch(curl) });
            parent = Segment(i);
            // The capsule runs from the pivot to -length, so the next joint lies exactly at its
            // end.
            at = new Vector3(0, 0, -length);
        }
    }

    /// <summary>
    /// Adds two eyes looking along +Z to the given mesh; apart is the distance of each from the
    /// middle, half the gap between them.
    /// </summary>
    private static void AddEyes(MeshBuilder mesh, Vector3 centre, float apart, float radius)
    {
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var at = centre + new Vector3(apart * side, 0, 0);
            mesh.Sphere(radius, Palette.EyeWhite, Pose.At(at), segments: 6, rings: 5);
            // The pupil reaches 0.55 + 0.6 = 1.15 radii forward, so it stands out of the white by
            // 0.15 of the radius. With a smaller offset or size it would be swallowed by the
            // white.
            mesh.Sphere(radius * 0.6f, Palette.Ink, Pose.At(at + new Vector3(0, 0, radius * 0.55f)), segments: 6, rings: 4);
        }
    }
}
