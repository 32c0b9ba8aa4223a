using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Objectives;

/// <summary>
/// A mud volume: while the hen is in it she walks at 0.6 and sprints at 1.0, and mud splashes show whenever she
/// sprints. Leaving restores the walk and sprint speeds her motor controller had when she came in; her own
/// mover's speed gets that walk speed too.
/// </summary>
public sealed class MudControl : Component
{
    /// <summary>Walk speed in mud, for both the hen's own mover and her motor controller.</summary>
    public const float MudWalkSpeed = 0.6f;

    /// <summary>Sprint speed in mud.</summary>
    public const float MudSprintSpeed = 1.0f;

    /// <summary>The motor controller's walk speed at the last entry.</summary>
    public float OldWalkSpeed;

    /// <summary>The motor controller's sprint speed at the last entry.</summary>
    public float OldSprintSpeed;

    /// <summary>Nothing reads or writes these; the speeds in mud are fixed.</summary>
    public float NewWalkSpeed, NewSprintSpeed;
}
