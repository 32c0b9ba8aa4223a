namespace CoopFamily.Platform.Input;

/// <summary>Feeds the devices' state into the world's <see cref="InputState"/> once per frame (real devices, or a script).</summary>
public interface IInputSource
{
    /// <summary>Writes what is held now into <paramref name="state"/>; pressed/released edges are derived by the state.</summary>
    void Poll(InputState state, double unscaledTime);
}
