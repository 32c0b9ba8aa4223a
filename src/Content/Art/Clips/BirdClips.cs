/*
 * Builds the keyframed motions of a chicken of a given height. For turns the height into a scale
 * and hands it to the builders that move parts by a distance; those that only turn parts take no
 * scale, because angles suit any size. The looping gaits are sampled from sines through Wave,
 * while the one-off and held motions are written out as time and pose keys. No state is shared, so
 * a call makes a fresh set of clips. Dying can also be called alone, to give the same fall another
 * name.
 */
using System.Numerics;
using CoopFamily.Platform.Animation;
using static CoopFamily.Content.Art.Clips.ClipKit;
using static CoopFamily.Content.Art.Models.PartNames;

namespace CoopFamily.Content.Art.Clips;

/// <summary>
/// The chickens' clips. Rotations turn parts about their pivots (pitch down is positive, so a positive head pitch
/// pecks); offsets are scaled by <c>s</c>, the bird's height over the hen's, so one set of motions fits hen, rooster
/// and chick.
/// </summary>
internal static class BirdClips
{
    public static IReadOnlyList<AnimationClip> For(float height)
    {
        // A bird 0.3 high gets s = 0.5, so sitting lowers its body by 0.12 * 0.5 = 0.06. The
        // offsets in the builders are therefore distances for a bird 0.6 high.
        var s = height / 0.6f;
        return [Idle(s), Walk(s), Run(s), Eat(s), Attack(s), Die(s), Kick(), Sit(s), Drink(), PickUp(), Drop(), Search()];
    }

    private static AnimationClip Idle(float s)
    {
        // The sines run two whole cycles, a breath every 1.2 s. The 1 + Sin term stays between 0
        // and 2, so the body never drops below its rest height. The head's repeated keys, as at
        // 0.5 and 1.0, hold each look still, and its last key equals its first so the loop joins.
        const float length = 2.4f;
        return new AnimationClip(ClipNames.Idle, length)
            .Wave(Body, TrackChannel.Offset, length, p => new Vector3(0, 0.006f * s * (1 + Sin(p, 2)), 0))
            .Rotation(Head, (0f, Turn(0)), (0.5f, Turn(-5, 28)), (1.0f, Turn(-5, 28)), (1.5f, Turn(6, -24)), (2.0f, Turn(6, -24)), (length, Turn(0)))
            .Wave(Tail, TrackChannel.Rotation, length, p => Turn(0, 6 * Sin(p, 2)))
            .Wave(WingLeft, TrackChannel.Rotation, length, p => Turn(0, 0, 2 + 2 * Sin(p, 2)))
            .Wave(WingRight, TrackChannel.Rotation, length, p => Turn(0, 0, -2 - 2 * Sin(p, 2)));
    }

    private static AnimationClip Walk(float s)
    {
        // The legs swing in opposition once per cycle. The absolute sine lifts the body twice in
        // that time, once for each step, and the head bobs twice to match. Its quarter-cycle shift
        // starts the bob at its foremost point.
        const float length = 0.6f;
        return new AnimationClip(ClipNames.Walk, length)
            .Wave(LegLeft, TrackChannel.Rotation, length, p => Turn(28 * Sin(p)))
            .Wave(LegRight, TrackChannel.Rotation, length, p => Turn(-28 * Sin(p)))
            // Feet lift, never sink: the body only rises from rest.
            .Wave(Body, TrackChannel.Offset, length, p => new Vector3(0, 0.018f * s * MathF.Abs(Sin(p)), 0))
            .Wave(Body, TrackChannel.Rotation, length, p => Turn(3, 0, 5 * Sin(p)))
            // The chicken's head bob: it holds still, then shoots forward.
            .Wave(Head, TrackChannel.Offset, length, p => new Vector3(0, 0, 0.02f * s * Sin(p, 2, 0.25f)))
            .Wave(Tail, TrackChannel.Rotation, length, p => Turn(0, 8 * Sin(p)));
    }

    private static AnimationClip Run(float s)
    {
        // The body leans 14 degrees and rocks by up to 3 around that, while head and tail hold a
        // fixed counter-pitch. The wing angles swing around 22 degrees by at most 18, so they stay
        // on their own side of rest (4 to 40) and mirror each other.
        const float length = 0.36f;
        return new AnimationClip(ClipNames.Run, length)
            .Wave(LegLeft, TrackChannel.Rotation, length, p => Turn(45 * Sin(p)))
            .Wave(LegRight, TrackChannel.Rotation, length, p => Turn(-45 * Sin(p)))
            .Wave(Body, TrackChannel.Offset, length, p => new Vector3(0, 0.03f * s * MathF.Abs(Sin(p)), 0))
            .Wave(Body, TrackChannel.Rotation, length, p => Turn(14 + 3 * Sin(p, 2), 0, 4 * Sin(p)))
            .Wave(Head, TrackChannel.Rotation, length, p => Turn(-12))
            .Wave(WingLeft, TrackChannel.Rotation, length, p => Turn(0, 0, 22 + 18 * Sin(p, 2)))
            .Wave(WingRight, TrackChannel.Rotation, length, p => Turn(0, 0, -22 - 18 * Sin(p, 2)))
            .Wave(Tail, TrackChannel.Rotation, length, p => Turn(-10));
    }

    /// <summary>
    /// Three pecks land at 0.42, 0.66 and 0.9 s, with the head lifting to 30 degrees between them.
    /// Body, tail and legs hold their bend from 0.25 to 1.0 s, so these keys must move together if
    /// the pecks are retimed. The legs turn back by 30 degrees against the body's 32.
    /// </summary>
    private static AnimationClip Eat(float s) =>
        new AnimationClip(ClipNames.Eat, 1.3f, ClipWrap.Once)
            .Rotation(Body, (0f, Turn(0)), (0.25f, Turn(32)), (1.0f, Turn(32)), (1.3f, Turn(0)))
            .Offset(Body, (0f, Vector3.Zero), (0.25f, new Vector3(0, -0.02f * s, 0)), (1.0f, new Vector3(0, -0.02f * s, 0)), (1.3f, Vector3.Zero))
            .Rotation(Head, (0f, Turn(0)), (0.3f, Turn(35)), (0.42f, Turn(60)), (0.54f, Turn(30)), (0.66f, Turn(60)), (0.78f, Turn(30)),
                (0.9f, Turn(60)), (1.05f, Turn(10)), (1.3f, Turn(0)))
            .Rotation(Tail, (0f, Turn(0)), (0.25f, Turn(-25)), (1.0f, Turn(-25)), (1.3f, Turn(0)))
            .Rotation(LegLeft, (0f, Turn(0)), (0.25f, Turn(-30)), (1.0f, Turn(-30)), (1.3f, Turn(0)))
            .Rotation(LegRight, (0f, Turn(0)), (0.25f, Turn(-30)), (1.0f, Turn(-30)), (1.3f, Turn(0)));

    /// <summary>
    /// A short draw back until 0.1 s, then the strike at 0.18 s: at s = 1 the head travels from
    /// -0.03 to 0.07 in 0.08 s. The rest of the clip is recovery to the rest pose.
    /// </summary>
    private static AnimationClip Attack(float s) =>
        new AnimationClip(ClipNames.Attack, 0.45f, ClipWrap.Once)
            .Offset(Head, (0f, Vector3.Zero), (0.1f, new Vector3(0, 0.01f * s, -0.03f * s)), (0.18f, new Vector3(0, -0.01f * s, 0.07f * s)), (0.45f, Vector3.Zero))
            .Rotation(Head, (0f, Turn(0)), (0.1f, Turn(-15)), (0.18f, Turn(40)), (0.3f, Turn(25)), (0.45f, Turn(0)))
            .Rotation(Body, (0f, Turn(0)), (0.1f, Turn(-8)), (0.18f, Turn(18)), (0.45f, Turn(0)))
            .Rotation(WingLeft, (0f, Turn(0)), (0.12f, Turn(0, 0, 45)), (0.3f, Turn(0, 0, 20)), (0.45f, Turn(0)))
            .Rotation(WingRight, (0f, Turn(0)), (0.12f, Turn(0, 0, -45)), (0.3f, Turn(0, 0, -20)), (0.45f, Turn(0)));

    /// <summary>
    /// The scale passed on must be the height ratio worked out in For, not the height itself. Dying
    /// rolls past its target to 95 degrees, back to 82 and settles at 90, and the eyes shut between
    /// 0.6 and 0.8 s by shrinking to 0.15 of their height.
    /// </summary>
    private static AnimationClip Die(float s) => Dying(ClipNames.Die, s);

    /// <summary>The fall on her side with closed eyes; also the dead body's clip.</summary>
    public static AnimationClip Dying(string name, float s) =>
        new AnimationClip(name, 1.2f, ClipWrap.Hold)
            .Rotation(Body, (0f, Turn(0)), (0.2f, Turn(-10, 0, 15)), (0.7f, Turn(0, 0, 95)), (0.9f, Turn(0, 0, 82)), (1.2f, Turn(0, 0, 90)))
            .Offset(Body, (0f, Vector3.Zero), (0.7f, new Vector3(-0.04f * s, -0.11f * s, 0)), (1.2f, new Vector3(-0.04f * s, -0.11f * s, 0)))
            .Rotation(Head, (0f, Turn(0)), (0.7f, Turn(20, 0, -10)), (1.2f, Turn(25, 0, -15)))
            .Rotation(LegLeft, (0f, Turn(0)), (0.7f, Turn(-35)), (0.9f, Turn(-20)), (1.2f, Turn(-30)))
            .Rotation(LegRight, (0f, Turn(0)), (0.7f, Turn(-15)), (0.9f, Turn(-35)), (1.2f, Turn(-20)))
            .Rotation(WingLeft, (0f, Turn(0)), (0.7f, Turn(0, 0, 40)), (1.2f, Turn(0, 0, 30)))
            .Scale(Eyes, (0f, Vector3.One), (0.6f, Vector3.One), (0.8f, new Vector3(1, 0.15f, 1)), (1.2f, new Vector3(1, 0.15f, 1)));

    /// <summary>
    /// Positive pitch takes a leg backwards, so the right leg winds up to 40 degrees and then whips
    /// forward to -70 in 0.12 s. The body leans back and the wings open at that same 0.3 s key.
    /// </summary>
    private static AnimationClip Kick() =>
        new AnimationClip(ClipNames.Kick, 0.7f, ClipWrap.Once)
            .Rotation(LegRight, (0f, Turn(0)), (0.18f, Turn(40)), (0.3f, Turn(-70)), (0.45f, Turn(-50)), (0.7f, Turn(0)))
            .Rotation(LegLeft, (0f, Turn(0)), (0.3f, Turn(8)), (0.7f, Turn(0)))
            .Rotation(Body, (0f, Turn(0)), (0.18f, Turn(8, 0, 6)), (0.3f, Turn(-12, 0, 8)), (0.7f, Turn(0)))
            .Rotation(WingLeft, (0f, Turn(0)), (0.3f, Turn(0, 0, 50)), (0.7f, Turn(0)))
            .Rotation(WingRight, (0f, Turn(0)), (0.3f, Turn(0, 0, -50)), (0.7f, Turn(0)));

    /// <summary>
    /// The clip does not return to rest: its final keys are the seated pose that Hold keeps. The
    /// body sinks by 0.12 * s while the legs fold forward by 85 degrees, so changing one without
    /// the other would part the feet from the ground.
    /// </summary>
    private static AnimationClip Sit(float s) =>
        new AnimationClip(ClipNames.Sit, 0.6f, ClipWrap.Hold)
            .Offset(Body, (0f, Vector3.Zero), (0.6f, new Vector3(0, -0.12f * s, 0)))
            .Rotation(Body, (0f, Turn(0)), (0.3f, Turn(6)), (0.6f, Turn(-4)))
            .Rotation(LegLeft, (0f, Turn(0)), (0.6f, Turn(-85)))
            .Rotation(LegRight, (0f, Turn(0)), (0.6f, Turn(-85)))
            .Rotation(Tail, (0f, Turn(0)), (0.6f, Turn(-15)))
            .Rotation(WingLeft, (0f, Turn(0)), (0.6f, Turn(0, 0, 6)))
            .Rotation(WingRight, (0f, Turn(0)), (0.6f, Turn(0, 0, -6)));

    /// <summary>
    /// The beak stays down from 0.3 to 0.7 s, then body and head tip back together and hold until
    /// 1.4 s for the swallow.
    /// </summary>
    private static AnimationClip Drink() =>
        new AnimationClip(ClipNames.Drink, 1.8f, ClipWrap.Once)
            .Rotation(Body, (0f, Turn(0)), (0.3f, Turn(25)), (0.7f, Turn(25)), (0.9f, Turn(-5)), (1.4f, Turn(-5)), (1.8f, Turn(0)))
            .Rotation(Head, (0f, Turn(0)), (0.3f, Turn(50)), (0.7f, Turn(55)), (0.9f, Turn(-40)), (1.4f, Turn(-40)), (1.8f, Turn(0)))
            .Rotation(Tail, (0f, Turn(0)), (0.3f, Turn(-20)), (0.7f, Turn(-20)), (1.8f, Turn(0)));

    /// <summary>
    /// The body stays bent from 0.35 to 0.55 s while the head alone dips further, to 62 degrees at
    /// 0.45 s. The rise goes slightly past upright at 0.9 s before settling.
    /// </summary>
    private static AnimationClip PickUp() =>
        new AnimationClip(ClipNames.PickUp, 1.1f, ClipWrap.Once)
            .Rotation(Body, (0f, Turn(0)), (0.35f, Turn(34)), (0.55f, Turn(34)), (0.9f, Turn(-6)), (1.1f, Turn(0)))
            .Rotation(Head, (0f, Turn(0)), (0.35f, Turn(50)), (0.45f, Turn(62)), (0.55f, Turn(45)), (0.9f, Turn(-10)), (1.1f, Turn(0)))
            .Rotation(Tail, (0f, Turn(0)), (0.35f, Turn(-22)), (1.1f, Turn(0)));

    /// <summary>
    /// The shake is in the head's yaw only (15, -15, 12) and its pitch stays at 40 meanwhile. The
    /// body holds its bend until 0.8 s, after the last shake at 0.75 s.
    /// </summary>
    private static AnimationClip Drop() =>
        new AnimationClip(ClipNames.Drop, 1.1f, ClipWrap.Once)
            .Rotation(Body, (0f, Turn(0)), (0.4f, Turn(28)), (0.8f, Turn(28)), (1.1f, Turn(0)))
            .Rotation(Head, (0f, Turn(0)), (0.4f, Turn(40)), (0.55f, Turn(40, 15)), (0.65f, Turn(40, -15)), (0.75f, Turn(40, 12)), (0.85f, Turn(30)), (1.1f, Turn(0)))
            .Rotation(Tail, (0f, Turn(0)), (0.4f, Turn(-18)), (1.1f, Turn(0)));

    /// <summary>
    /// Body and head look to one side and then the other, and the head pokes down to 45 degrees
    /// once on each. The legs scratch in turn: the left leg's zero key at 0.8 s keeps it still
    /// until the right has finished.
    /// </summary>
    private static AnimationClip Search() =>
        new AnimationClip(ClipNames.Search, 1.5f, ClipWrap.Once)
            .Rotation(Body, (0f, Turn(0)), (0.3f, Turn(18, 15)), (0.75f, Turn(18, -15)), (1.2f, Turn(18, 10)), (1.5f, Turn(0)))
            .Rotation(Head, (0f, Turn(0)), (0.3f, Turn(25, 25)), (0.5f, Turn(45, 25)), (0.75f, Turn(25, -25)), (0.95f, Turn(45, -25)), (1.2f, Turn(20)), (1.5f, Turn(0)))
            .Rotation(LegRight, (0f, Turn(0)), (0.2f, Turn(-30)), (0.35f, Turn(25)), (0.5f, Turn(-30)), (0.65f, Turn(25)), (0.8f, Turn(0)))
            .Rotation(LegLeft, (0f, Turn(0)), (0.8f, Turn(0)), (0.95f, Turn(-30)), (1.1f, Turn(25)), (1.25f, Turn(-20)), (1.5f, Turn(0)));
}
