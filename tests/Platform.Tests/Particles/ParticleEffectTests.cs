/*
 * Checks particle effects by counting and inspecting their living particles after fixed stretches
 * of simulated time. Effect creates them in a world that steps 0.02 s a frame, and its setup runs
 * before the effect starts playing. From there tests play, stop, switch off, spawn or destroy an
 * effect and look at IsPlaying, ParticleCount and Particles. Expected values follow from rate,
 * burst, lifetime and speed, so a change to those settings changes the numbers too.
 */
using System.Numerics;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Particles;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Tests.Particles;

public class ParticleEffectTests
{
    private readonly HeadlessHost host = new(frameTime: 0.02f);

    private ParticleEffect Effect(string name, SceneObject? parent = null, Action<ParticleEffect>? setup = null)
    {
        var obj = parent is null ? host.World.CreateObject(name) : parent.CreateChild(name);
        // Activation waits until the block is left, so setup can still change Rate, Burst or
        // PlayOnEnable before the effect switches on. The return leaves the block first, so
        // callers get an effect that is already active.
        using (host.World.DeferActivation())
        {
            var effect = obj.AddComponent<ParticleEffect>();
            setup?.Invoke(effect);
            return effect;
        }
    }

    [Fact]
    public void Emits_at_its_rate_plus_a_starting_burst()
    {
        var effect = Effect("sparkles", setup: e => { e.Rate = 10; e.Burst = 5; e.Lifetime = 5; });
        host.RunSeconds(1);
        Assert.True(effect.IsPlaying);
        // 10 a second for 1 s plus the burst of 5 makes 15; with a lifetime of 5 s none has died
        // yet.
        Assert.Equal(15, effect.ParticleCount);
    }

    [Fact]
    public void Stopped_with_its_children_no_effect_emits_and_the_living_particles_play_out()
    {
        var ring = Effect("ring", setup: e => e.Lifetime = 0.5f);
        var glow = Effect("glow", ring.Object, e => e.Lifetime = 0.5f);
        host.RunSeconds(0.3);
        var alive = ring.ParticleCount;
        Assert.True(alive > 0 && glow.ParticleCount > 0);

        ring.Stop();
        Assert.False(ring.IsPlaying);
        Assert.False(glow.IsPlaying);
        host.RunFrames(1);
        // The particles born in the first 0.3 s live for 0.5 s, so some must outlast the stop.
        Assert.True(ring.ParticleCount is > 0 and <= 3, $"{ring.ParticleCount} living after the stop");
        host.RunSeconds(0.5);
        Assert.Equal(0, ring.ParticleCount);
        Assert.Equal(0, glow.ParticleCount);
        // Another second, twice the lifetime, would show late emission from either effect.
        host.RunSeconds(1);
        Assert.Equal(0, ring.ParticleCount + glow.ParticleCount);
    }

    [Fact]
    public void Stopped_alone_it_leaves_its_children_playing()
    {
        var ring = Effect("ring");
        var glow = Effect("glow", ring.Object);
        ring.Stop(withChildren: false);
        host.RunSeconds(0.5);
        Assert.Equal(0, ring.ParticleCount);
        Assert.True(glow.IsPlaying);
        Assert.True(glow.ParticleCount > 0);
    }

    [Fact]
    public void A_run_that_does_not_loop_ends_by_itself()
    {
        var puff = Effect("puff", setup: e => { e.Loop = false; e.Duration = 0.5f; e.Rate = 20; e.Lifetime = 0.2f; });
        // 0.52 s is one frame past the 0.5 s duration; the 0.3 s below then outlasts the 0.2 s
        // lifetime.
        host.RunSeconds(0.52);
        Assert.False(puff.IsPlaying);
        host.RunSeconds(0.3);
        Assert.Equal(0, puff.ParticleCount);
    }

    [Fact]
    public void Size_and_colour_move_over_each_life()
    {
        var effect = Effect("smoke", setup: e =>
        {
            e.Rate = 0; e.Burst = 1; e.Lifetime = 1; e.Speed = 2;
            e.StartSize = 0.2f; e.EndSize = 1f;
            e.StartColor = new Color(1, 0, 0); e.EndColor = new Color(0, 0, 1, 0);
        });
        host.RunSeconds(0.5);
        // Half of the 1 s life is over: size is 0.2 + 0.8 × 0.5 = 0.6, and red and alpha are both
        // halfway from 1 to 0.
        var p = effect.Particles[0];
        Assert.Equal(0.6f, p.Size, 1e-3f);
        Assert.Equal(0.5f, p.Color.R, 1e-3f);
        Assert.Equal(0.5f, p.Color.A, 1e-3f);
        Assert.Equal(1f, p.Position.Length(), 1e-3f); // flew 0.5 s at 2 u/s
    }

    [Theory]
    [InlineData(EmitterShape.Point, 0f, 0f)]
    [InlineData(EmitterShape.Sphere, 0f, 1.5f)]
    [InlineData(EmitterShape.Ring, 1.5f, 1.5f)]
    public void Particles_are_born_on_their_shape(EmitterShape shape, float minDistance, float maxDistance)
    {
        // PlayOnEnable is off so that the object can be moved before the burst is born; with speed
        // 0 the particles stay at their birth points.
        var effect = Effect("marker", setup: e => { e.PlayOnEnable = false; e.Shape = shape; e.ShapeRadius = 1.5f; e.Rate = 0; e.Burst = 50; e.Speed = 0; });
        effect.Object.Transform.Position = new Vector3(3, 1, 0);
        effect.Play();
        foreach (var p in effect.Particles)
        {
            var offset = p.Position - new Vector3(3, 1, 0);
            Assert.InRange(offset.Length(), minDistance - 1e-4f, maxDistance + 1e-4f);
            if (shape == EmitterShape.Ring) Assert.Equal(0f, offset.Y, 1e-4f);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        var a = Effect("a", setup: e => { e.Seed = 7; e.Burst = 20; });
        var b = Effect("b", setup: e => { e.Seed = 7; e.Burst = 20; });
        host.RunSeconds(0.4);
        Assert.Equal(a.Particles.ToArray().Select(p => p.Position), b.Particles.ToArray().Select(p => p.Position));
    }

    [Fact]
    public void Switching_the_object_off_clears_it_and_on_again_plays_it_afresh()
    {
        var effect = Effect("dust");
        host.RunSeconds(0.5);
        // No frame runs before the asserts: switching off must clear the particles at once.
        effect.Object.SetActive(false);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
        effect.Object.SetActive(true);
        Assert.True(effect.IsPlaying);
    }

    [Fact]
    public void After_a_stop_the_living_particles_fade_out_even_with_an_opaque_end_colour()
    {
        var effect = Effect("hay", setup: e => { e.Rate = 0; e.Burst = 1; e.Lifetime = 1; e.EndColor = Color.White; });
        host.RunSeconds(0.2);
        Assert.Equal(1f, effect.Particles[0].Color.A, 1e-4f);
        effect.Stop();
        host.RunSeconds(0.4); // half of the remaining 0.8 s
        // The stop fades alpha over what is left of the life: 1 - 0.4 / 0.8 = 0.5. A frame is
        // worth 0.025, so the tolerance of 0.03 covers one step.
        Assert.Equal(0.5f, effect.Particles[0].Color.A, 0.03f);
        host.RunSeconds(0.5);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void A_spawned_effect_plays_where_it_is_put_and_goes_with_its_object()
    {
        var template = SceneObject.CreateTemplate("success");
        var effect = template.AddComponent<ParticleEffect>();
        effect.Burst = 8;
        effect.Speed = 0;
        var copy = host.World.Spawn(template, new Vector3(4, 0, 2), Quaternion.Identity).GetComponent<ParticleEffect>()!;
        Assert.True(copy.IsPlaying);
        // No frame runs after the spawn, so the count is the burst of 8 alone, and at speed 0 the
        // particles sit exactly at the spawn point.
        Assert.Equal(8, copy.ParticleCount);
        Assert.All(copy.Particles.ToArray(), p => Assert.Equal(new Vector3(4, 0, 2), p.Position));
        Assert.Equal(0, effect.ParticleCount);
        var registry = RenderRegistry.Of(host.World)!;
        Assert.Equal([copy], registry.Effects);

        host.World.Destroy(copy.Object);
        host.RunFrames(1);
        Assert.Empty(registry.Effects);
    }
}
