using System.Numerics;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>A soft dark disc lying on the ground under a character or prop (the "low" graphics shadow).</summary>
public record struct BlobShadow(Vector3 GroundPoint, float Radius, float Darkness = 0.45f);
