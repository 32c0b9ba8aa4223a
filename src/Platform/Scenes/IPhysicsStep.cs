namespace CoopFamily.Platform.Scenes;

/// <summary>A component that wants a call on every fixed physics step (none while the time scale is 0).</summary>
public interface IPhysicsStep
{
    void PhysicsStep();
}
