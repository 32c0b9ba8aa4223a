using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Frontend;

/// <summary>
/// Lets the player cut the boot wait short. Left alone, the boot keeps its 7 + 10 second timeline; once the farm
/// behind the boot screen is built and has been on screen for <see cref="ReadySeconds"/>, "Press any key" shows and
/// any key, click or gamepad button reveals the menu at once, with everything the timed reveal does: the bar is
/// full, the timed stages stop, the default music volume and "loading" are written.
/// </summary>
public sealed class BootSkip : Component, IFrameStep
{
    /// <summary>
    /// Seconds of game time from the scene's start until a press counts: the farm is built with the scene, this lets
    /// the title be seen and keeps a press meant for the screen before from skipping this one.
    /// </summary>
    public const float ReadySeconds = 0.5f;

    /// <summary>The first timed stage, stopped by a skip.</summary>
    public LoadingBeforeMenu? Loader;

    /// <summary>The second stage, whose reveal a skip runs at once.</summary>
    public MenuManager? Reveal;

    /// <summary>The bar's fill, finished by a skip; may be empty.</summary>
    public BootBarFill? Fill;

    /// <summary>"Press any key", shown while a press would skip.</summary>
    public SceneObject? Prompt;

    private float elapsed;

    protected override void OnStart() => Prompt?.SetActive(false);

    public void FrameStep()
    {
        // Nothing left to skip: the menu is up, or the boot stopped at a bar short of full and keeps the menu hidden.
        if (Reveal is null || Reveal.Revealed || Loader is { Incomplete: true })
        {
            Prompt?.SetActive(false);
            Enabled = false;
            return;
        }
        elapsed += World.Time.DeltaTime;
        if (elapsed < ReadySeconds) return;
        if (Prompt is { ActiveSelf: false }) Prompt.SetActive(true);
        if (World.Input.AnyPressed()) Skip();
    }

    private void Skip()
    {
        Fill?.Finish();
        Loader?.Skip();
        Reveal!.RevealNow();
        Prompt?.SetActive(false);
        Enabled = false;
    }
}
