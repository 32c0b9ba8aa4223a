using System.Numerics;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>One particle: a soft round quad facing the camera.</summary>
public record struct ParticleQuad(Vector3 Position, float Size, Vector4 Color);
