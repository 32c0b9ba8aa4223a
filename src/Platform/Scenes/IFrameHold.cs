namespace CoopFamily.Platform.Scenes;

/// <summary>
/// An engine system that can hold the game's frame loop (a full-screen ad over the game, as a phone app pauses
/// behind one). While any installed system's <see cref="HoldsFrame"/> is true, <see cref="World.Step"/> only reads
/// input and calls <see cref="HeldFrame"/>: no time passes for the game, no steps, routines, delayed calls or loads run.
/// </summary>
public interface IFrameHold
{
    bool HoldsFrame { get; }

    /// <summary>One held frame of <paramref name="unscaledDeltaTime"/> real seconds, after input was read.</summary>
    void HeldFrame(float unscaledDeltaTime);
}
