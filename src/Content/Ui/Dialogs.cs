/*
 * Carries references to scene objects and labels built elsewhere, so that code switching dialogs
 * needs no lookup by name. It has no behaviour of its own: the properties are required and
 * init-only, so an object initializer has to set each one, and adding another breaks creating code
 * until it supplies a value.
 */
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Ui;

/// <summary>The dialogs of the game scene that the level controller switches on and off.</summary>
public sealed class Dialogs
{
    public required SceneObject Canvas { get; init; }
    public required SceneObject InfoBox { get; init; }
    public required Label InfoText { get; init; }
    public required SceneObject SuccessBox { get; init; }
    public required SceneObject BannerImage { get; init; }
    public required SceneObject FinalPopup { get; init; }
    public required SceneObject SuccessBanner { get; init; }
    public required SceneObject FailedBox { get; init; }
    public required SceneObject PauseBox { get; init; }
    public required SceneObject WatchedBox { get; init; }
    public required SceneObject FailedShowMe { get; init; }
    public required SceneObject PauseShowMe { get; init; }
    public required SceneObject WatchBanner { get; init; }
    public required Label WatchText { get; init; }
    public required SceneObject SkipBox { get; init; }
    public required SceneObject RateBox { get; init; }
    public required SceneObject VideoNotAvailPopup { get; init; }
    public required SceneObject BackImage { get; init; }
    public required SceneObject FadeImage { get; init; }
    public required SceneObject TutorialCanvas { get; init; }
    /// <summary>
    /// Init-only fixes which array is held, not its elements, so a panel can still be replaced in
    /// place and holders of this array see the change.
    /// </summary>
    public required SceneObject[] TutorialPanels { get; init; }
    public required SceneObject CutSceneCanvas { get; init; }
    public required Label CutSceneText { get; init; }
}
