using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Settings;

/// <summary>How the settings screen shows a choice: the chosen button in one colour, the others in another.</summary>
public static class SettingsLook
{
    /// <summary>Colours <paramref name="buttons"/>: entry <paramref name="chosen"/> (if any) <paramref name="on"/>, the rest <paramref name="off"/>.</summary>
    public static void Mark(IReadOnlyList<Button> buttons, int chosen, Color on, Color off)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i].GetComponent<Image>() is { } face) face.Color = i == chosen ? on : off;
    }

    /// <summary>Writes a button's caption (its "Caption" label), leaving a button without one alone.</summary>
    public static void Caption(Button button, string text)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (button.Object.FindChild("Caption")?.GetComponent<Label>() is { } caption) caption.Text = text;
    }
}
