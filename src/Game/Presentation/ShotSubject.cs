using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Presentation;

/// <summary>
/// Marks one of the family that takes no part in play (a kid who only stands, a kid stuck in the mud) as someone the
/// success shot shows beside the hen when she wins near them, as it does the family that follows her.
/// </summary>
public sealed class ShotSubject : Component
{
}
