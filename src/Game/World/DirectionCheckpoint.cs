using CoopFamily.Game.Level;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Objectives;

/// <summary>
/// One step of a route the hen follows: a trigger volume, usually marked by a particle effect. When she walks in,
/// the step's task runs (at once, or when she presses <see cref="ActionButton"/>): items show up or go, an action
/// clip plays with a sound, she sits down, or she is moved and turned. Then the next step's marker shows and this
/// checkpoint goes; the last step of a chain runs the success chain instead.
/// </summary>
public sealed class DirectionCheckpoint : Component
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

    /// <summary>The item change: <see cref="OnObject"/> on, then each of <see cref="OnItems"/> on and each of <see cref="OffItems"/> off.</summary>
    public void ItemChange()
    {
        OnObject?.SetActive(true);
        if (OnItems is not null) foreach (var item in OnItems) item.SetActive(true);
        if (OffItems is not null) foreach (var item in OffItems) item.SetActive(false);
    }

    /// <summary>
    /// The step's task: change items, face the seat, and finish: show the next marker and go, or run the success
    /// chain when this is the last step.
    /// </summary>
    public void CheckPointTask()
    {
        if (OnObject is not null) ItemChange();
        if (PositionSet is not null && Player is not null) Player.Transform.Rotation = PositionSet.Transform.Rotation;
        if (NextParticle is not null)
        {
            NextParticle.SetActive(true);
            World.Destroy(Object);
            return;
        }
        GM?.GetComponent<TriggerScript>()?.StayinParking();
        World.Destroy(Object, ringsuccess ? 0.5f : 1f);
    }

    /// <summary>Switches off the controller's fade image and removes this checkpoint at once.</summary>
    public void FadeOff()
    {
        GM?.FadeImage.SetActive(false);
        World.Destroy(Object);
    }
}
