using System.Numerics;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Platform.Particles;

/// <summary>One living particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds since it was born.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    /// <summary>Its size now (a billboard's width), from the size over its life.</summary>
    public float Size;

    /// <summary>Its colour now, from the colour over its life.</summary>
    public Color Color;

    /// <summary>The age at which its effect stopped, from when it fades out; negative while its effect plays.</summary>
    public float FadeFrom;

    /// <summary>Age as a fraction of its life, 0 to 1.</summary>
    public readonly float LifeFraction => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
