using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Particles;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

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

        // Input kit and user interface (Input/, UI/, Kits/).

        // Physics (Physics/).
        world.AddSystem(new PhysicsWorld(world));

        // Animation and particles (Animation/, Rendering/).
        world.AddSystem(new AnimationSystem(world));
        world.AddSystem(new ParticleSimulation(world));
        world.AddSystem(new RenderRegistry());

        // Audio (Audio/).
    }
}
