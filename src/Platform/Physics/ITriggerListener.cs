namespace CoopFamily.Platform.Physics;

/// <summary>
/// A component that hears about trigger volumes. Implement only the calls you need; the others do nothing.
/// <para>A pair forms between a trigger collider and a non-trigger collider that belongs to a
/// <see cref="CharacterMover"/> or to an object with a <see cref="RigidBody"/>. Both objects' live components
/// hear of it, each with the other side's collider: <see cref="TriggerEnter"/> in the first physics step in which
/// they overlap, <see cref="TriggerStay"/> in every later step while they still overlap, <see cref="TriggerExit"/>
/// in the first step in which they no longer do.</para>
/// <para>When either collider stops being live (disabled, its object switched off or destroyed) the pair ends
/// at once and, at the next physics step, the side that is still live hears <see cref="TriggerExit"/>; the side
/// that went away hears nothing. Coming back while still overlapping is a new <see cref="TriggerEnter"/>.</para>
/// </summary>
public interface ITriggerListener
{
    /// <summary>A pair formed: <paramref name="other"/> is the other side's collider.</summary>
    void TriggerEnter(Collider other) { }

    /// <summary>The pair still overlaps at this physics step (not sent in the step of its enter).</summary>
    void TriggerStay(Collider other) { }

    /// <summary>The pair ended.</summary>
    void TriggerExit(Collider other) { }
}
