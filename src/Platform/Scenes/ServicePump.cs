namespace CoopFamily.Platform.Scenes;

/// <summary>
/// Engine system that drains the world's <see cref="FrameLoopQueue"/> (registered in the world's services)
/// before every frame's steps, so service callbacks run on the frame loop and nowhere else.
/// </summary>
public sealed class ServicePump : IEngineSystem
{
    private readonly World world;

    public ServicePump(World world)
    {
        this.world = world ?? throw new ArgumentNullException(nameof(world));
        Queue = world.Services.GetOrAdd(static () => new FrameLoopQueue());
    }

    public FrameLoopQueue Queue { get; }

    void IEngineSystem.BeforeFrame() => Queue.Drain(world.Log);
}
