using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Storage;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Frontend;

/// <summary>
/// A small notice that progress cannot be saved this session (the data folder cannot be used, the saved game
/// cannot be read, or another copy of the game holds it), with the cause. It shows in each screen that has one
/// until the player dismisses it, once for the run; a game that saves never shows it.
/// </summary>
public sealed class SaveTroubleNotice : Component
{
    /// <summary>The notice card, switched on only when saving fails.</summary>
    public SceneObject? Card;

    /// <summary>The line that carries the cause.</summary>
    public Label? Reason;

    protected override void OnCreate()
    {
        var reason = (World.Store as ISaveHealth)?.CannotSaveReason;
        var show = reason is not null && World.Services.Find<Dismissal>() is null;
        if (show && Reason is not null) Reason.Text = char.ToUpperInvariant(reason![0]) + reason[1..];
        Card?.SetActive(show);
    }

    /// <summary>The notice's OK: hides it here and in every later screen of this run.</summary>
    public void Dismiss()
    {
        World.Services.Set(new Dismissal());
        Card?.SetActive(false);
    }

    /// <summary>Marks the run in which the player has read the notice.</summary>
    private sealed class Dismissal;
}
