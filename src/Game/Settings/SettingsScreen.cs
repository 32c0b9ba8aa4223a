using CoopFamily.Platform.Input;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Settings;

/// <summary>
/// The settings screen over the main menu or the pause box: a row of tabs, each showing its page (graphics, display,
/// camera, controls), and a close button. The back key closes it too, except while the controls page waits for a
/// key to bind (that key may be the back key itself). The back key that closes it is spent, so the menu under it does
/// not go on to ask whether to leave the farm.
/// </summary>
[ExecutionOrder(-100)] // takes the back key before the menu or the level reads it
public sealed class SettingsScreen : Component, IFrameStep
{
    /// <summary>The pages, in the order of <see cref="Tabs"/>.</summary>
    public SceneObject[] Pages = [];

    public Button[] Tabs = [];

    /// <summary>The controls page, asked whether it is waiting for a key.</summary>
    public ControlsPage? Controls;

    public Color ChosenColor = Color.White;
    public Color IdleColor = Color.White;

    /// <summary>The page shown.</summary>
    public int Page { get; private set; }

    private long openedFrame = -1;

    protected override void OnEnable()
    {
        openedFrame = World.Time.FrameCount;
        ShowPage(Page);
    }

    /// <summary>Shows page <paramref name="index"/> and hides the others.</summary>
    public void ShowPage(int index)
    {
        Page = Math.Clamp(index, 0, Math.Max(0, Pages.Length - 1));
        for (var i = 0; i < Pages.Length; i++) Pages[i].SetActive(i == Page);
        SettingsLook.Mark(Tabs, Page, ChosenColor, IdleColor);
    }

    public void Open() => Object.SetActive(true);

    public void Close()
    {
        Controls?.CancelCapture();
        Object.SetActive(false);
    }

    public void FrameStep()
    {
        // The back key that opened the screen (from the pause box, say) is not taken as closing it in the same frame.
        if (World.Time.FrameCount == openedFrame || Controls is { Capturing: true }) return;
        if (InputKit.Of(World) is not { BackPressed: true } kit) return;
        SpendBackKeys(kit);
        Close();
    }

    private void SpendBackKeys(InputKit kit)
    {
        var input = World.Input;
        foreach (var key in kit.Bindings.KeysFor(InputAction.Pause)) input.Spend(key);
        foreach (var button in kit.Bindings.PadsFor(InputAction.Pause)) input.Spend(button);
        input.Spend(PadButton.B);
    }
}
