namespace CoopFamily.Platform.Scenes;

/// <summary>A component that wants a call on every rendered frame (after physics, before routines).</summary>
public interface IFrameStep
{
    void FrameStep();
}
