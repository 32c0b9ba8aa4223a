using CoopFamily.Game.Frontend;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Player;

/// <summary>
/// Dresses the hen in the skin the player chose in the shop, once at level start, after <see cref="PlayerActive"/>
/// has applied the level's look. A skin bought and chosen but never seen in play would be a broken promise of the
/// shop; with no skin chosen, the hen keeps the look the level gives her.
/// </summary>
[ExecutionOrder(10)]
public sealed class SkinDresser : Component
{
    /// <summary>The shop's skin pictures, in the order of its items (scene-authored).</summary>
    public TextureData[] Skins = [];

    /// <summary>The hen's material (the level controller's <c>PlayerMaterial</c>).</summary>
    public Material? PlayerMaterial;

    protected override void OnCreate()
    {
        if (PlayerMaterial is null) return;
        if (ChosenSkin.From(World.Store, Skins) is { } skin) PlayerMaterial.MainTexture = skin;
    }
}
