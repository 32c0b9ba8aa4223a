namespace CoopFamily.Platform.Physics;

/// <summary>
/// A component on a <see cref="CharacterMover"/>'s object that hears of every collider the mover touches.
/// Called at the end of each <see cref="CharacterMover.Move"/>, once per collider touched in that move, in the
/// order they were touched, on the object's live components.
/// </summary>
public interface IMoverContactListener
{
    void MoverTouched(MoverContact contact);
}
