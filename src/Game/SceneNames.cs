/*
 * Holds each scene's name as a constant and again in one read-only list, so a name added here must
 * go into both.
 */
namespace CoopFamily.Game;

/// <summary>The five scenes of the game.</summary>
public static class SceneNames
{
    public const string MainMenu = "MainMenu";
    public const string LevelSelector = "LevelSelector";
    public const string Loading = "Loading";
    public const string MainScene = "MainScene";
    public const string InAppPurchase = "InAppPurchase";

    public static readonly IReadOnlyList<string> All = [MainMenu, LevelSelector, Loading, MainScene, InAppPurchase];
}
