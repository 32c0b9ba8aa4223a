using CoopFamily.Game.Level;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Player;

/// <summary>
/// Picks the hen's locomotion clip every frame from the "Vertical" axis (<see cref="Choose"/>): idle in the air,
/// standing or walking back, walk for a forward push, run for a full push while sprinting. The walk clip runs at 1.7
/// for the hen and 1.0 for the second playable character. While the game is paused it touches nothing.
/// Clips are named in the clip animation of <see cref="mainModel"/>; every cross-fade lasts 0.3 s.
/// </summary>
public sealed class PlayerAnimationC : Component, IFrameStep
{
    /// <summary>The name of the walk clip whose speed is set for the played character.</summary>
    public const string WalkClipName = "Walk";

    /// <summary>Cross-fade length of every clip change, seconds.</summary>
    public const float FadeSeconds = 0.3f;

    /// <summary>Walk clip speed of the hen.</summary>
    public const float HenWalkSpeed = 1.7f;

    /// <summary>Walk clip speed of the second playable character.</summary>
    public const float SecondCharacterWalkSpeed = 1f;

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

    /// <summary>The clip animation of <see cref="mainModel"/>, or null when it has none.</summary>
    public ClipAnimation? Clips => mainModel?.GetComponent<ClipAnimation>();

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
        if (Clips?[run] is { } state) state.Speed = runMaxAnimationSpeed;
    }

    /// <summary>Plays the <see cref="die"/> clip.</summary>
    public void AnimPlay() => Clips?.Play(die);

    /// <summary>
    /// The clip for a frame: idle unless the last move touched something below; then walk for
    /// 0.01 &lt; <paramref name="vertical"/> &lt; 0.9 or above 0.9 without sprint, run above 0.9 with sprint, idle for
    /// anything else (0.9 exactly, standing, backwards). Both bounds are strict.
    /// </summary>
    public static Locomotion Choose(bool touchingBelow, float vertical, bool sprinting)
    {
        if (!touchingBelow) return Locomotion.Idle;
        if (vertical > 0.01f && vertical < 0.9f) return Locomotion.Walk;
        if (vertical > 0.9f) return sprinting ? Locomotion.Run : Locomotion.Walk;
        return Locomotion.Idle;
    }

    /// <summary>Frame step: chooses the locomotion clip.</summary>
    public void FrameStep()
    {
        if (World.Time.TimeScale == 0f) return;
        moveVertical = InputKit.Of(World)?.GetAxis(InputNames.Vertical) ?? 0f;
        var mover = player?.GetComponent<CharacterMover>();
        var below = mover is not null && (mover.Flags & CollisionFlags.Below) != 0;
        var clips = Clips;
        if (clips is null) return;
        switch (Choose(below, moveVertical, Sprinting()))
        {
            case Locomotion.Idle:
                clips.CrossFade(idle, FadeSeconds);
                break;
            case Locomotion.Run:
                clips.CrossFade(run, FadeSeconds);
                break;
            default:
                clips.CrossFade(walk, FadeSeconds);
                SetWalkSpeed(clips);
                break;
        }
    }

    private static void SetWalkSpeed(ClipAnimation clips)
    {
        var gm = GameManager.Instance;
        if (gm is null || clips[WalkClipName] is not { } state) return;
        if (gm.Player.Object.ActiveSelf) state.Speed = HenWalkSpeed;
        else if (gm.Player1.Object.ActiveSelf) state.Speed = SecondCharacterWalkSpeed;
    }

    private bool Sprinting() => GetComponent<MotorController>()?.Sprint == true;
}
