using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Animation;

/// <summary>
/// Runs the clip animations and state machines of a world once per frame, after the late steps, on game time:
/// state machines take their transitions first, then every live <see cref="ClipAnimation"/> moves on and poses its parts.
/// </summary>
public sealed class AnimationSystem(World world) : IEngineSystem
{
    private readonly List<ClipAnimation> animations = [];
    private readonly List<AnimationStateMachine> machines = [];

    public World World { get; } = world ?? throw new ArgumentNullException(nameof(world));

    void IEngineSystem.ComponentLive(Component component)
    {
        if (component is ClipAnimation animation) animations.Add(animation);
        else if (component is AnimationStateMachine machine) machines.Add(machine);
    }

    void IEngineSystem.ComponentIdle(Component component)
    {
        if (component is ClipAnimation animation) animations.Remove(animation);
        else if (component is AnimationStateMachine machine) machines.Remove(machine);
    }

    void IEngineSystem.AfterFrame()
    {
        var dt = World.Time.DeltaTime;
        for (var i = 0; i < machines.Count; i++)
        {
            try { machines[i].Evaluate(); }
            catch (Exception e) { World.Log.Error($"{machines[i]}: state machine threw", e); }
        }
        for (var i = 0; i < animations.Count; i++)
        {
            try { animations[i].Advance(dt); }
            catch (Exception e) { World.Log.Error($"{animations[i]}: animation threw", e); }
        }
    }
}
