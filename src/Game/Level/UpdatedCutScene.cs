using System.Collections;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Timing;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Level;

/// <summary>
/// A short scripted scene inside a level: its camera glides toward <see cref="FinalPoint"/> (facing
/// <see cref="CameraLookAt"/> when set), an instruction can be typed out letter by letter, and after a hold the screen
/// fades and one ending hands the level back to play. The first set of <see cref="MergeScene"/>,
/// <see cref="StartSceneInstruction"/> and <see cref="MiddleScene"/> picks the ending; with none set the scene simply
/// stops after the hold. A completed ending removes the cut scene's own object. Everything runs on game time.
/// </summary>
public sealed class UpdatedCutScene : Component, IFrameStep
{
    /// <summary>Seconds between two typed letters.</summary>
    private const float LetterDelay = 0.08f;

    /// <summary>Seconds between the start of the fade and the ending.</summary>
    private const float FadeWait = 1f;

    /// <summary>The scene's level controller, found at creation.</summary>
    public GameManager? GM;

    /// <summary>The cut scene's camera.</summary>
    public SceneObject Camera = null!;

    /// <summary>Where the camera glides to.</summary>
    public SceneObject FinalPoint = null!;

    /// <summary>When set, the camera faces it every frame.</summary>
    public SceneObject? CameraLookAt;

    /// <summary>Glide time constant in seconds, and the hold after the instruction.</summary>
    public float SceneTime;

    /// <summary>The camera does not glide (it may still turn).</summary>
    public bool StillCamera;

    /// <summary>Ending 1: switch on <see cref="MergedScene"/>.</summary>
    public bool MergeScene;

    /// <summary>Switched on by ending 1.</summary>
    public SceneObject? MergedScene;

    /// <summary>Ending 2: hand over to the start of the level.</summary>
    public bool StartSceneInstruction;

    /// <summary>Ending 3; also leaves the play camera on at creation.</summary>
    public bool MiddleScene;

    /// <summary>Ending 2: place the player and show the info box or sweep. Ending 3: play camera back on.</summary>
    public bool PersonCam;

    /// <summary>Ending 2: the info box instead of the opening sweep.</summary>
    public bool ShowInfo;

    /// <summary>Shown while the instruction is typed and held.</summary>
    public SceneObject? CutSceneCanvas;

    /// <summary>Receives the typed instruction.</summary>
    public Label? CutSceneText;

    /// <summary>The instruction line; empty for none.</summary>
    public string CutSceneInstruction = "";

    /// <summary>Switched on at the start.</summary>
    public List<SceneObject> EnableSt = [];

    /// <summary>Switched off at the start.</summary>
    public List<SceneObject> DisableSt = [];

    /// <summary>Switched on at the end.</summary>
    public List<SceneObject> EnableEnd = [];

    /// <summary>Switched off at the end.</summary>
    public List<SceneObject> DisableEnd = [];

    /// <summary>Finds the controller, takes the screen from the play camera (unless a middle scene) and starts.</summary>
    protected override void OnCreate()
    {
        GM = World.FindComponent<GameManager>();
        if (!MiddleScene) GM?.MainCamera.SetActive(false);
        StartRoutine(SceneEndFade());
    }

    /// <summary>Camera: faces the point of interest and closes in on the final point ever more slowly.</summary>
    public void FrameStep()
    {
        var camera = Camera.Transform;
        if (CameraLookAt.Exists()) camera.LookAt(CameraLookAt.Transform.Position);
        if (StillCamera) return;
        // The fraction of the remaining way covered this frame; a non-positive time constant means all of it.
        var fraction = SceneTime > 0f ? World.Time.DeltaTime / SceneTime : 1f;
        camera.Position = VectorMath.Lerp(camera.Position, FinalPoint.Transform.Position, fraction);
    }

    /// <summary>Switches every object of <see cref="EnableSt"/> on.</summary>
    public void EnableStart() => SwitchAll(EnableSt, true);

    /// <summary>Switches every object of <see cref="DisableSt"/> off.</summary>
    public void DisableStart() => SwitchAll(DisableSt, false);

    /// <summary>Switches every object of <see cref="EnableEnd"/> on.</summary>
    public void EnableLast() => SwitchAll(EnableEnd, true);

    /// <summary>Switches every object of <see cref="DisableEnd"/> off.</summary>
    public void DisableLast() => SwitchAll(DisableEnd, false);

    /// <summary>The scene from start to ending: objects switched, instruction typed, hold, fade, ending.</summary>
    public IEnumerator SceneEndFade()
    {
        EnableStart();
        DisableStart();
        var instructed = !string.IsNullOrEmpty(CutSceneInstruction);
        if (instructed)
        {
            CutSceneCanvas?.SetActive(true);
            foreach (var letter in CutSceneInstruction)
            {
                AppendInstruction(letter);
                yield return Wait.Seconds(LetterDelay);
            }
        }
        yield return Wait.Seconds(SceneTime);
        if (instructed)
        {
            CutSceneCanvas?.SetActive(false);
            ClearInstruction();
        }
        if (!MergeScene && !StartSceneInstruction && !MiddleScene) yield break;
        GM?.ImageFade();
        yield return Wait.Seconds(FadeWait);
        if (MergeScene)
        {
            MergedScene?.SetActive(true);
        }
        else if (StartSceneInstruction)
        {
            EnableLast();
            DisableLast();
            Camera.SetActive(false);
            if (!PersonCam) yield break;
            GM?.PlayerPosiTion();
            if (ShowInfo) GM?.ShowInfoBox();
            else GM?.f_StartCutScene();
        }
        else if (PersonCam)
        {
            GM?.MainCamera.SetActive(true);
        }
        EnableLast();
        DisableLast();
        World.Destroy(Object);
    }

    private static void SwitchAll(List<SceneObject> objects, bool on)
    {
        foreach (var obj in objects) obj.SetActive(on);
    }

    private void AppendInstruction(char letter)
    {
        if (CutSceneText is not null) CutSceneText.Text += letter;
    }

    private void ClearInstruction()
    {
        if (CutSceneText is not null) CutSceneText.Text = "";
    }
}
