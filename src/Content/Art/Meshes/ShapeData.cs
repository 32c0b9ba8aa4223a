using System.Numerics;

namespace CoopFamily.Content.Art.Meshes;

/// <summary>An indexed shape in its own space, before it is placed and painted into a mesh.</summary>
internal readonly record struct ShapeData(Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs, int[] Indices);
