using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Level;

public sealed partial class GameManager
{
    /// <summary>
    /// One level's opening sweep, authored with the scene: the sweep camera starts at <see cref="StartPoint"/>, moves
    /// toward <see cref="TargetPoint"/> at <see cref="camspeed"/> and the info box opens after <see cref="TimeOfScene"/>.
    /// </summary>
    public sealed class StartCutScene
    {
        /// <summary>Position and rotation at which the sweep camera starts.</summary>
        public Transform StartPoint = null!;

        /// <summary>The point the sweep camera moves toward; read anew every frame.</summary>
        public Transform TargetPoint = null!;

        /// <summary>Seconds of game time from the start of the sweep to the info box.</summary>
        public float TimeOfScene = 3f;

        /// <summary>Speed of the sweep camera in world units per second.</summary>
        public int camspeed = 2;
    }
}
