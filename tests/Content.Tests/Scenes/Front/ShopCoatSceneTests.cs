/*
 * Checks which row of the coats panel counts as worn and that the hen can return to her own coat.
 * The stored Texture value decides: the index of a shop coat ticks that coat's row, and anything
 * else tested ticks "Own coat". The second test starts in coat 2, goes back and compares the
 * material, the store, the captions and the lock.
 */
using CoopFamily.Content.Art.Textures;
using CoopFamily.Game;
using CoopFamily.Game.Frontend;
using CoopFamily.Game.State;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Tests.Scenes.Front;

/// <summary>The coats panel: the worn coat's row says so, and the hen's own brown coat is always there to go back to.</summary>
[Collection(FrontHost.Collection)]
public class ShopCoatSceneTests
{
    private static readonly string[] Rows = ["Own coat", "Coat 0", "Coat 1", "Coat 2", "Coat 3", "Coat 4"];

    [Theory]
    [InlineData(null, "Own coat")]
    [InlineData(3, "Coat 3")]
    [InlineData(ChosenSkin.OwnCoat, "Own coat")]
    [InlineData(9, "Own coat")] // a stored index of no coat: she wears her own
    public void Only_the_worn_coats_row_is_ticked_and_its_button_reads_worn(int? texture, string worn)
    {
        var front = new FrontHost(s =>
        {
            // Null leaves the key unwritten, as for a new player, while OwnCoat writes a value;
            // both must tick the same row.
            if (texture is { } t) s.SetInt(SaveKeys.Texture, t);
        }).Open(SceneNames.InAppPurchase);

        foreach (var row in Rows)
        {
            Assert.Equal(row == worn, front.Find(row, "Worn").ActiveSelf);
            Assert.Equal(row == worn ? "Worn" : "Wear", front.Find(row, "Choose", "Caption").GetComponent<Label>()!.Text);
        }
    }

    [Fact]
    public void The_hen_goes_back_to_her_own_coat_free_of_any_lock_in_the_shop_and_in_play()
    {
        var front = new FrontHost(s =>
        {
            s.SetInt(SaveKeys.Texture, 2);
            // Lock numbers run one ahead of coat numbers: "Lock3" belongs to coat 2, and 1 marks
            // it bought.
            s.SetInt("Lock3", 1);
        }).Open(SceneNames.InAppPurchase);
        var shop = front.World.FindComponent<Inapp>()!;
        front.Click("See the coats");
        Assert.Null(front.Find("Own coat").FindChild("Lock"));

        front.PointAndClick(front.Find("Own coat", "Choose").GetComponent<Image>()!);

        Assert.Same(Skins.HenFeathers, shop.PlayerMaterial!.MainTexture);
        // From yields null when no shop coat is chosen.
        Assert.Null(ChosenSkin.From(front.World.Store, shop.PlayerTexture));
        Assert.Equal("Worn", front.Find("Own coat", "Choose", "Caption").GetComponent<Label>()!.Text);
        Assert.Equal("Wear", front.Find("Coat 2", "Choose", "Caption").GetComponent<Label>()!.Text);
        Assert.Equal(1, front.World.Store.GetInt("Lock3")); // her coats stay bought
    }
}
