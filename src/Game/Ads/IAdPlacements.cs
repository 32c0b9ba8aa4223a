using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Ads;

/// <summary>
/// The ad moments, banner moves and store links that the game's screens ask for. <see cref="AdsManager"/> implements
/// it and registers itself in the world's services when it becomes the one controller of the run; a screen reaches it
/// with <c>World.Services.Find&lt;IAdPlacements&gt;()</c> and skips the call when there is none (a scene started
/// without the main menu). Tests register a recorder instead.
/// <para>No operation waits for an ad: each shows an ad that is already loaded, or nothing, and returns at once.</para>
/// </summary>
public interface IAdPlacements
{
    /// <summary>Play was pressed: the main network's full-screen ad if loaded, otherwise a new one is requested.</summary>
    void GameStart();

    /// <summary>Going home (and restarting from the success box): the main network's full-screen ad if loaded.</summary>
    void Home();

    /// <summary>After a won level with an even identifier: main full-screen ad, else the second network's ad or a video.</summary>
    void Advertisement1();

    /// <summary>After a won level with an odd identifier: main full-screen ad, else a video, else the second network's ad.</summary>
    void Advertisement2();

    /// <summary>For a button of the scene content: a video if ready, else the main full-screen ad.</summary>
    void MenuExit();

    /// <summary>For a button of the scene content: the main full-screen ad, else the second network's ad.</summary>
    void Restart();

    /// <summary>The loading screen starts: the medium-rectangle banner moves to the bottom-left corner and shows.</summary>
    void LoadingBanner();

    /// <summary>
    /// The loading screen goes away (the game scene is ready): the medium-rectangle banner hides and moves back to
    /// the top-left corner, and the second network's banner loads anew.
    /// </summary>
    void LeaveLoadingScreen();

    /// <summary>The success box opens: the medium-rectangle banner shows where it stands (top-left).</summary>
    void ShowSuccessBanner();

    /// <summary>The game scene is left: the medium-rectangle banner hides.</summary>
    void HideSuccessBanner();

    /// <summary>The success box opens: the second network's banner, if one is held, is disposed of.</summary>
    void DisposeSceneBanner();

    /// <summary>Opens the game's own store page.</summary>
    void RateUs();

    /// <summary>Opens the store's search for the publisher's other games.</summary>
    void MoreGames();

    /// <summary>
    /// Shows a rewarded video when one is ready. Exactly one of the outcomes is called, on the frame loop:
    /// <paramref name="watched"/> when the video was watched to the end, <paramref name="notWatched"/> when none was
    /// ready (at once) or it was closed early. Neither is called once <paramref name="owner"/> is gone.
    /// </summary>
    void ShowRewardedVideo(Component owner, Action watched, Action notWatched);
}
