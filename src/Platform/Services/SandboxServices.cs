using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Services;

/// <summary>
/// Installs the services every host has: the frame-loop queue and its pump, the full-screen ad overlay, the local
/// sandbox ad networks and analytics, and the operating system shell. Found afterwards in
/// <see cref="World.Services"/> by their interfaces (<see cref="IMainAdNetwork"/>, <see cref="IVideoAdNetwork"/>,
/// <see cref="ISecondAdNetwork"/>, <see cref="IAnalytics"/>, <see cref="SystemShell"/>) and as
/// <see cref="SandboxAdRuntime"/> (to turn ads off before the first scene loads).
/// </summary>
public static class SandboxServices
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var pump = world.AddSystem(new ServicePump(world));
        var overlay = new AdOverlay(world);
        world.Services.Set(overlay);
        world.Services.Set<IFrameHold>(overlay);
        var runtime = new SandboxAdRuntime(pump.Queue, overlay, world.Log);
        world.Services.Set(runtime);
        world.Services.Set<IMainAdNetwork>(new SandboxMainNetwork(runtime));
        world.Services.Set<IVideoAdNetwork>(new SandboxVideoNetwork(runtime));
        world.Services.Set<ISecondAdNetwork>(new SandboxSecondNetwork(runtime));
        world.Services.Set<IAnalytics>(new SandboxAnalytics(runtime));
        world.Services.Set(new SystemShell(world.Log));
    }
}
