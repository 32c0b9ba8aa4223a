using System.Numerics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Particles;

/// <summary>
/// A particle effect, simulated on game time once per frame (after the late steps) whether or not anything draws
/// it, so tests can watch it. While playing it emits <see cref="Rate"/> particles per second (and a
/// <see cref="Burst"/> when it starts) from its <see cref="Shape"/>; each lives <see cref="Lifetime"/> seconds,
/// flying at <see cref="Speed"/>, its size and colour moving from start to end values over its life.
/// <see cref="Stop"/> ends emission (on the effects below it too, by default); the living particles play out
/// their lives, fading from their colour at the stop to clear at their end. A non-looping effect stops by itself after <see cref="Duration"/>.
/// Switching the object off clears its particles; with <see cref="PlayOnEnable"/> it plays again when switched on.
/// Random choices come from a generator seeded by <see cref="Seed"/>, so runs repeat exactly.
/// </summary>
public sealed class ParticleEffect : Component
{
    private Particle[] particles = [];
    private int count;
    private float elapsed;
    private float owed;
    private uint random;

    /// <summary>Particles per second while playing (10 by default).</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Particles emitted at once when it starts playing (0 by default).</summary>
    public int Burst { get; set; }

    /// <summary>Seconds of emission for a non-looping effect (5 by default).</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Emits again after each <see cref="Duration"/> (on by default).</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Starts playing each time the component is enabled (on by default).</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds each particle lives (1 by default).</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Starting speed in units per second (1 by default).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Size at birth and at death (0.2 both by default).</summary>
    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.2f;

    /// <summary>Colour at birth and at death (white, fading to clear by default).</summary>
    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public EmitterShape Shape { get; set; } = EmitterShape.Point;

    /// <summary>Radius of the sphere or ring shape (0.5 by default).</summary>
    public float ShapeRadius { get; set; } = 0.5f;

    /// <summary>Share of the world's gravity (9.81 down) that pulls the particles (0 by default).</summary>
    public float GravityScale { get; set; }

    /// <summary>Most particles alive at once (256 by default); emission waits while full.</summary>
    public int MaxParticles { get; set; } = 256;

    /// <summary>Picture for each particle, or null for a soft dot.</summary>
    public TextureData? Texture { get; set; }

    /// <summary>Seed of the random generator; 0 takes one from the object's name.</summary>
    public uint Seed { get; set; }

    /// <summary>True while emitting: from <see cref="Play"/> until <see cref="Stop"/> or the end of a non-looping run.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>How many particles live now.</summary>
    public int ParticleCount => count;

    /// <summary>The living particles.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts emitting from the beginning (and, with <paramref name="withChildren"/>, the effects below).</summary>
    public void Play(bool withChildren = true)
    {
        StartPlaying();
        if (withChildren) ForEachBelow(Object, static e => e.StartPlaying());
    }

    /// <summary>Stops emitting, on the effects below too unless told otherwise; living particles play out their lives.</summary>
    public void Stop(bool withChildren = true)
    {
        StopEmitting();
        if (withChildren) ForEachBelow(Object, static e => e.StopEmitting());
    }

    /// <summary>Removes every living particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>Moves the effect on by <paramref name="deltaTime"/> seconds of game time.</summary>
    internal void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        Age(deltaTime);
        if (!IsPlaying) return;
        elapsed += deltaTime;
        owed += MathF.Max(0f, Rate) * deltaTime;
        // Frame times add up with rounding: a particle all but owed is owed.
        while (owed >= 1f - 1e-4f)
        {
            owed -= 1f;
            Emit();
        }
        if (!Loop && elapsed >= Duration) StopEmitting();
    }

    /// <summary>No new particles; each living one fades from its colour now to clear over the rest of its life.</summary>
    private void StopEmitting()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        for (var i = 0; i < count; i++)
            if (particles[i].FadeFrom < 0f) particles[i].FadeFrom = particles[i].Age;
    }

    private void StartPlaying()
    {
        if (random == 0) random = Seed != 0 ? Seed : NameSeed(Object.Name);
        IsPlaying = true;
        elapsed = 0f;
        owed = 0f;
        for (var i = 0; i < Burst; i++) Emit();
    }

    private void Age(float dt)
    {
        var gravity = new Vector3(0f, -9.81f * GravityScale, 0f);
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            var life = p.LifeFraction;
            p.Size = StartSize + (EndSize - StartSize) * life;
            p.Color = Color.Lerp(StartColor, EndColor, life);
            if (p.FadeFrom >= 0f)
            {
                var rest = p.Lifetime - p.FadeFrom;
                p.Color = p.Color.WithAlpha(p.Color.A * (rest > 0f ? Math.Clamp((p.Lifetime - p.Age) / rest, 0f, 1f) : 0f));
            }
        }
    }

    private void Emit()
    {
        var capacity = Math.Max(0, MaxParticles);
        if (count >= capacity) return;
        if (particles.Length < capacity) Array.Resize(ref particles, capacity);
        var origin = Transform.Position;
        Vector3 position;
        Vector3 direction;
        switch (Shape)
        {
            case EmitterShape.Sphere:
                direction = RandomDirection();
                position = origin + direction * ShapeRadius * MathF.Cbrt(NextFloat());
                break;
            case EmitterShape.Ring:
                var angle = NextFloat() * MathF.Tau;
                var local = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                direction = Vector3.Transform(local, Transform.Rotation);
                position = origin + direction * ShapeRadius;
                break;
            default:
                direction = RandomDirection();
                position = origin;
                break;
        }
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = direction * Speed,
            Lifetime = MathF.Max(1e-3f, Lifetime),
            Size = StartSize,
            Color = StartColor,
            FadeFrom = -1f,
        };
    }

    private Vector3 RandomDirection()
    {
        var z = NextFloat() * 2f - 1f;
        var angle = NextFloat() * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), z, r * MathF.Sin(angle));
    }

    private float NextFloat()
    {
        // xorshift32: small, fast and the same on every machine.
        random ^= random << 13;
        random ^= random >> 17;
        random ^= random << 5;
        return (random >> 8) * (1f / 16_777_216f);
    }

    private static uint NameSeed(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name) hash = (hash ^ c) * 16777619u;
        return hash == 0 ? 1u : hash;
    }

    private static void ForEachBelow(SceneObject obj, Action<ParticleEffect> action)
    {
        foreach (var child in obj.Children)
        {
            foreach (var component in child.Components)
                if (component is ParticleEffect effect && effect.IsAlive) action(effect);
            ForEachBelow(child, action);
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) StartPlaying();
    }

    protected internal override void OnDisable()
    {
        IsPlaying = false;
        count = 0;
    }

    protected internal override void OnCopied()
    {
        particles = [];
        count = 0;
        elapsed = 0f;
        owed = 0f;
        random = 0;
        IsPlaying = false;
    }
}
