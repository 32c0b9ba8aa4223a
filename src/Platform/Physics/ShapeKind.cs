namespace CoopFamily.Platform.Physics;

/// <summary>The two primitive forms the solver knows: an oriented box, and a capsule (a sphere is a capsule with no length).</summary>
internal enum ShapeKind
{
    Box,
    Capsule,
}
