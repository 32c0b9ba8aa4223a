/*
 * Assembles the shop scene in one pass: the camera and the hen on her stand, the popups, the top
 * bar, the welcome and coat panels, and last the wiring between them. The behaviour lives in
 * components on one "Shop" object, and the helper methods bind buttons to these and return the
 * labels and panels that Build then assigns to their fields. The coats are tied together by index:
 * Prices, Skins.All, the shop's items and textures, and the marks and captions of WornCoat all
 * have to keep the same order. The hen's own coat stands outside that numbering.
 */
using System.Globalization;
using System.Numerics;
using CoopFamily.Content.Art;
using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Art.Models;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Content.Scenes.Menu;
using CoopFamily.Content.Ui;
using CoopFamily.Game;
using CoopFamily.Game.Frontend;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Scenes.Shop;

/// <summary>
/// Builds the skin shop: the hen turning on a stand (she wears the coat last chosen here), the coin balance with a
/// way to earn more (coins coming in count up on it), a welcome panel, the panel of the coats (the hen's own brown
/// coat, free, then the five coats for sale, each with its price, a lock that covers its choose button until it is
/// bought, and the buy button on the lock, so a bought coat cannot be bought again; the worn coat's button reads
/// "Worn"), the video offer and not-available popups, and the buttons back to the menu and on to the level grid.
/// </summary>
public sealed class ShopBuilder : ISceneBuilder
{
    /// <summary>The coats' prices in coins, in shop order.</summary>
    public static readonly int[] Prices = [200, 400, 600, 800, 1000];

    /// <summary>
    /// As an iterator it does nothing until it is enumerated, so even the null check throws at the
    /// first step and not at the call. The single yield comes after all the wiring, so the scene is
    /// complete when the value arrives.
    /// </summary>
    public IEnumerable<float> Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var camera = scene.CreateObject("Main Camera");
        camera.AddComponent<Camera>().Background = Color.FromHex(0xBFE6F5);
        camera.AddComponent<AudioListener>();
        // CoinCounter gets this source further down to play its jingle, so it must stay on the
        // camera object.
        camera.AddComponent<AudioSource>();
        // The same material goes to the hen on the stand and to shop.PlayerMaterial. Making a
        // second one for either would cut the link between the coat the shop changes and the hen
        // on show.
        var coat = ArtMaterials.Coat(Skins.HenFeathers, "Shop hen coat");
        var (_, turntable) = LookStand.Make(camera, "Hen stand", new Vector3(1.45f, -0.85f, 4.1f), Paint.Hex(0xF2A93B));
        LookStand.Add(turntable, Models.Hen, coat);

        var shopObject = scene.CreateObject("Shop");
        var shop = shopObject.AddComponent<Inapp>();
        var reward = shopObject.AddComponent<WatchVideo>();
        var offer = shopObject.AddComponent<RewardedVideoOffer>();
        var worn = shopObject.AddComponent<WornCoat>();

        var canvas = UiBuild.Canvas(scene, "Shop canvas", 5);
        var popups = UiBuild.Canvas(scene, "Shop popups", 30);
        // The popups are made before the top bar and the welcome panel because both of those take
        // this popup's object for their buttons to open.
        var (watchPopup, watchCard) = UiPieces.Modal(popups, "Watch video popup", "More coins?", "Watch a short video and earn 200 coins.", new Vector2(640f, 360f), Theme.Secondary);
        UiBuild.Button(watchCard, "Watch", "Watch", RectLayout.Bottom, new Vector2(220f, 76f), Theme.Primary, offer, offer.WatchAd, new Vector2(-130f, -40f), Sprites.Play);
        UiBuild.Button(watchCard, "No thanks", "No thanks", RectLayout.Bottom, new Vector2(220f, 76f), Theme.Danger, shop, shop.NoWatchVideo, new Vector2(130f, -40f), Sprites.Close, 26f);
        var (notAvailable, notCard) = UiPieces.Modal(popups, "Not available popup", "No video right now", "There is no video to watch just now. Please try again in a little while.", new Vector2(640f, 360f), Theme.Calm);
        UiBuild.Button(notCard, "OK", "OK", RectLayout.Bottom, new Vector2(220f, 76f), Theme.Primary, shop, shop.f_NotAvailPopup, new Vector2(0f, -40f), Sprites.Tick);

        TopBar(canvas, shop, watchPopup.Object, out var coins, out var figure);
        var welcome = Welcome(canvas, shop, watchPopup.Object);
        // WornCoat is passed in because the row of the own coat is bound to it there and fills two
        // of its fields directly; the arrays for the five other coats come back and are assigned
        // below.
        var (skinPanel, items, marks, captions) = SkinPanel(canvas, shop, worn);
        UiBuild.Button(canvas, "Play", "Play", RectLayout.BottomLeft, new Vector2(300f, 90f), Theme.Primary, shop, shop.PlayLevel, new Vector2(40f, -30f), Sprites.Play, 42f);

        shop.ButonClick = Sounds.Click;
        shop.MainCamera = camera;
        shop.MainPanel = welcome;
        shop.SkinPanel = skinPanel;
        shop.PlayerMaterial = coat;
        // Taken from Skins.All in its own order, so the index a row passes to ChoseSkin picks the
        // texture shown on its swatch.
        shop.PlayerTexture = [.. Skins.All.Select(s => s.Texture)];
        shop.TotalCoins = coins;
        shop.WatchVideoPOpup = watchPopup;
        shop.NotAvailPopup = notAvailable;
        shop.playeritem = items;
        // The reward writes to the same balance label as the shop and shares its not-available
        // popup, so both components work on one set of objects.
        reward.CoinsText = coins;
        reward.NotAvailPopup = notAvailable;
        reward.updatecoins = true;
        offer.Reward = reward;
        // The offer gets the popup that holds its own Watch button, while "No thanks" goes through
        // the shop instead.
        offer.CloseOnWatch = watchPopup.Object;
        worn.Shop = shop;
        worn.Marks = marks;
        worn.Captions = captions;
        worn.OwnTexture = Skins.HenFeathers;
        var counter = shopObject.AddComponent<CoinCounter>();
        counter.Shop = shop;
        counter.Figure = figure;
        counter.Jingle = Sounds.Coin;
        counter.Source = camera.GetComponent<AudioSource>();
        yield return 1f;
    }

    /// <summary>
    /// Builds the buttons, the ribbon and the coin pill, and hands back two labels of equal size in
    /// the same spot: the balance and the counting figure. Neither is hidden here, so which one
    /// shows is settled by the components that receive them.
    /// </summary>
    private static void TopBar(SceneObject canvas, Inapp shop, SceneObject watchPopup, out Label coins, out Label figure)
    {
        UiBuild.Button(canvas, "Back", "Back", RectLayout.TopLeft, new Vector2(200f, 74f), Theme.Danger, shop, () =>
        {
            // A button bound to a lambda has to ask for the click sound itself, as the ones that
            // open the video popup do too.
            shop.ButtonClickSound();
            shop.World.Scenes.Load(SceneNames.MainMenu);
        }, new Vector2(40f, 40f), Sprites.Back).WithBadge("Esc").Badge(InputAction.Pause);
        UiBuild.IconButton(canvas, "Rate", Sprites.Star, RectLayout.TopLeft, 66f, Theme.Secondary, shop, shop.RateUS, new Vector2(320f, 44f));
        UiPieces.Ribbon(canvas, "Ribbon", "Coop Boutique", Theme.Secondary, 460f, 36f);

        var pill = UiBuild.Panel(canvas, "Coins", RectLayout.TopRight, new Vector2(270f, 74f), Theme.Panel, new Vector2(-40f, 40f), 37f);
        UiBuild.Panel(pill.Object, "Coin", RectLayout.Left, new Vector2(52f, 52f), Color.White, new Vector2(12f, 0f), 0f, false, Sprites.Coin);
        // The pill is 270 wide: the coin ends at 64, the number runs from 70 to 200, and the plus
        // button starts at 270 - 8 - 58 = 204. A wider number needs a wider pill.
        coins = UiBuild.Text(pill.Object, "TotalCoins", "0", RectLayout.Left, new Vector2(130f, 66f), 38f, Theme.Title, new Vector2(70f, 0f), TextAlignment.Left);
        // Counts up in the balance's place while coins come in.
        figure = UiBuild.Text(pill.Object, "Counting coins", "0", RectLayout.Left, new Vector2(130f, 66f), 38f, Theme.Primary, new Vector2(70f, 0f), TextAlignment.Left);
        UiBuild.Button(pill.Object, "More coins", "+", RectLayout.Right, new Vector2(58f, 58f), Theme.Primary, shop, () =>
        {
            shop.ButtonClickSound();
            watchPopup.SetActive(true);
        }, new Vector2(-8f, 0f), fontSize: 40f);
    }

    /// <summary>
    /// Returned as the shop's MainPanel. It shares the right side with the coat panel, which is
    /// switched off when built, so this is the one seen first.
    /// </summary>
    private static Image Welcome(SceneObject canvas, Inapp shop, SceneObject watchPopup)
    {
        var card = UiBuild.Panel(canvas, "Welcome panel", RectLayout.Right, new Vector2(580f, 460f), Theme.Panel, new Vector2(-40f, 50f), 30f);
        UiBuild.Text(card.Object, "Title", "Welcome, hen!", RectLayout.Top, new Vector2(540f, 70f), 48f, Theme.Title, new Vector2(0f, 36f));
        UiBuild.Text(card.Object, "Body", "Fancy a new coat? Buy one of five lovely coats with your coins and wear it on the farm.", RectLayout.Top, new Vector2(500f, 130f), 28f, Theme.Text, new Vector2(0f, 112f), wrap: true);
        UiBuild.Button(card.Object, "See the coats", "See the coats", RectLayout.Bottom, new Vector2(380f, 84f), Theme.Primary, shop, shop.f_SkinPanel, new Vector2(0f, -130f), Sprites.Star, 34f);
        // The 200 is plain text, here and in the video popup. It does not set the amount paid, so
        // a change of the reward means changing both texts.
        UiBuild.Button(card.Object, "Earn coins", "Earn 200 coins", RectLayout.Bottom, new Vector2(380f, 70f), Theme.Calm, shop, () =>
        {
            shop.ButtonClickSound();
            watchPopup.SetActive(true);
        }, new Vector2(0f, -40f), Sprites.Coin, 28f);
        return card;
    }

    private static readonly Vector2 RowSize = new(580f, 76f);
    /// <summary>
    /// Rows are 76 high, so this leaves a gap of 10 between them.
    /// </summary>
    private const float RowPitch = 86f;

    /// <summary>
    /// The coats panel: the hen's own brown coat on top (free, never locked), then the five coats of the shop; every
    /// row's choose button and tick are returned by texture index for <see cref="WornCoat"/>.
    /// </summary>
    private static (Image Panel, Inapp.PlayerItems[] Items, SceneObject[] Marks, Label[] Captions) SkinPanel(SceneObject canvas, Inapp shop, WornCoat worn)
    {
        // The height holds six rows, the own coat and five for sale: 28 + 6 * 86 - 10 = 534, with
        // 14 to spare above the first row and below the last. The 6 does not follow Skins.All, so
        // another coat needs it raised.
        var card = UiBuild.Panel(canvas, "Skin panel", RectLayout.Right, new Vector2(620f, 28f + 6 * RowPitch - 10f), Theme.Panel, new Vector2(-30f, 60f), 30f);
        // Bound to WornCoat and not to the shop, and given no PlayerItems entry. Index 0 in the
        // arrays is therefore the first coat for sale, although it stands in the second row.
        var (_, ownMark, ownCaption) = Row(card.Object, "Own coat", 0, Skins.HenFeathers, "Her own", worn, worn.WearOwnCoat);
        worn.OwnMark = ownMark;
        worn.OwnCaption = ownCaption;
        // The arrays follow the number of skins, and the loop reads Prices at each index, so a
        // skin without a price would throw here.
        var items = new Inapp.PlayerItems[Skins.All.Count];
        var marks = new SceneObject[items.Length];
        var captions = new Label[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            // Both lambdas in this row, choose and buy, capture this copy; the loop's own i would
            // have moved past the end by the time of a press.
            var index = i;
            var skin = Skins.All[i];
            var (row, mark, caption) = Row(card.Object, "Coat " + i, i + 1, skin.Texture, skin.Name, shop, () => shop.ChoseSkin(index));
            marks[i] = mark;
            captions[i] = caption;

            // The lock lies over the choose button and carries the price and the buy button; buying removes it.
            var lockImage = UiBuild.Panel(row, "Lock", RectLayout.Right, new Vector2(290f, 68f), Theme.Dark, new Vector2(-6f, 0f), 20f, false);
            // Measured from the row's right edge, the lock panel spans 6 to 296 and the choose
            // button 12 to 182, so the button is fully covered. The icon and the coin let the
            // pointer through to the panel beneath them.
            UiBuild.Panel(lockImage.Object, "Lock icon", RectLayout.Left, new Vector2(44f, 44f), Color.White, new Vector2(10f, 0f), 0f, false, Sprites.Lock).BlocksPointer = false;
            UiBuild.Panel(lockImage.Object, "Price coin", RectLayout.Left, new Vector2(30f, 30f), Color.White, new Vector2(60f, 0f), 0f, false, Sprites.Coin).BlocksPointer = false;
            UiBuild.Text(lockImage.Object, "Price", Prices[i].ToString(CultureInfo.InvariantCulture), RectLayout.Left, new Vector2(80f, 60f), 28f, Color.White, new Vector2(94f, 0f), TextAlignment.Left);
            UiBuild.Button(lockImage.Object, "Buy", "Buy", RectLayout.Right, new Vector2(110f, 52f), Theme.Secondary, shop, () => shop.UnlockItem(index), new Vector2(-8f, 0f), fontSize: 28f);
            // The label and the item take their price from the same entry, so the figure shown
            // matches the one the shop works with. LockImage gives the shop the object that covers
            // the choose button.
            items[i] = new Inapp.PlayerItems { price = Prices[i], LockImage = lockImage.Object };
        }
        // Switched off after the rows are built; the "See the coats" button leads here through
        // f_SkinPanel.
        card.Object.SetActive(false);
        return (card, items, marks, captions);
    }

    /// <summary>One coat's row: its swatch with the worn tick, its name and its choose button.</summary>
    private static (SceneObject Row, SceneObject Mark, Label Caption) Row(SceneObject card, string name, int place, TextureData coat, string coatName, ISceneEntity target, Action choose)
    {
        // The place counts from the top: place 0 starts at 14 and place 5 at 14 + 5 * 86 = 444,
        // which ends at 520 inside the 534 of the panel.
        var row = UiBuild.Panel(card, name, RectLayout.Top, RowSize, Theme.PanelEdge.WithAlpha(0.45f), new Vector2(0f, 14f + place * RowPitch), 20f, false).Object;
        var swatch = UiBuild.Panel(row, "Swatch", RectLayout.Left, new Vector2(60f, 60f), Color.White, new Vector2(12f, 0f), 30f, false, coat);
        swatch.BlocksPointer = false;
        // The tick hangs on the swatch and sticks out 8 past its top right corner. It is built
        // visible on every row, so WornCoat has to hide those that do not apply.
        var mark = UiBuild.Panel(swatch.Object, "Worn", RectLayout.TopRight, new Vector2(30f, 30f), Theme.Primary, new Vector2(8f, -8f), 15f, false);
        mark.BlocksPointer = false;
        UiBuild.Panel(mark.Object, "Tick", RectLayout.Middle, new Vector2(22f, 22f), Color.White, default, 0f, false, Sprites.Tick).BlocksPointer = false;
        UiBuild.Text(row, "Name", coatName, RectLayout.Left, new Vector2(200f, 60f), 29f, Theme.Title, new Vector2(88f, 0f), TextAlignment.Left);
        // Each row starts with the wear text, whichever coat is worn; the caption is returned so
        // that WornCoat can change it.
        var button = UiBuild.Button(row, "Choose", WornCoat.WearText, RectLayout.Right, new Vector2(170f, 58f), Theme.Primary, target, choose, new Vector2(-12f, 0f), Sprites.Tick, 28f);
        // The caption is looked up by name, so this relies on UiBuild.Button naming its label
        // "Caption". The exclamation marks merely quiet the compiler: without such a child, the
        // GetComponent call would throw.
        return (row, mark.Object, button.Object.FindChild("Caption")!.GetComponent<Label>()!);
    }
}
