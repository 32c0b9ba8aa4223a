using CoopFamily.Game.State;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Frontend;

/// <summary>
/// Sits on the character choice's canvas: while the canvas is on, the 3D stand in front of the camera shows the look
/// that is chosen ("CurrentPlayer" 0 the hen, 1 the rooster) and its name; when the canvas goes off, the stand goes
/// with it. It reads the choice every frame, so it follows the arrows, the reset on creation and anything else.
/// </summary>
public sealed class CharacterPreview : Component, IFrameStep
{
    /// <summary>The stand in front of the camera (switched on and off with the canvas).</summary>
    public SceneObject? Stand;

    /// <summary>The looks on the stand, by the value of "CurrentPlayer".</summary>
    public SceneObject[] Looks = [];

    /// <summary>The names of the looks, in the order of <see cref="Looks"/>.</summary>
    public string[] Names = [];

    /// <summary>Shows the chosen look's name.</summary>
    public Label? NameLabel;

    protected override void OnEnable()
    {
        Stand?.SetActive(true);
        FrameStep();
    }

    protected override void OnDisable()
    {
        if (Stand.Exists()) Stand.SetActive(false);
    }

    /// <summary>Shows the chosen look and only that one.</summary>
    public void FrameStep()
    {
        var chosen = World.Store.GetInt(SaveKeys.CurrentPlayer);
        for (var i = 0; i < Looks.Length; i++)
            if (Looks[i].ActiveSelf != (i == chosen)) Looks[i].SetActive(i == chosen);
        if (NameLabel is not null && chosen >= 0 && chosen < Names.Length) NameLabel.Text = Names[chosen];
    }
}
