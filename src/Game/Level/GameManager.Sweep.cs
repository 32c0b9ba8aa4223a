using CoopFamily.Platform.Mathematics;

namespace CoopFamily.Game.Level;

// The opening camera sweep: the sweep camera glides toward the level's target, then the info box opens.
public sealed partial class GameManager
{
    /// <summary>
    /// Starts the running level's opening sweep: play camera off, sweep camera on at the sweep's start point and
    /// nudged forward by this frame's time; the info box opens after the sweep's <c>TimeOfScene</c>.
    /// </summary>
    public void f_StartCutScene()
    {
        var sweep = CutSceneNo[ID];
        MainCamera.SetActive(false);
        CutSceneCam.SetActive(true);
        StartScene = true;
        var camera = CutSceneCam.Transform;
        camera.Position = sweep.StartPoint.Position;
        camera.Rotation = sweep.StartPoint.Rotation;
        camera.Position += camera.Forward * World.Time.DeltaTime;
        CallLater(nameof(ShowInfoBox), sweep.TimeOfScene);
    }

    /// <summary>Moves the sweep camera toward the target by at most frame time × speed; it never passes the target.</summary>
    private void SweepStep()
    {
        var sweep = CutSceneNo[ID];
        var camera = CutSceneCam.Transform;
        camera.Position = VectorMath.MoveTowards(camera.Position, sweep.TargetPoint.Position, World.Time.DeltaTime * sweep.camspeed);
    }
}
