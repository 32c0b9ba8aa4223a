using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Networks;

/// <summary>
/// Installs the ad and analytics services every host has: the full-screen ad overlay and the local sandbox ad
/// networks and analytics, whose callbacks reach the frame loop through <paramref name="queue"/>. Found afterwards in
/// <see cref="World.Services"/> by their interfaces (<see cref="IMainAdNetwork"/>, <see cref="IVideoAdNetwork"/>,
/// <see cref="ISecondAdNetwork"/>, <see cref="IAnalytics"/>) and as
/// <see cref="SandboxAdRuntime"/> (to turn ads off before the first scene loads).
/// </summary>
public static class SandboxServices
{
    public static void Install(World world, FrameLoopQueue queue)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(queue);
        var overlay = new AdOverlay(world);
        world.Services.Set(overlay);
        world.Services.Set<IFrameHold>(overlay);
        var runtime = new SandboxAdRuntime(queue, overlay, world.Log);
        world.Services.Set(runtime);
        world.Services.Set<IMainAdNetwork>(new SandboxMainNetwork(runtime));
        world.Services.Set<IVideoAdNetwork>(new SandboxVideoNetwork(runtime));
        world.Services.Set<ISecondAdNetwork>(new SandboxSecondNetwork(runtime));
        world.Services.Set<IAnalytics>(new SandboxAnalytics(runtime));
    }
}
