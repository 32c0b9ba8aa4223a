using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Kits;

/// <summary>Marks its object as a current objective on the minimap while it is switched on (a checkpoint, a goal zone).</summary>
public sealed class MinimapObjective : Component
{
    protected internal override void OnEnable() => SwitchedOn(World).Add(this);

    protected internal override void OnDisable() => SwitchedOn(World).Remove(this);

    /// <summary>The objectives switched on in <paramref name="world"/>, in the order they came on.</summary>
    internal static List<MinimapObjective> SwitchedOn(World world) => world.Services.GetOrAdd(static () => new Registry()).Items;

    private sealed class Registry
    {
        public readonly List<MinimapObjective> Items = [];
    }
}
