namespace CoopFamily.Platform.Particles;

/// <summary>Where new particles appear and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>At the effect's position, flying in any direction.</summary>
    Point,

    /// <summary>Anywhere inside a ball of the shape radius, flying outwards from its centre.</summary>
    Sphere,

    /// <summary>On a circle of the shape radius in the object's own ground plane, flying outwards.</summary>
    Ring,
}
