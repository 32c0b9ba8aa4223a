using System.Numerics;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Content.Scenes.Settings;
using CoopFamily.Content.Ui;
using CoopFamily.Game.Settings;
using CoopFamily.Game.Level;
using CoopFamily.Game.Stars;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Scenes.Game;

/// <summary>
/// Builds the dialogs of a level: the objective box, success and final popups, the failed, pause, skip and rate
/// boxes, the video-not-available popup, the backdrop, the fade, the tutorial and the cut-scene caption.
/// Every button is bound to the controller's operation of the same purpose.
/// </summary>
public static class DialogsBuilder
{
    private static readonly Vector2 Wide = new(280f, 76f);
    private static readonly Vector2 Narrow = new(200f, 76f);

    /// <summary>The objective box's size and its offset from the screen's middle (up, clear of the HUD controls).</summary>
    public static readonly Vector2 InfoBoxSize = new(620f, 350f);
    public static readonly Vector2 InfoBoxOffset = new(0f, -73f);

    public static Dialogs Build(Scene scene, GameManager gm)
    {
        var canvas = UiBuild.Canvas(scene, "Dialogs", 20);
        // Drawn first, so it lies behind every dialog.
        var back = UiBuild.Cover(canvas, "Backdrop", Theme.Backdrop).Object;
        back.SetActive(false);

        // The objective box also shows with the HUD on (resumed from the pause box before its OK): it stays in the
        // band between the objective line, the minimap and health bar, and the controls at the bottom.
        var (info, _) = UiBuild.Dialog(canvas, "Info box", "Your task", null, InfoBoxSize, Theme.Calm);
        info.GetComponent<RectLayout>()!.Offset = InfoBoxOffset;
        var infoText = UiBuild.Text(info, "Info text", "", RectLayout.Top, new Vector2(560f, 116f), 34f, Theme.Text, new Vector2(0f, 80f), wrap: true);
        var controls = UiBuild.Text(info, "Controls", ControlsText.InfoLine(new KeyBindings()), RectLayout.Top, new Vector2(580f, 44f), 18f, Theme.Title, new Vector2(0f, 200f), wrap: true);
        BoundKeys.Follow(controls, ControlsText.InfoLine);
        UiBuild.Button(info, "OK", "Let's go!", RectLayout.Bottom, Wide, Theme.Primary, gm, gm.InfoOK, new Vector2(0f, -18f), Sprites.Play).WithKey(Key.Enter, "Enter");

        var (success, _) = UiBuild.Dialog(canvas, "Success box", "Well done!", "The family is proud of you.", new Vector2(700f, 420f), Theme.Primary);
        Stars(success);
        UiBuild.Button(success, "Next", "Next level", RectLayout.Bottom, Wide, Theme.Primary, gm, gm.SuccessNext, new Vector2(0f, -62f), Sprites.Next).WithKey(Key.Enter, "Enter");
        UiBuild.IconButton(success, "Restart", Sprites.Restart, RectLayout.BottomLeft, 76f, Theme.Secondary, gm, gm.SuccessRestart, new Vector2(90f, -62f));
        UiBuild.IconButton(success, "Home", Sprites.Home, RectLayout.BottomRight, 76f, Theme.Calm, gm, gm.Home, new Vector2(-90f, -62f));
        var banner = UiBuild.Panel(canvas, "Banner image", RectLayout.Bottom, new Vector2(468f, 70f), new Color(1f, 1f, 1f, 0.9f), new Vector2(0f, -50f), 12f).Object;
        UiBuild.Text(banner, "Banner text", "More fun on the farm: try our other games!", RectLayout.Middle, new Vector2(440f, 60f), 22f, Theme.Title, wrap: true);
        banner.SetActive(false);

        var (final, _) = UiBuild.Dialog(canvas, "Final popup", "Story complete!", "Every chick is safe and fed. Free mode is open: the whole farm is yours.", new Vector2(760f, 440f), Theme.Secondary);
        Stars(final, total: true);
        UiBuild.Button(final, "Free mode", "Free mode", RectLayout.Bottom, Wide, Theme.Primary, gm, gm.SuccessNext, new Vector2(-150f, -62f), Sprites.Play).WithKey(Key.Enter, "Enter");
        UiBuild.Button(final, "Home", "Home", RectLayout.Bottom, Narrow, Theme.Calm, gm, gm.Home, new Vector2(150f, -62f), Sprites.Home);

        var successBanner = UiBuild.Panel(canvas, "Success banner", RectLayout.Top, new Vector2(520f, 64f), Theme.Secondary, new Vector2(0f, 40f), 32f).Object;
        UiBuild.Text(successBanner, "Success banner text", "Level complete!", RectLayout.Middle, new Vector2(500f, 60f), 34f, Color.White, outline: true);
        successBanner.SetActive(false);

        var (failed, _) = UiBuild.Dialog(canvas, "Failed box", "Oh no!", FailureLine.HenRests, new Vector2(700f, 400f), Theme.Danger);
        failed.AddComponent<FailureLine>().Line = failed.FindChild("Body")!.GetComponent<Label>();
        UiBuild.Button(failed, "Restart", "Try again", RectLayout.Bottom, new Vector2(250f, 76f), Theme.Primary, gm, gm.Restart, new Vector2(10f, -62f), Sprites.Restart).WithKey(Key.Enter, "Enter");
        UiBuild.IconButton(failed, "Home", Sprites.Home, RectLayout.BottomRight, 76f, Theme.Calm, gm, gm.Home, new Vector2(-90f, -62f));
        UiBuild.Button(failed, "Skip", "Skip", RectLayout.BottomLeft, new Vector2(140f, 76f), Theme.Secondary, gm, gm.SkipWindow, new Vector2(50f, -62f), fontSize: 26f);
        // From the second failure on, the line moves up to make room for "Show me" above the buttons.
        failed.FindChild("Body")!.GetComponent<RectLayout>()!.Pin(RectLayout.Top, new Vector2(620f, 80f), new Vector2(0f, 84f));
        var failedShowMe = UiBuild.Button(failed, "Show me", "Show me", RectLayout.Middle, new Vector2(240f, 64f), Theme.Calm, gm, gm.ShowMe, new Vector2(0f, 6f), Sprites.Play, fontSize: 26f).Object;
        failedShowMe.SetActive(false);

        SettingsScreen? settingsScreen = null;
        var pause = PauseBoxBuilder.Build(canvas, gm, () => settingsScreen?.Open());
        var pauseShowMe = pause.FindChild(PauseBoxBuilder.ShowMe)!;

        var (skip, _) = UiBuild.Dialog(canvas, "Skip box", "Skip this level?", "Watch a short video to count this level as won.", new Vector2(680f, 380f), Theme.Secondary);
        UiBuild.Button(skip, "Yes", "Watch", RectLayout.Bottom, Narrow, Theme.Primary, gm, gm.SkipYes, new Vector2(-130f, -62f), Sprites.Play);
        UiBuild.Button(skip, "No", "No", RectLayout.Bottom, Narrow, Theme.Danger, gm, gm.SkipNO, new Vector2(130f, -62f), Sprites.Close);

        var (rate, _) = UiBuild.Dialog(canvas, "Rate box", "Enjoying the farm?", "Tell other players what you think of Coop Family.", new Vector2(680f, 380f), Theme.Secondary);
        UiBuild.Button(rate, "Rate", "Rate", RectLayout.Bottom, Narrow, Theme.Primary, gm, gm.RateUs, new Vector2(-130f, -62f), Sprites.Star);
        UiBuild.Button(rate, "Later", "Later", RectLayout.Bottom, Narrow, Theme.Calm, gm, gm.NoRate, new Vector2(130f, -62f), Sprites.Close);
        // The pause box offers the rate box.
        UiBuild.IconButton(pause, "Rate us", Sprites.Star, RectLayout.TopRight, 60f, Theme.Secondary, rate, () => { gm.ButtonClickSound(); rate.SetActive(true); }, new Vector2(-50f, 50f));

        var (video, _) = UiBuild.Dialog(canvas, "Video not available", "No video yet", "There is no video to watch right now. Try again in a moment.", new Vector2(640f, 360f), Theme.Calm);
        UiBuild.Button(video, "OK", "OK", RectLayout.Bottom, Narrow, Theme.Primary, gm, gm.NotAvilableOff, new Vector2(0f, -62f)).WithKey(Key.Enter, "Enter");

        var watched = WatchedBox(canvas, gm);
        // Built after every dialog, so it draws over the pause box it opens from.
        settingsScreen = SettingsScreenLayout.Build(canvas);
        var (watchBanner, watchText) = WatchBanner(scene);
        var fade = Fade(scene);
        var (tutorial, panels) = Tutorial(scene, gm);
        var (cutCanvas, cutText) = CutSceneCaption(scene);

        return new Dialogs
        {
            Canvas = canvas,
            InfoBox = info,
            InfoText = infoText,
            SuccessBox = success,
            BannerImage = banner,
            FinalPopup = final,
            SuccessBanner = successBanner,
            FailedBox = failed,
            PauseBox = pause,
            WatchedBox = watched,
            FailedShowMe = failedShowMe,
            PauseShowMe = pauseShowMe,
            WatchBanner = watchBanner,
            WatchText = watchText,
            SkipBox = skip,
            RateBox = rate,
            VideoNotAvailPopup = video,
            BackImage = back,
            FadeImage = fade,
            TutorialCanvas = tutorial,
            TutorialPanels = panels,
            CutSceneCanvas = cutCanvas,
            CutSceneText = cutText,
        };
    }

    /// <summary>The success dialog of a level won while it was played for the player: try it, or go home.</summary>
    private static SceneObject WatchedBox(SceneObject canvas, GameManager gm)
    {
        var (watched, _) = UiBuild.Dialog(canvas, "Watched box", "That is how it's done!", "Now you know the way. Your turn!", new Vector2(700f, 400f), Theme.Calm);
        UiBuild.Button(watched, "Try it yourself", "Try it yourself", RectLayout.Bottom, new Vector2(320f, 76f), Theme.Primary, gm, gm.Restart, new Vector2(-40f, -62f), Sprites.Restart).WithKey(Key.Enter, "Enter");
        UiBuild.IconButton(watched, "Home", Sprites.Home, RectLayout.BottomRight, 76f, Theme.Calm, gm, gm.Home, new Vector2(-90f, -62f));
        return watched;
    }

    /// <summary>The banner while a level is played for the player, on a canvas over the HUD and under the dialogs.</summary>
    private static (SceneObject Banner, Label Text) WatchBanner(Scene scene)
    {
        var canvas = UiBuild.Canvas(scene, "Watch banner canvas", 19);
        var banner = UiBuild.Panel(canvas, "Watch banner", RectLayout.Top, new Vector2(760f, 60f), new Color(0.1f, 0.08f, 0.12f, 0.7f), new Vector2(0f, 150f), 30f, false);
        banner.BlocksPointer = false;
        var text = UiBuild.Text(banner.Object, "Watch text", GameManager.WatchingLine, RectLayout.Middle, new Vector2(730f, 56f), 30f, Color.White, outline: true);
        banner.Object.SetActive(false);
        return (banner.Object, text);
    }

    /// <summary>
    /// The full-screen fade sits on a canvas of its own, over the HUD and the cut-scene caption but under the
    /// dialogs: a box that opens while the screen is dark (the objective box after level 0's cut scene) is read
    /// and clicked over the fade, never hidden by it.
    /// </summary>
    private static SceneObject Fade(Scene scene)
    {
        var canvas = UiBuild.Canvas(scene, "Fade canvas", 18);
        var fade = UiBuild.Cover(canvas, "Fade", Color.Black).Object;
        fade.AddComponent<CanvasGroup>().Alpha = 0f;
        fade.SetActive(false);
        return fade;
    }

    /// <summary>
    /// Three stars under the title ribbon, lit as the win earned them; the body line moves down beneath them and tells
    /// a new best. With <paramref name="total"/> the body keeps its line and one under it shows the stars of the whole
    /// story.
    /// </summary>
    private static void Stars(SceneObject card, bool total = false)
    {
        var shown = card.AddComponent<SuccessStars>();
        shown.Stars = new Image[SuccessStars.Count];
        for (var i = 0; i < SuccessStars.Count; i++)
        {
            var big = i == 1;
            var star = UiBuild.Panel(card, "Star " + i, RectLayout.Top, new Vector2(big ? 92f : 72f, big ? 92f : 72f), Color.White, new Vector2((i - 1) * 100f, big ? 82f : 96f), 0f, false, Sprites.Star);
            star.BlocksPointer = false;
            shown.Stars[i] = star;
        }
        var width = card.GetComponent<RectLayout>()!.Size.X;
        var body = card.FindChild("Body");
        body?.GetComponent<RectLayout>()!.Pin(RectLayout.Top, new Vector2(width - 80f, total ? 84f : 90f), new Vector2(0f, 184f));
        // The final popup keeps its line about free mode and shows the story's stars beneath it instead.
        if (!total) shown.Line = body?.GetComponent<Label>();
        if (total) shown.Total = UiBuild.Text(card, "Stars total", "", RectLayout.Top, new Vector2(width - 80f, 40f), 28f, Theme.Title, new Vector2(0f, 272f));
    }

    /// <summary>Four panels that teach the controls; the canvas's children are exactly the panels.</summary>
    private static (SceneObject Canvas, SceneObject[] Panels) Tutorial(Scene scene, GameManager gm)
    {
        var canvas = UiBuild.Canvas(scene, "Tutorial", 30);
        (string Title, string Body, TextureData Icon)[] pages =
        [
            ("Walk around", "Drag the joystick, or use WASD or the arrow keys. Hold Shift to run. Z and C (or dragging with the right mouse button) turn the camera.", Sprites.Play),
            ("Jump and eat", "Press Space (or the Jump button) to hop. Near food, press E (or the Eat button) to eat. At a glowing marker, the same button does the job.", Sprites.Eat),
            ("Peck the pests", "Scorpions, rats, foxes and snakes are after the family. Face them and press F (or the Peck button). Watch your health bar!", Sprites.Peck),
            ("Look after your family", "Follow the glowing markers and the orange dot on the minimap. Press Esc to pause at any time.", Sprites.Heart),
        ];
        var panels = new SceneObject[pages.Length];
        for (var i = 0; i < pages.Length; i++)
        {
            var next = i + 1;
            var panel = canvas.CreateChild("Tutorial panel " + i);
            panel.AddComponent<RectLayout>().Stretch();
            var image = panel.AddComponent<Image>();
            image.Color = Theme.Backdrop;
            var card = UiBuild.Panel(panel, "Card", RectLayout.Middle, new Vector2(800f, 520f), Theme.Panel, corner: 28f);
            UiBuild.Panel(card.Object, "Icon", RectLayout.Top, new Vector2(110f, 110f), Theme.Secondary, new Vector2(0f, 40f), 55f, false);
            UiBuild.Panel(card.Object, "Icon picture", RectLayout.Top, new Vector2(80f, 80f), Color.White, new Vector2(0f, 55f), 0f, false, pages[i].Icon).BlocksPointer = false;
            UiBuild.Text(card.Object, "Title", pages[i].Title, RectLayout.Top, new Vector2(700f, 60f), 42f, Theme.Title, new Vector2(0f, 162f));
            UiBuild.Text(card.Object, "Body", pages[i].Body, RectLayout.Middle, new Vector2(700f, 130f), 27f, Theme.Text, new Vector2(0f, 30f), wrap: true);
            UiBuild.Text(card.Object, "Page", $"{i + 1} / {pages.Length}", RectLayout.BottomLeft, new Vector2(120f, 40f), 24f, Theme.Title, new Vector2(80f, -50f));
            var caption = next == pages.Length ? "Let's play!" : "Next";
            UiBuild.Button(card.Object, "Next", caption, RectLayout.Bottom, Wide, Theme.Primary, gm, () => gm.TutorialFun(next), new Vector2(0f, -62f), Sprites.Next).WithKey(Key.Enter, "Enter");
            panel.SetActive(i == 0);
            panels[i] = panel;
        }
        canvas.SetActive(false);
        return (canvas, panels);
    }

    private static (SceneObject Canvas, Label Text) CutSceneCaption(Scene scene)
    {
        var canvas = UiBuild.Canvas(scene, "Cut scene caption", 15);
        var strip = UiBuild.Panel(canvas, "Strip", RectLayout.Bottom, new Vector2(1000f, 110f), new Color(0.1f, 0.08f, 0.12f, 0.6f), new Vector2(0f, -90f), 30f, false);
        var text = UiBuild.Text(strip.Object, "Caption", "", RectLayout.Middle, new Vector2(960f, 100f), 40f, Color.White, outline: true);
        canvas.SetActive(false);
        return (canvas, text);
    }
}
