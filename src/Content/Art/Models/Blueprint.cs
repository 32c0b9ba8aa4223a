using System.Numerics;

namespace CoopFamily.Content.Art.Models;

/// <summary>
/// The plan of a model: its parts in parent-before-child order, its body plan and its height. Turned into a scene
/// object hierarchy by <see cref="ModelAssembler"/>; the clips are written against its part names and rest poses.
/// </summary>
public sealed class Blueprint
{
    private readonly Dictionary<string, ModelPart> byName = new(StringComparer.Ordinal);
    private readonly List<ModelPart> parts = [];
    private readonly List<Solid> solids = [];

    public Blueprint(string name, CreatureKind kind, float height)
    {
        Name = name;
        Kind = kind;
        Height = height;
    }

    /// <summary>The model's name (the root object's name).</summary>
    public string Name { get; }

    public CreatureKind Kind { get; }

    /// <summary>Height of the model standing at rest, in world units.</summary>
    public float Height { get; }

    /// <summary>The parts, every parent before its children.</summary>
    public IReadOnlyList<ModelPart> Parts => parts;

    /// <summary>The part of that name, or null.</summary>
    public ModelPart? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>True when a part of that name exists.</summary>
    public bool Has(string name) => byName.ContainsKey(name);

    /// <summary>Adds a part; its parent, when named, must be added before it, and names are unique.</summary>
    public Blueprint Add(ModelPart part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (byName.ContainsKey(part.Name)) throw new InvalidOperationException($"{Name} already has a part named '{part.Name}'.");
        if (part.Parent is not null && !byName.ContainsKey(part.Parent))
            throw new InvalidOperationException($"{Name}: the parent '{part.Parent}' of '{part.Name}' is not added yet.");
        byName.Add(part.Name, part);
        parts.Add(part);
        return this;
    }

    /// <summary>The boxes that block movers and rays, each on its part (null for the root).</summary>
    public IReadOnlyList<Solid> Solids => solids;

    /// <summary>Adds a blocking box centred at <paramref name="centre"/> in the space of <paramref name="part"/> (the root when null).</summary>
    public Blueprint AddSolid(Vector3 centre, Vector3 size, string? part = null)
    {
        if (part is not null && !byName.ContainsKey(part)) throw new InvalidOperationException($"{Name} has no part named '{part}'.");
        solids.Add(new Solid(part, centre, size));
        return this;
    }

    /// <summary>Total triangles of all parts.</summary>
    public int TriangleCount => parts.Sum(p => p.Mesh?.TriangleCount ?? 0);
}
