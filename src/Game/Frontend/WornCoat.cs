using CoopFamily.Game.State;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Frontend;

/// <summary>
/// Shows which coat the hen wears: when the shop opens the hen on the stand puts on the coat chosen before (if any),
/// and the chosen coat's row shows its tick and a "Worn" button, following every new choice. The hen's own brown
/// coat has a row of its own, free and never locked, so she can always go back to it (<see cref="WearOwnCoat"/>).
/// </summary>
public sealed class WornCoat : Component, IFrameStep
{
    /// <summary>What a coat's choose button says while the hen wears that coat, and otherwise.</summary>
    public const string WornText = "Worn";
    public const string WearText = "Wear";

    /// <summary>The shop whose textures and preview material are used.</summary>
    public Inapp? Shop;

    /// <summary>The tick of each coat's row, by texture index.</summary>
    public SceneObject[] Marks = [];

    /// <summary>The caption of each coat's choose button, by texture index.</summary>
    public Label[] Captions = [];

    /// <summary>The hen's own coat, worn while no coat of the shop is chosen.</summary>
    public TextureData? OwnTexture;

    /// <summary>The own coat's row: its tick and its choose button's caption.</summary>
    public SceneObject? OwnMark;
    public Label? OwnCaption;

    protected override void OnStart()
    {
        if (Shop?.PlayerMaterial is { } material && ChosenSkin.From(World.Store, Shop.PlayerTexture) is { } skin) material.MainTexture = skin;
        FrameStep();
    }

    /// <summary>Puts the hen back in her own coat: no coat of the shop is chosen any more, in the shop or in play.</summary>
    public void WearOwnCoat()
    {
        Shop?.ButtonClickSound();
        if (Shop?.PlayerMaterial is { } material && OwnTexture is not null) material.MainTexture = OwnTexture;
        World.Store.SetInt(SaveKeys.Texture, ChosenSkin.OwnCoat);
    }

    /// <summary>Marks the chosen coat only (her own coat when none of the shop's is chosen).</summary>
    public void FrameStep()
    {
        if (Shop is null) return;
        var chosen = ChosenSkin.From(World.Store, Shop.PlayerTexture);
        for (var i = 0; i < Shop.PlayerTexture.Length; i++)
            Show(i < Marks.Length ? Marks[i] : null, i < Captions.Length ? Captions[i] : null, ReferenceEquals(chosen, Shop.PlayerTexture[i]));
        Show(OwnMark, OwnCaption, chosen is null);
    }

    private static void Show(SceneObject? mark, Label? caption, bool worn)
    {
        if (mark is not null && mark.ActiveSelf != worn) mark.SetActive(worn);
        if (caption is not null) caption.Text = worn ? WornText : WearText;
    }
}
