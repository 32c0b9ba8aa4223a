using CoopFamily.Game.Level;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Objectives;

/// <summary>
/// One step of a route the hen follows: a trigger volume, usually marked by a particle effect. When she walks in,
/// the step's task runs (at once, or when she presses <see cref="ActionButton"/>): items show up or go, an action
/// clip plays with a sound, she sits down, or she is moved and turned. Then the next step's marker shows and this
/// checkpoint goes; the last step of a chain runs the success chain instead.
/// </summary>
public sealed class DirectionCheckpoint : Component, ITriggerListener
{
    /// <summary>The next step's marker, switched on when this step completes. Empty on the last step.</summary>
    public SceneObject? NextParticle;

    /// <summary>Switched on by the item change; when set, the task begins with the item change.</summary>
    public SceneObject? OnObject;

    /// <summary>A place: after an action clip with <see cref="ChangePosition"/>, the hen takes its position and rotation.</summary>
    public SceneObject? OffObject;

    /// <summary>The seat of a sit-down; when set it also gives the hen's final facing after any task.</summary>
    public SceneObject? PositionSet;

    /// <summary>The hen, recorded when she enters.</summary>
    public SceneObject? Player;

    /// <summary>The model whose clip animation plays <see cref="ActionAnim"/>.</summary>
    public SceneObject? mainModel;

    /// <summary>Switched on by the item change, in order; may be absent.</summary>
    public SceneObject[]? OnItems;

    /// <summary>Switched off by the item change, in order; may be absent.</summary>
    public SceneObject[]? OffItems;

    /// <summary>The level controller.</summary>
    public GameManager? GM;

    /// <summary>Nothing reads it.</summary>
    public AnimationClip? PlayAnimation;

    /// <summary>When set, the task plays it on <see cref="mainModel"/> (layer 2): the action branch.</summary>
    public AnimationClip? ActionAnim;

    /// <summary>When set without <see cref="ActionAnim"/>, the task sits the hen down; the clip itself is not played.</summary>
    public AnimationClip? SitStool;

    /// <summary>When set, the task waits for a press of this button.</summary>
    public Button? ActionButton;

    /// <summary>Nothing reads these.</summary>
    public bool b_Pick, b_bpick;

    /// <summary>The last step is a ring: removed after 0.5 s with its particle effect still running.</summary>
    public bool ringsuccess;

    /// <summary>Brings the joystick back 1 s after an action clip instead of 2 s.</summary>
    public bool bush;

    /// <summary>Nothing reads these.</summary>
    public bool b_Drop, b_bDrop;

    /// <summary>After an action clip, move the hen to <see cref="OffObject"/>.</summary>
    public bool ChangePosition;

    /// <summary>Played once per task on the hen's audio source at volume 1, when set.</summary>
    public AudioClip? EatSound;

    /// <summary>The step's glowing marker; the last step puts it out at once when it is done. Set by the scene.</summary>
    public SceneObject? Marker;

    /// <summary>True while the armed button waits for the press (the joystick is hidden meanwhile).</summary>
    private bool waitingForPress;

    /// <summary>The hen walks in: record her, then run the task at once or arm the action button and hide the joystick.</summary>
    public void TriggerEnter(Collider other)
    {
        if (other.Object.Tag != SceneTags.Player) return;
        Player = other.Object;
        if (ActionButton is null)
        {
            CheckPointTask();
            return;
        }
        ActionButton.Object.SetActive(true);
        if (!waitingForPress) ActionButton.OnClick.AddListener(this, CheckPointTask);
        waitingForPress = true;
        GM?.HideGameGUI();
    }

    /// <summary>
    /// The hen walks out (an enemy, a prop or the mate pushed her): the button hides. When it was still waiting for the
    /// press the step is abandoned: the joystick comes back and the button no longer runs this task, so coming back
    /// arms it once again rather than twice.
    /// </summary>
    public void TriggerExit(Collider other)
    {
        if (other.Object.Tag != SceneTags.Player || ActionButton is null) return;
        ActionButton.Object.SetActive(false);
        if (!waitingForPress) return;
        waitingForPress = false;
        ActionButton.OnClick.RemoveListeners(this);
        GM?.ShowGameGUI();
    }

    /// <summary>The item change: <see cref="OnObject"/> on, then each of <see cref="OnItems"/> on and each of <see cref="OffItems"/> off.</summary>
    public void ItemChange()
    {
        OnObject?.SetActive(true);
        if (OnItems is not null) foreach (var item in OnItems) item.SetActive(true);
        if (OffItems is not null) foreach (var item in OffItems) item.SetActive(false);
    }

    /// <summary>
    /// The step's task: hide the button, change items, then the action clip or the sit-down, face the seat,
    /// and finish: show the next marker and go, or run the success chain when this is the last step. Whatever the
    /// task, the joystick hidden for it comes back when it ends (after the action clip, or at once).
    /// </summary>
    public void CheckPointTask()
    {
        ActionButton?.Object.SetActive(false);
        var pressed = waitingForPress;
        waitingForPress = false;
        if (OnObject is not null) ItemChange();

        if (ActionAnim is not null) RunActionClip();
        else if (SitStool is not null) SitDown();
        // Without an action clip the task is over at once: the joystick the armed button hid comes back now.
        if (pressed && ActionAnim is null) GM?.ShowGameGUI();

        if (PositionSet is not null && Player is not null) Player.Transform.Rotation = PositionSet.Transform.Rotation;

        if (NextParticle is not null) FinishIntermediate();
        else FinishLast();
    }

    /// <summary>Switches off the controller's fade image and removes this checkpoint at once.</summary>
    public void FadeOff()
    {
        GM?.FadeImage.SetActive(false);
        World.Destroy(Object);
    }

    private void RunActionClip()
    {
        PlayEatSound();
        var clips = mainModel?.GetComponent<ClipAnimation>();
        if (clips is not null)
        {
            // Checkpoint actions sit on layer 2, above the hen's own eating and pecking (layer 1). The layer is set
            // before the clip starts so that starting it does not halt her walk and idle clips on layer 0.
            if (clips[ActionAnim!.Name] is { } state) state.Layer = 2;
            clips.Play(ActionAnim.Name);
        }
        if (GM is not null)
        {
            GM.HideGameGUI();
            GM.CallLater(nameof(GameManager.ShowGameGUI), bush ? 1f : 2f);
        }
        if (ChangePosition && Player is not null && OffObject is not null)
        {
            Player.Transform.Position = OffObject.Transform.Position;
            Player.Transform.Rotation = OffObject.Transform.Rotation;
        }
    }

    private void SitDown()
    {
        if (Player is not null)
        {
            // The hen's state machine sits on her root; a model child that carries it is found as well.
            Player.GetComponentInChildren<AnimationStateMachine>()?.Play("Sitt");
            if (PositionSet is not null)
            {
                Player.Transform.Position = PositionSet.Transform.Position;
                Player.Transform.Rotation = PositionSet.Transform.Rotation;
            }
        }
        ItemChange();
    }

    private void FinishIntermediate()
    {
        NextParticle!.SetActive(true);
        if (ActionAnim is not null)
        {
            World.Destroy(Object, 1f);
            return;
        }
        PlayEatSound();
        World.Destroy(Object);
    }

    private void FinishLast()
    {
        GM?.GetComponent<TriggerScript>()?.StayinParking();
        if (ringsuccess)
        {
            World.Destroy(Object, 0.5f);
            return;
        }
        Effects.StopAll(Object);
        // The success shot sees the hen, not the beam of the step she has just finished.
        Marker?.SetActive(false);
        World.Destroy(Object, 1f);
    }

    private void PlayEatSound()
    {
        if (EatSound is not null) Player?.GetComponent<AudioSource>()?.PlayOneShot(EatSound, 1f);
    }
}
