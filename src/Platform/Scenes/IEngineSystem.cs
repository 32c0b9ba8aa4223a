namespace CoopFamily.Platform.Scenes;

/// <summary>
/// A subsystem of the engine (physics, animation, user interface, audio...) that the world drives.
/// Every member has an empty default, so a system implements only what it needs.
/// </summary>
public interface IEngineSystem
{
    /// <summary>A component became live: created, enabled and its object active in a live scene.</summary>
    void ComponentLive(Component component) { }

    /// <summary>A live component stopped being live (disabled, switched off or destroyed).</summary>
    void ComponentIdle(Component component) { }

    /// <summary>After input is read and before any physics or frame step of this frame.</summary>
    void BeforeFrame() { }

    /// <summary>One fixed physics step, after the components' own physics steps.</summary>
    void PhysicsStep() { }

    /// <summary>After the late steps: the frame's simulation is complete.</summary>
    void AfterFrame() { }

    /// <summary>The active scene was replaced.</summary>
    void SceneChanged() { }
}
