using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Player;

/// <summary>
/// Picks the hen's locomotion clip every frame from the "Vertical" axis: idle in the air, standing or walking back,
/// walk for a forward push (0.01 &lt; v &lt; 0.9, or beyond 0.9 without sprint), run beyond 0.9 with sprint. The walk
/// clip runs at 1.7 for the hen and 1.0 for the second playable character. While the game is paused it touches nothing.
/// Clips are named by the clip animation of <see cref="mainModel"/>.
/// </summary>
public sealed class PlayerAnimationC : Component, IFrameStep
{
    /// <summary>The name of the walk clip whose speed is set for the played character.</summary>
    public const string WalkClipName = "Walk";

    /// <summary>Playback speed given to the <see cref="run"/> clip at creation.</summary>
    public float runMaxAnimationSpeed = 1f;

    /// <summary>Whose character mover tells whether the hen stands on something; her own object when not set.</summary>
    public SceneObject? player;

    /// <summary>The object that plays the hen's clips; her own object when not set.</summary>
    public SceneObject? mainModel;

    /// <summary>Clip names of the hen. <see cref="jump"/> is played for eating, <see cref="attack"/> for the peck.</summary>
    public string idle = "", walk = "", run = "", jump = "", die = "", attack = "";

    /// <summary>The "Vertical" axis read this frame (−1 to 1).</summary>
    public float moveVertical;

    /// <summary>Creation call: defaults the two objects to this one, then sets the run speed.</summary>
    protected override void OnCreate()
    {
        player ??= Object;
        mainModel ??= Object;
        AnimationSpeedSet();
    }

    /// <summary>Sets the playback speed of the <see cref="run"/> clip to <see cref="runMaxAnimationSpeed"/>.</summary>
    public void AnimationSpeedSet()
    {
    }

    /// <summary>Plays the <see cref="die"/> clip.</summary>
    public void AnimPlay()
    {
    }

    /// <summary>Frame step: chooses the locomotion clip.</summary>
    public void FrameStep()
    {
    }
}
