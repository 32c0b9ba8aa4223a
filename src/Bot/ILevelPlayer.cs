using CoopFamily.Game.Level;
using CoopFamily.Platform.Input;

namespace CoopFamily.Bot;

/// <summary>Something that plays a level with the player's devices, one frame at a time.</summary>
public interface ILevelPlayer
{
    /// <summary>Looks at the level run by <paramref name="controller"/> and writes this frame's controls into <paramref name="state"/>.</summary>
    void Drive(InputState state, GameManager controller);
}
