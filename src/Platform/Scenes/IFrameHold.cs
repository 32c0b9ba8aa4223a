using CoopFamily.Platform.Input;

namespace CoopFamily.Platform.Scenes;

/// <summary>
/// A service that can hold the game's frames, as a phone app pauses behind a full-screen ad. Registered in
/// <see cref="World.Services"/>; while <see cref="Holding"/> is true, <see cref="World.Step"/> reads input and calls
/// <see cref="HeldFrame"/> instead of running the frame, and the host keeps drawing the held picture.
/// </summary>
public interface IFrameHold
{
    /// <summary>True while the game's frames must not run.</summary>
    bool Holding { get; }

    /// <summary>One real frame passed while holding; <paramref name="input"/> holds this frame's devices.</summary>
    void HeldFrame(InputState input, float unscaledDeltaTime);
}
