/*
 * Builds the six creature clips for a blueprint, choosing the motions by its kind and treating any
 * kind without its own case as an egg. For gathers the set and calls Dying for the death clip,
 * which can also be asked for directly under another name. Gaits and idles are mostly sine waves
 * sent along legs, tails and body segments with a phase shift per part, while strikes, hops and
 * falls are explicit keys. Parts are addressed by name, so a blueprint's part names and the loops
 * here must agree.
 */
using System.Numerics;
using CoopFamily.Content.Art.Models;
using CoopFamily.Platform.Animation;
using static CoopFamily.Content.Art.Clips.ClipKit;
using static CoopFamily.Content.Art.Models.PartNames;

namespace CoopFamily.Content.Art.Clips;

/// <summary>
/// The enemies' clips, one set per body plan: scorpion, four-legged (rat, fox) and snake, plus the egg's wobble.
/// Each set has the six creature clips; <see cref="Dying"/> is also the dead body's clip.
/// </summary>
internal static class CritterClips
{
    public static IReadOnlyList<AnimationClip> For(Blueprint blueprint)
    {
        // This is the height itself, not a ratio to a reference animal as in BirdClips, so scaled
        // offsets are fractions of the creature's height: at a height of 0.5 a hop rises 0.12 *
        // 0.5 = 0.06. The scorpion's own builders use fixed distances instead.
        var s = blueprint.Height;
        // Each arm gives its clips in the order idle, walk, run, eat, attack, die, as
        // ClipNames.Creature lists them. Hop fills the eat entry.
        return blueprint.Kind switch
        {
            CreatureKind.Scorpion => [ScorpionIdle(), ScorpionScuttle(ClipNames.Walk, 0.5f, 18), ScorpionScuttle(ClipNames.Run, 0.3f, 26),
                Hop(s), ScorpionAttack(), Dying(blueprint, ClipNames.Die)],
            CreatureKind.Quadruped => [QuadIdle(blueprint), QuadGait(blueprint, ClipNames.Walk, 0.6f, 24), QuadGait(blueprint, ClipNames.Run, 0.36f, 42),
                Hop(s), QuadBite(s), Dying(blueprint, ClipNames.Die)],
            CreatureKind.Snake => [Slither(ClipNames.Idle, 2.4f, 8, 0.3f), Slither(ClipNames.Walk, 1.0f, 20, 1f), Slither(ClipNames.Run, 0.6f, 26, 1f),
                Hop(s, Head), SnakeStrike(s), Dying(blueprint, ClipNames.Die)],
            // An egg never goes anywhere: it rocks for "walk" and "run" and gives a little jump.
            _ => [EggIdle(), Rock(ClipNames.Walk, 1f, 8), Rock(ClipNames.Run, 0.5f, 12), Hop(s), Rock(ClipNames.Attack, 0.4f, 15), Dying(blueprint, ClipNames.Die)],
        };
    }

    /// <summary>Falling over for the body plan: a scorpion flips on its back, a four-legged one lies on its side, a snake rolls belly up.</summary>
    public static AnimationClip Dying(Blueprint blueprint, string name)
    {
        // Hold keeps the final keys on show, so every branch must end at 1.2 s in the pose the
        // body is to lie in.
        var clip = new AnimationClip(name, 1.2f, ClipWrap.Hold);
        switch (blueprint.Kind)
        {
            case CreatureKind.Scorpion:
                // The body is thrown up by 0.12 during the first part of the roll, then comes down
                // to 0.04 below rest, upside down. The repeated final keys keep it still while the
                // legs go on moving.
                clip.Rotation(Body, (0f, Turn(0)), (0.3f, Turn(-20, 0, 40)), (0.8f, Turn(0, 0, 180)), (1.2f, Turn(0, 0, 180)))
                    .Offset(Body, (0f, Vector3.Zero), (0.3f, new Vector3(0, 0.12f, 0)), (0.8f, new Vector3(0, -0.04f, 0)), (1.2f, new Vector3(0, -0.04f, 0)));
                // Left and right legs get opposite rolls, so they fold symmetrically. The angles
                // 40, 25 and 35 give a last twitch after the body has landed at 0.8 s.
                for (var i = 1; i <= 4; i++)
                    foreach (var left in (ReadOnlySpan<bool>)[true, false])
                        clip.Rotation(ScorpionLeg(left, i), (0f, Turn(0)), (0.8f, Turn(0, 0, left ? 40 : -40)), (1.0f, Turn(0, 0, left ? 25 : -25)), (1.2f, Turn(0, 0, left ? 35 : -35)));
                for (var i = 1; i <= 5; i++) clip.Rotation(Segment(i), (0f, Turn(0)), (1.2f, Turn(-22)));
                break;
            case CreatureKind.Quadruped:
                // The fall is measured from the body's pivot and not from the creature's height,
                // so long and short legs both work: a pivot at 0.2 sinks by 0.11. A four-legged
                // blueprint must have a Body part for this.
                var drop = blueprint.Find(Body)!.Pivot.Y * 0.55f;
                clip.Rotation(Body, (0f, Turn(0)), (0.25f, Turn(-10, 0, -10)), (0.8f, Turn(0, 0, 88)), (1.0f, Turn(0, 0, 80)), (1.2f, Turn(0, 0, 86)))
                    .Offset(Body, (0f, Vector3.Zero), (0.8f, new Vector3(0, -drop, 0)), (1.2f, new Vector3(0, -drop, 0)))
                    .Rotation(Head, (0f, Turn(0)), (0.8f, Turn(15, 0, -20)), (1.2f, Turn(20, 0, -20)));
                foreach (var leg in QuadrupedLegs) clip.Rotation(leg, (0f, Turn(0)), (0.8f, Turn(-15)), (1.2f, Turn(-25)));
                break;
            case CreatureKind.Snake:
                clip.Rotation(Head, (0f, Turn(-10)), (0.4f, Turn(-35)), (1.0f, Turn(0, 0, 170)), (1.2f, Turn(0, 0, 180)));
                // Neighbouring segments bend opposite ways, and each reaches its bend 0.04 s after
                // the one before, from 0.64 s for the first to 0.92 s for the eighth. These times
                // must stay below 1.2 s to keep the keys in order.
                for (var i = 1; i <= 8; i++) clip.Rotation(Segment(i), (0f, Turn(0)), (0.6f + 0.04f * i, Turn(0, 10 * (i % 2 == 0 ? 1 : -1))), (1.2f, Turn(0)));
                break;
            default:
                // The presence of a Yolk part, not the kind, tells a broken egg from a whole one.
                // A whole egg just tips over by 0.6 s and stays there.
                if (blueprint.Has("Yolk"))
                {
                    // The broken egg: the yolk runs out and the halves rock to rest.
                    clip.Scale("Yolk", (0f, new Vector3(0.3f, 1, 0.3f)), (1.2f, Vector3.One))
                        .Rotation("ShellTop", (0f, Turn(0)), (0.4f, Turn(-25)), (0.8f, Turn(10)), (1.2f, Turn(0)))
                        .Rotation("ShellBottom", (0f, Turn(0)), (0.5f, Turn(0, 0, 20)), (0.9f, Turn(0, 0, -8)), (1.2f, Turn(0)));
                }
                else clip.Rotation(Body, (0f, Turn(0)), (0.6f, Turn(0, 0, 90)), (1.2f, Turn(0, 0, 90)));
                break;
        }
        return clip;
    }

    private static AnimationClip ScorpionIdle()
    {
        const float length = 2f;
        var clip = new AnimationClip(ClipNames.Idle, length)
            .Wave(Body, TrackChannel.Offset, length, p => new Vector3(0, 0.004f * Sin(p, 2), 0))
            .Wave(ClawLeft, TrackChannel.Rotation, length, p => Turn(-6 * Sin(p), 8 * Sin(p, 2)))
            .Wave(ClawRight, TrackChannel.Rotation, length, p => Turn(-6 * Sin(p, 1, 0.5f), -8 * Sin(p, 2)));
        for (var i = 1; i <= 5; i++)
        {
            // Lambdas made in a for loop share its variable, so each gets its own copy. Wave calls
            // the function before it returns, so the copy would matter only if sampling were put
            // off.
            var k = i;
            // Each segment's pitch trails the one before by 0.08 of a cycle, so the fifth is 0.4
            // of a cycle, or 0.8 s, behind the body. The yaw is shifted the other way.
            clip.Wave(Segment(k), TrackChannel.Rotation, length, p => Turn(4 * Sin(p, 1, -0.08f * k), 3 * Sin(p, 1, 0.1f * k)));
        }
        return clip.Wave(Sting, TrackChannel.Rotation, length, p => Turn(8 * Sin(p, 2)));
    }

    private static AnimationClip ScorpionScuttle(string name, float length, float swing)
    {
        var clip = new AnimationClip(name, length)
            .Wave(Body, TrackChannel.Offset, length, p => new Vector3(0, 0.008f * MathF.Abs(Sin(p, 2)), 0))
            .Wave(ClawLeft, TrackChannel.Rotation, length, p => Turn(-10, 6 * Sin(p)))
            .Wave(ClawRight, TrackChannel.Rotation, length, p => Turn(-10, -6 * Sin(p)));
        for (var i = 1; i <= 4; i++)
            foreach (var left in (ReadOnlySpan<bool>)[true, false])
            {
                // Alternating sets of four: left 1 and 3 with right 2 and 4.
                var shift = (i % 2 == 1) == left ? 0f : 0.5f;
                // Mirrors both the swing and the lift, so one formula serves both sides.
                var side = left ? 1f : -1f;
                // The lift runs a quarter cycle ahead of the swing and is cut off at zero, so a
                // leg is raised while swinging one way and down on the way back. For left leg 1 at
                // swing 18: phase 0 gives yaw 0 and lift 14, phase 0.25 yaw 18 and lift 0, phase
                // 0.75 yaw -18 and lift 0.
                clip.Wave(ScorpionLeg(left, i), TrackChannel.Rotation, length, p => Turn(0, swing * Sin(p, 1, shift) * side, 14 * MathF.Max(0, Sin(p, 1, shift + 0.25f)) * side));
            }
        for (var i = 1; i <= 5; i++)
        {
            var k = i;
            clip.Wave(Segment(k), TrackChannel.Rotation, length, p => Turn(3 * Sin(p, 2, -0.1f * k), 0));
        }
        return clip;
    }

    private static AnimationClip ScorpionAttack()
    {
        // Everything draws back by 0.15 s and the sting lands at 0.3 s, 65 degrees further on. The
        // claws open at 0.2 s and close at 0.32 s, just after the sting.
        var clip = new AnimationClip(ClipNames.Attack, 0.6f, ClipWrap.Once)
            .Rotation(Body, (0f, Turn(0)), (0.15f, Turn(-8)), (0.3f, Turn(10)), (0.6f, Turn(0)))
            .Rotation(Sting, (0f, Turn(0)), (0.15f, Turn(-20)), (0.3f, Turn(45)), (0.6f, Turn(0)))
            .Rotation(ClawLeft, (0f, Turn(0)), (0.2f, Turn(-20, -25)), (0.32f, Turn(-10, 10)), (0.6f, Turn(0)))
            .Rotation(ClawRight, (0f, Turn(0)), (0.2f, Turn(-20, 25)), (0.32f, Turn(-10, -10)), (0.6f, Turn(0)));
        // Only the outer segments whip; the first two have no track in this clip.
        for (var i = 3; i <= 5; i++)
            clip.Rotation(Segment(i), (0f, Turn(0)), (0.15f, Turn(-12)), (0.3f, Turn(22)), (0.6f, Turn(0)));
        return clip;
    }

    private static AnimationClip QuadIdle(Blueprint bp)
    {
        const float length = 2.6f;
        var clip = new AnimationClip(ClipNames.Idle, length)
            .Wave(Body, TrackChannel.Offset, length, p => new Vector3(0, 0.005f * bp.Height * (1 + Sin(p, 2)), 0))
            .Rotation(Head, (0f, Turn(0)), (0.6f, Turn(-6, 25)), (1.2f, Turn(-6, 25)), (1.8f, Turn(4, -22)), (2.2f, Turn(4, -22)), (length, Turn(0)));
        AddTailWag(clip, bp, length, 1, 12);
        return clip;
    }

    private static AnimationClip QuadGait(Blueprint bp, string name, float length, float swing)
    {
        // The other motions follow from the leg swing, so a wider gait also rocks more: a swing of
        // 24 gives 2.88 degrees of body pitch, 42 gives 5.04. The head pitches against the body,
        // and the body rises twice per cycle, once for each pair of legs.
        var clip = new AnimationClip(name, length)
            .Wave(Body, TrackChannel.Offset, length, p => new Vector3(0, 0.04f * bp.Height * MathF.Abs(Sin(p)), 0))
            .Wave(Body, TrackChannel.Rotation, length, p => Turn(swing * 0.12f * Sin(p, 2)))
            .Wave(Head, TrackChannel.Rotation, length, p => Turn(-swing * 0.1f * Sin(p, 2)));
        // The pairing goes by position in QuadrupedLegs, so reordering that list would change the
        // gait.
        for (var i = 0; i < 4; i++)
        {
            // A trot: front left with back right, front right with back left.
            var shift = i is 0 or 3 ? 0f : 0.5f;
            clip.Wave(QuadrupedLegs[i], TrackChannel.Rotation, length, p => Turn(swing * Sin(p, 1, shift)));
        }
        AddTailWag(clip, bp, length, 2, swing * 0.6f);
        return clip;
    }

    /// <summary>
    /// Handles a one-piece tail, a segmented one or none, in which case nothing is added. The
    /// cycles must be a whole number: Wave repeats the first value as its last key, and a fraction
    /// would make the loop jump.
    /// </summary>
    private static void AddTailWag(AnimationClip clip, Blueprint bp, float length, float cycles, float degrees)
    {
        if (bp.Has(Tail)) clip.Wave(Tail, TrackChannel.Rotation, length, p => Turn(0, degrees * Sin(p, cycles)));
        // Segments count up from 1 and the loop stops at the first missing number, so a gap would
        // leave the later ones still.
        for (var i = 1; bp.Has(Segment(i)); i++)
        {
            var k = i;
            clip.Wave(Segment(k), TrackChannel.Rotation, length, p => Turn(0, degrees * 0.7f * Sin(p, cycles, -0.12f * k)));
        }
    }

    /// <summary>
    /// The head draws back to -0.03 of the height and reaches 0.1 at 0.22 s, with the body pitching
    /// the same way to back the lunge.
    /// </summary>
    private static AnimationClip QuadBite(float s) =>
        new AnimationClip(ClipNames.Attack, 0.5f, ClipWrap.Once)
            .Offset(Head, (0f, Vector3.Zero), (0.12f, new Vector3(0, 0.02f * s, -0.03f * s)), (0.22f, new Vector3(0, -0.02f * s, 0.1f * s)), (0.5f, Vector3.Zero))
            .Rotation(Head, (0f, Turn(0)), (0.12f, Turn(-20)), (0.22f, Turn(25)), (0.5f, Turn(0)))
            .Rotation(Body, (0f, Turn(0)), (0.12f, Turn(-6)), (0.22f, Turn(8)), (0.5f, Turn(0)));

    private static AnimationClip Slither(string name, float length, float swing, float lift)
    {
        // The lift sets how far the head is raised on average: 8 degrees when moving, 2.4 at idle.
        // The head's yaw opposes the swing at about a third of its size. Wave takes 16 steps here
        // instead of its default 12, for a smoother curve.
        var clip = new AnimationClip(name, length)
            .Wave(Head, TrackChannel.Rotation, length, p => Turn(-8 * lift + 4 * Sin(p, 2), -swing * 0.35f * Sin(p)), 16);
        for (var i = 1; i <= 8; i++)
        {
            var k = i;
            // The lag of 0.13 of a cycle per segment makes the bend travel from head to tail. By
            // the eighth it is 1.04 cycles, so the body shows about one full wave.
            clip.Wave(Segment(k), TrackChannel.Rotation, length, p => Turn(0, swing * Sin(p, 1, -0.13f * k)), 16);
        }
        return clip;
    }

    /// <summary>
    /// The head rears up and back by 0.15 s, then shoots forward by a fifth of the height within
    /// 0.1 s. Of the body, only the first segment follows.
    /// </summary>
    private static AnimationClip SnakeStrike(float s) =>
        new AnimationClip(ClipNames.Attack, 0.55f, ClipWrap.Once)
            .Rotation(Head, (0f, Turn(0)), (0.15f, Turn(-35)), (0.25f, Turn(15)), (0.55f, Turn(0)))
            .Offset(Head, (0f, Vector3.Zero), (0.15f, new Vector3(0, 0.06f * s, -0.05f * s)), (0.25f, new Vector3(0, 0, 0.2f * s)), (0.55f, Vector3.Zero))
            .Rotation(Segment(1), (0f, Turn(0)), (0.15f, Turn(-25)), (0.25f, Turn(10)), (0.55f, Turn(0)));

    /// <summary>
    /// A small crouch, the peak at 0.3 s and the landing at 0.5 s; the last 0.1 s only levels the
    /// tilt. The snake passes Head, so that part is moved instead of Body.
    /// </summary>
    private static AnimationClip Hop(float s, string part = Body) =>
        new AnimationClip(ClipNames.Eat, 0.6f, ClipWrap.Once)
            .Offset(part, (0f, Vector3.Zero), (0.1f, new Vector3(0, -0.02f * s, 0)), (0.3f, new Vector3(0, 0.12f * s, 0)), (0.5f, Vector3.Zero), (0.6f, Vector3.Zero))
            .Rotation(part, (0f, Turn(0)), (0.3f, Turn(-10)), (0.5f, Turn(6)), (0.6f, Turn(0)));

    /// <summary>
    /// One full sway to both sides per clip, starting and ending upright: at 0.5 s and 12 degrees
    /// the first peak comes at 0.125 s.
    /// </summary>
    private static AnimationClip Rock(string name, float length, float degrees) =>
        new AnimationClip(name, length).Wave(Body, TrackChannel.Rotation, length, p => Turn(0, 0, degrees * Sin(p)));

    private static AnimationClip EggIdle(string name = ClipNames.Idle)
    {
        // The zero key at 2.2 s keeps the egg still for most of the loop. The wobble then dies
        // down through 6, -5 and 3 degrees and is back at rest when the loop restarts.
        const float length = 3f;
        return new AnimationClip(name, length)
            .Rotation(Body, (0f, Turn(0)), (2.2f, Turn(0)), (2.4f, Turn(0, 0, 6)), (2.6f, Turn(0, 0, -5)), (2.8f, Turn(0, 0, 3)), (length, Turn(0)));
    }
}
