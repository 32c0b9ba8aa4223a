namespace CoopFamily.Platform.Scenes;

/// <summary>A component that wants a call on every frame after all frame steps, routines and delayed calls.</summary>
public interface ILateStep
{
    void LateStep();
}
