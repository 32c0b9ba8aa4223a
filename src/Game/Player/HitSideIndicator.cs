using System.Numerics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Player;

/// <summary>
/// Points to where a hit on the hen came from when the attacker is out of the picture: an arrow at the left or right
/// edge of the screen, or at the bottom for a hit from behind, shown for <see cref="ShowSeconds"/>. A hit from
/// something the player can see shows no arrow (the red flash says enough).
/// </summary>
public sealed class HitSideIndicator : Component, IFrameStep
{
    /// <summary>The play camera, whose view decides what is out of the picture. Set by the scene.</summary>
    public SceneObject? View;

    /// <summary>The arrows at the left edge, the right edge and the bottom. Set by the scene.</summary>
    public SceneObject? Left, Right, Behind;

    /// <summary>Seconds an arrow stays after a hit.</summary>
    public float ShowSeconds = 0.8f;

    /// <summary>An attacker at most this many degrees off the view's heading is in the picture.</summary>
    public float InViewAngle = 35f;

    /// <summary>Past this many degrees off the view's heading a hit counts as from behind.</summary>
    public float BehindAngle = 115f;

    private double leftUntil = double.NegativeInfinity;
    private double rightUntil = double.NegativeInfinity;
    private double behindUntil = double.NegativeInfinity;

    /// <summary>A hit came from <paramref name="attacker"/>: shows the arrow of its side when it is out of the picture.</summary>
    public void Show(Vector3 attacker)
    {
        if (View is not { ActiveInHierarchy: true } view) return;
        var camera = view.Transform;
        var to = attacker - camera.Position;
        to.Y = 0f;
        var ahead = camera.Forward;
        ahead.Y = 0f;
        if (to.LengthSquared() < 1e-6f || ahead.LengthSquared() < 1e-6f) return;
        to = Vector3.Normalize(to);
        ahead = Vector3.Normalize(ahead);
        var off = MathF.Acos(Math.Clamp(Vector3.Dot(ahead, to), -1f, 1f)) * 180f / MathF.PI;
        if (off <= InViewAngle) return;
        var until = World.Time.Time + ShowSeconds;
        if (off >= BehindAngle) behindUntil = until;
        else if (Vector3.Dot(camera.Right, to) > 0f) rightUntil = until;
        else leftUntil = until;
        FrameStep();
    }

    /// <summary>Frame step: each arrow shows while its time lasts.</summary>
    public void FrameStep()
    {
        var now = World.Time.Time;
        Set(Left, now < leftUntil);
        Set(Right, now < rightUntil);
        Set(Behind, now < behindUntil);
    }

    private static void Set(SceneObject? arrow, bool on)
    {
        if (arrow is not null && arrow.ActiveSelf != on) arrow.SetActive(on);
    }
}
