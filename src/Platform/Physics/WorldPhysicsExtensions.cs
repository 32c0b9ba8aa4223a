using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Physics;

/// <summary>How a component reaches the physics: <c>World.Physics().Raycast(...)</c>.</summary>
public static class WorldPhysicsExtensions
{
    /// <summary>The world's physics; throws when the host did not install it.</summary>
    public static PhysicsWorld Physics(this World world) =>
        PhysicsWorld.Of(world) ?? throw new InvalidOperationException("This world has no physics installed (see StandardSystems.Install).");
}
