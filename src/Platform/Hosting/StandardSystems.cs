using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Networks;
using CoopFamily.Platform.Particles;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Shell;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Hosting;

/// <summary>
/// Installs the engine systems every host runs (headless and desktop alike), in the order they step.
/// Each subsystem adds its own line here.
/// </summary>
public static class StandardSystems
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);

        // Input kit and user interface (Input/, UI/, Kits/): the pointer reaches the widgets before the kit reads its controls.
        world.AddSystem(new UiSystem(world));
        world.AddSystem(new InputKit(world));

        // Physics (Physics/).
        world.AddSystem(new PhysicsWorld(world));

        // Animation and particles (Animation/, Rendering/).
        world.AddSystem(new AnimationSystem(world));
        world.AddSystem(new ParticleSimulation(world));
        world.AddSystem(new RenderRegistry());

        // Audio (Audio/).
        world.AddSystem(new AudioSystem(world));

        // Services: callbacks onto the frame loop (Scenes/), the full-screen ad overlay with the sandbox ads and
        // analytics (Networks/), the operating system (Shell/).
        var pump = world.AddSystem(new ServicePump(world));
        SandboxServices.Install(world, pump.Queue);
        world.Services.Set(new SystemShell(world.Log));
    }
}
