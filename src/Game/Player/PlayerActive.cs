using CoopFamily.Game.Level;
using CoopFamily.Game.State;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Player;

/// <summary>
/// On the level controller's object: once at level start, switches on the player model the level plays with
/// (the second one in the levels of the second playable character) and dresses the player and the mate in one of
/// two looks, chosen by the level and the saved "CurrentPlayer".
/// <para>Expects at least two models in <see cref="Player"/>, two textures in the controller's
/// <c>PlayerTexture</c> and accessory lists of equal length.</para>
/// </summary>
public sealed class PlayerActive : Component
{
    /// <summary>The player's models: index 0 the first, index 1 the second. Set by the scene.</summary>
    public Transform[] Player = [];

    /// <summary>The model switched on at level start.</summary>
    public Transform activeplayer = null!;

    /// <summary>The level identifier read at level start.</summary>
    public int ID;

    /// <summary>The model switched on at level start.</summary>
    public Transform ActivePlayer() => activeplayer;

    /// <summary>Creation call: model and look.</summary>
    protected override void OnCreate()
    {
        ID = World.Store.GetInt(SaveKeys.Level);
        foreach (var model in Player) model.Object.SetActive(false);
        Player[0].Object.SetActive(true);
        activeplayer = Player[0];
        if (PlaysSecondModel(ID))
        {
            Player[0].Object.SetActive(false);
            Player[1].Object.SetActive(true);
            activeplayer = Player[1];
        }
        ApplyLook(World.Store.GetInt(SaveKeys.CurrentPlayer));
    }

    /// <summary>True for the levels of the second playable character: 8, 9, 10, 19, 20 and 21.</summary>
    public static bool PlaysSecondModel(int level) => level is 8 or 9 or 10 or 19 or 20 or 21;

    /// <summary>
    /// Which look a level starts with: true for the swapped look, false for the default one, null for none.
    /// Levels 4 and 13 swap the meaning of the chosen character; any other choice than 0 or 1 dresses nobody.
    /// </summary>
    public static bool? SwappedLook(int level, int currentPlayer) => currentPlayer switch
    {
        0 => level is 4 or 13,
        1 => level is not (4 or 13),
        _ => null,
    };

    private void ApplyLook(int currentPlayer)
    {
        var gm = GetComponent<GameManager>();
        if (gm is null) return;
        switch (SwappedLook(ID, currentPlayer))
        {
            case false:
                gm.PlayerMaterial.MainTexture = gm.PlayerTexture[0];
                gm.MateMaterial.MainTexture = gm.PlayerTexture[1];
                for (var j = 0; j < gm.RoosterItems.Length; j++)
                {
                    gm.RoosterItems[j].SetActive(true);
                    gm.MateItems[j].SetActive(false);
                }
                break;
            case true:
                gm.MateMaterial.MainTexture = gm.PlayerTexture[0];
                gm.PlayerMaterial.MainTexture = gm.PlayerTexture[1];
                for (var j = 0; j < gm.MateItems.Length; j++)
                {
                    gm.RoosterItems[j].SetActive(false);
                    gm.MateItems[j].SetActive(true);
                }
                break;
        }
    }
}
