using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Art.Textures;
using Characters = CoopFamily.Content.Art.Models.Models;
using Scenery = CoopFamily.Content.Art.Props.Props;

namespace CoopFamily.Content.Art;

/// <summary>
/// The whole art kit at once. Everything is made on first use and then shared; <see cref="PrepareInBackground"/>
/// makes it all on a worker thread at start-up, so that the first scene finds it ready instead of waiting for it
/// (the music alone takes a few hundred milliseconds). Using a piece before it is ready simply makes it then.
/// </summary>
public static class ArtLibrary
{
    /// <summary>
    /// Starts making every texture, sound, model plan and clip on a worker thread, and the music on a second one:
    /// alone it takes as long as all the rest, and the first scene's music source needs it. Each piece is made once
    /// whatever calls first, so a second call only finds everything ready. Returns the two workers' tasks, the quick
    /// pieces' first.
    /// </summary>
    public static Task[] PrepareInBackground() => [Task.Run(PrepareAllButMusic), Task.Run(Music.Prepare)];

    /// <summary>Makes every piece of the kit now, on the calling thread.</summary>
    public static void Prepare()
    {
        PrepareAllButMusic();
        // Last: the long one (made beside the rest by PrepareInBackground), so the quick pieces are ready early.
        Music.Prepare();
    }

    private static void PrepareAllButMusic()
    {
        _ = AppIcon.Texture; // first: the window wants it as it opens
        _ = Skins.All;
        _ = Skins.PlayerTextures;
        _ = Surfaces.All;
        _ = Sprites.All;
        _ = Sounds.All;
        foreach (var model in Characters.Characters)
        {
            _ = model.Blueprint;
            _ = model.Clips;
        }
        foreach (var prop in Scenery.All) _ = prop.Blueprint;
    }
}
