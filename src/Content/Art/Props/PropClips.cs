using System.Numerics;
using CoopFamily.Content.Art.Clips;
using CoopFamily.Content.Art.Models;
using CoopFamily.Platform.Animation;

namespace CoopFamily.Content.Art.Props;

/// <summary>The few props that move by themselves: markers bob, rings pulse, balloons sway.</summary>
internal static class PropClips
{
    /// <summary>The name of a prop's looping motion.</summary>
    public const string Loop = "Loop";

    public static IReadOnlyList<AnimationClip> Marker(Blueprint _)
    {
        const float length = 1.6f;
        return [new AnimationClip(Loop, length)
            .Wave("Arrow", TrackChannel.Offset, length, p => new Vector3(0, 0.12f * ClipKit.Sin(p), 0))
            .Rotation("Arrow", (0f, Vector3.Zero), (length / 3, new Vector3(0, 120, 0)), (2 * length / 3, new Vector3(0, 240, 0)), (length, new Vector3(0, 360, 0)))
            .Wave("Beam", TrackChannel.Scale, length, p => new Vector3(1 + 0.06f * ClipKit.Sin(p, 2), 1, 1 + 0.06f * ClipKit.Sin(p, 2)))];
    }

    public static IReadOnlyList<AnimationClip> Ring(Blueprint _)
    {
        const float length = 1.2f;
        return [new AnimationClip(Loop, length).Wave("Halo", TrackChannel.Scale, length, p => new Vector3(1 + 0.05f * ClipKit.Sin(p)))];
    }

    /// <summary>A door that stays shut, swings open (and holds), or swings shut: on the part named <paramref name="part"/>.</summary>
    public static IReadOnlyList<AnimationClip> Door(string part) =>
    [
        new AnimationClip(DoorShut, 1f, ClipWrap.Hold).Rotation(part, (0f, Vector3.Zero)),
        new AnimationClip(DoorOpen, 0.8f, ClipWrap.Hold).Rotation(part, (0f, Vector3.Zero), (0.8f, new Vector3(0, OpenYaw, 0))),
        new AnimationClip(DoorClose, 0.8f, ClipWrap.Hold).Rotation(part, (0f, new Vector3(0, OpenYaw, 0)), (0.8f, Vector3.Zero)),
    ];

    /// <summary>Clip names of a door.</summary>
    public const string DoorShut = "DoorShut", DoorOpen = "DoorOpen", DoorClose = "DoorClose";

    /// <summary>How far an open door is turned about its hinge, in degrees (inwards for the house).</summary>
    public const float OpenYaw = 95f;

    public static IReadOnlyList<AnimationClip> Sway(Blueprint bp)
    {
        const float length = 3f;
        return [new AnimationClip(Loop, length).Wave(bp.Parts[0].Name, TrackChannel.Rotation, length, p => new Vector3(3 * ClipKit.Sin(p), 0, 4 * ClipKit.Sin(p, 1, 0.25f)))];
    }
}
