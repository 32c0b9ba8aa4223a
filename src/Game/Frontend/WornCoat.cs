using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Frontend;

/// <summary>
/// Shows which coat the hen wears: when the shop opens the hen on the stand puts on the coat chosen before (if any),
/// and the tick of the chosen coat's row shows, following every new choice.
/// </summary>
public sealed class WornCoat : Component, IFrameStep
{
    /// <summary>The shop whose textures and preview material are used.</summary>
    public Inapp? Shop;

    /// <summary>The tick of each coat's row, by texture index.</summary>
    public SceneObject[] Marks = [];

    protected override void OnStart()
    {
        if (Shop?.PlayerMaterial is { } material && ChosenSkin.From(World.Store, Shop.PlayerTexture) is { } skin) material.MainTexture = skin;
        FrameStep();
    }

    /// <summary>Shows the tick of the chosen coat only.</summary>
    public void FrameStep()
    {
        if (Shop is null) return;
        var chosen = ChosenSkin.From(World.Store, Shop.PlayerTexture);
        for (var i = 0; i < Marks.Length && i < Shop.PlayerTexture.Length; i++)
        {
            var worn = ReferenceEquals(chosen, Shop.PlayerTexture[i]);
            if (Marks[i].ActiveSelf != worn) Marks[i].SetActive(worn);
        }
    }
}
