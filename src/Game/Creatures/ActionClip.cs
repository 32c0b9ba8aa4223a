using CoopFamily.Platform.Animation;

namespace CoopFamily.Game.Creatures;

/// <summary>Action clips (eating, strikes): played from their start over the locomotion clips of layer 0.</summary>
internal static class ActionClip
{
    /// <summary>The clip layer of action clips.</summary>
    public const int Layer = 1;

    /// <summary>
    /// Plays <paramref name="name"/> from its start, even when it is still playing from an earlier action, then puts it
    /// on the action layer. False when there is no such clip.
    /// </summary>
    public static bool PlayOver(ClipAnimation? clips, string name)
    {
        if (clips?[name] is not { } state) return false;
        clips.Stop(name);
        clips.Play(name);
        state.Layer = Layer;
        return true;
    }
}
