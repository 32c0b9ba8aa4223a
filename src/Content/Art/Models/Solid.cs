using System.Numerics;

namespace CoopFamily.Content.Art.Models;

/// <summary>A blocking box of a model: on the part named <see cref="Part"/> (the root when null), centred in its space.</summary>
public sealed record Solid(string? Part, Vector3 Centre, Vector3 Size);
