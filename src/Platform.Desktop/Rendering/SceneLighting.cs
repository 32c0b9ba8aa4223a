using System.Numerics;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>The light, fog and sky of a view. Colours are linear RGB, 0..1 per channel (a sun may go above 1).</summary>
public sealed class SceneLighting
{
    /// <summary>
    /// The way sunlight travels (from the sun toward the ground); need not be normalised. By default it comes from
    /// over the player's shoulder (play cameras look along +Z), so what she faces is lit and shadows fall ahead.
    /// </summary>
    public Vector3 SunDirection { get; set; } = new(-0.35f, -1f, 0.45f);

    public Vector3 SunColor { get; set; } = new(0.80f, 0.76f, 0.66f);

    /// <summary>Ambient light on surfaces facing up.</summary>
    public Vector3 SkyAmbient { get; set; } = new(0.50f, 0.52f, 0.57f);

    /// <summary>Ambient light on surfaces facing down (light bounced off the grass).</summary>
    public Vector3 GroundAmbient { get; set; } = new(0.36f, 0.32f, 0.25f);

    public Vector3 FogColor { get; set; } = new(0.74f, 0.85f, 0.94f);

    /// <summary>Exponential-squared fog density per unit of distance; 0 turns fog off.</summary>
    public float FogDensity { get; set; } = 0.010f;

    public Vector3 SkyZenith { get; set; } = new(0.30f, 0.56f, 0.90f);

    public Vector3 SkyHorizon { get; set; } = new(0.74f, 0.85f, 0.94f);

    /// <summary>Colour below the horizon (seen only past the edge of the world).</summary>
    public Vector3 SkyGround { get; set; } = new(0.62f, 0.72f, 0.74f);

    /// <summary>Copies every value from <paramref name="other"/>.</summary>
    public void CopyFrom(SceneLighting other)
    {
        ArgumentNullException.ThrowIfNull(other);
        SunDirection = other.SunDirection;
        SunColor = other.SunColor;
        SkyAmbient = other.SkyAmbient;
        GroundAmbient = other.GroundAmbient;
        FogColor = other.FogColor;
        FogDensity = other.FogDensity;
        SkyZenith = other.SkyZenith;
        SkyHorizon = other.SkyHorizon;
        SkyGround = other.SkyGround;
    }
}
