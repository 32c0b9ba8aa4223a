using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Presentation;

/// <summary>Shows the text of another label (the objective line of the HUD repeats the info box's objective).</summary>
public sealed class MirrorText : Component, ILateStep
{
    public Label? Source;

    public void LateStep()
    {
        if (Source is null || Object.GetComponent<Label>() is not { } label) return;
        if (!ReferenceEquals(label.Text, Source.Text)) label.Text = Source.Text;
    }
}
