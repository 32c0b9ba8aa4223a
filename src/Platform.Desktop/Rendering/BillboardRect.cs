using System.Numerics;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>
/// A flat rectangle of a world-space canvas (an enemy's health bar), facing the camera. <see cref="Offset"/> is the
/// rectangle's left-bottom corner in world units, along the camera's right and up, from <see cref="Anchor"/>.
/// </summary>
public record struct BillboardRect(Vector3 Anchor, Vector2 Offset, Vector2 Size, Vector4 Color);
