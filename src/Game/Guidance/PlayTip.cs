using CoopFamily.Game.Level;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Guidance;

/// <summary>
/// A tip on the HUD for the first seconds of play, once the objective box is closed: what a newcomer must know at
/// once (snakes are coming for the chick). Play is counted only while the HUD shows; the tip goes after
/// <see cref="ShowSeconds"/> and does not come back.
/// </summary>
public sealed class PlayTip : Component, IFrameStep
{
    public const float ShowSeconds = 7f;

    /// <summary>The level controller whose HUD tells that play is running. Set by the scene.</summary>
    public GameManager? GM;

    /// <summary>The tip's card on the HUD, switched off until play begins. Set by the scene.</summary>
    public SceneObject? Card;

    private float shown = -1f;

    /// <summary>True once the tip has been shown and has gone.</summary>
    public bool Done { get; private set; }

    protected override void OnDisable() => Card?.SetActive(false);

    public void FrameStep()
    {
        if (Done || GM is null || Card is null || !GM.ButonsCanvas.ActiveInHierarchy) return;
        if (shown < 0f)
        {
            shown = 0f;
            Card.SetActive(true);
        }
        shown += World.Time.DeltaTime;
        if (shown < ShowSeconds) return;
        Done = true;
        Card.SetActive(false);
    }
}
