using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Kits;

/// <summary>Marks its object as a current objective on the minimap while it is switched on (a checkpoint, a goal zone).</summary>
public sealed class MinimapObjective : Component;
