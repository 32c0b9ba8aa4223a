using CoopFamily.Game.State;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Level;

/// <summary>
/// The level controller of the game scene: decides which level runs, shows the tutorial the first time level 0 is
/// played, sets up the level (<see cref="LoadLevel"/>, <see cref="PlayerPosiTion"/>), runs the opening sweep, owns the
/// HUD and the fade, answers the back key and the N shortcut, and runs the outcome and dialog operations.
/// <para>Its creation call runs before every other component on its object, so <c>QuestGame</c> and <c>PlayerActive</c>
/// read <see cref="ID"/> already set. The operations are called by name as delayed calls: their names are fixed.</para>
/// <para>Every scene-authored reference must be set and every array as long as the indexes used (see each field).</para>
/// </summary>
[ExecutionOrder(-100)]
public sealed partial class GameManager : Component, IFrameStep
{
    /// <summary>The level controller of the running game scene; set by its creation call.</summary>
    public static GameManager? Instance { get; private set; }

    /// <summary>Volume of the button click.</summary>
    private const float ClickVolume = 0.5f;

    /// <summary>The saved-state key that holds the level to play: always "Level".</summary>
    private readonly string key = SaveKeys.Level;

    /// <summary>The running level: 0–29 story levels, 30 free mode. Set by the creation call and never changed.</summary>
    public int ID;

    /// <summary>True while the opening camera sweep runs.</summary>
    public bool StartScene;

    // ---- Scene-authored references: the scene content sets them, code never does. ----

    /// <summary>Level contents, one per content slot (31). All are switched off at creation.</summary>
    public SceneObject[] Levels = [];

    /// <summary>Spawn points, one per content slot (31).</summary>
    public Transform[] PlayerSpawnPosition = [];

    /// <summary>The two on-screen action buttons; the second shows only in combat levels.</summary>
    public SceneObject[] CfppButtons = [];

    /// <summary>The two character skins.</summary>
    public TextureData[] PlayerTexture = [];

    /// <summary>The hen's material; its main texture is one of the two skins.</summary>
    public Material PlayerMaterial = null!;

    /// <summary>The mate's material; its main texture is the other skin.</summary>
    public Material MateMaterial = null!;

    /// <summary>The two chicken feeders; the second has at least three children.</summary>
    public SceneObject[] ChickenFeeder = [];

    /// <summary>Two environment pieces that some levels switch off.</summary>
    public SceneObject[] EnvObjs = [];

    /// <summary>Eight objects swapped when the info box of a race level is confirmed.</summary>
    public SceneObject[] OnOfObject = [];

    /// <summary>Rooster accessory set, switched by <c>PlayerActive</c>.</summary>
    public SceneObject[] RoosterItems = [];

    /// <summary>Mate accessory set, switched by <c>PlayerActive</c>.</summary>
    public SceneObject[] MateItems = [];

    /// <summary>Four places where the mate waits.</summary>
    public SceneObject[] MateInLevelPos = [];

    /// <summary>The hen.</summary>
    public Transform Player = null!;

    /// <summary>The second playable character, placed in levels 8, 9, 10, 19, 20 and 21.</summary>
    public Transform Player1 = null!;

    /// <summary>The mate.</summary>
    public Transform Mate = null!;

    /// <summary>The on-screen joystick; its first two children are sub-controls switched off at a win.</summary>
    public SceneObject Joystick = null!;

    /// <summary>The hen's health bar, shown in combat levels.</summary>
    public SceneObject HealthBar = null!;

    /// <summary>Carries the minimap's controller.</summary>
    public SceneObject Map = null!;

    /// <summary>The play camera's object; it carries the orbit follow camera.</summary>
    public SceneObject MainCamera = null!;

    /// <summary>Success dialog of levels 0–28 and free mode.</summary>
    public SceneObject SuccessBox = null!;

    /// <summary>Failure dialog.</summary>
    public SceneObject FailedBox = null!;

    /// <summary>Pause dialog.</summary>
    public SceneObject PauseBox = null!;

    /// <summary>Skip dialog.</summary>
    public SceneObject SkipBox = null!;

    /// <summary>Rate dialog.</summary>
    public SceneObject RateBox = null!;

    /// <summary>The objective box.</summary>
    public SceneObject InfoBox = null!;

    /// <summary>Success dialog after level 29.</summary>
    public SceneObject FinalPopup = null!;

    /// <summary>Panel shown with the success box.</summary>
    public SceneObject BannerImage = null!;

    /// <summary>Backdrop behind the success and failure dialogs.</summary>
    public SceneObject BackImage = null!;

    /// <summary>The video-not-available popup.</summary>
    public SceneObject VideoNotAvailPopup = null!;

    /// <summary>Banner panel switched on at every success.</summary>
    public SceneObject SuccessBanner = null!;

    /// <summary>The full-screen fade panel; it carries a canvas group whose alpha fades.</summary>
    public SceneObject FadeImage = null!;

    /// <summary>The objective line inside the info box.</summary>
    public Label InfoText = null!;

    /// <summary>Canvas of the in-game buttons.</summary>
    public SceneObject ButonsCanvas = null!;

    /// <summary>The tutorial; its number of children is the number of tutorial panels.</summary>
    public SceneObject TutorialCanvas = null!;

    /// <summary>The tutorial panels, in the order shown (one per child of <see cref="TutorialCanvas"/>).</summary>
    public SceneObject[] TutorialPanel = [];

    /// <summary>The button click.</summary>
    public AudioClip? ButtonSound;

    /// <summary>Camera of the opening sweep.</summary>
    public SceneObject CutSceneCam = null!;

    /// <summary>One opening sweep per level identifier (31).</summary>
    public StartCutScene[] CutSceneNo = [];

    /// <summary>Creation call: picks the level and either sets it up or shows the tutorial.</summary>
    protected override void OnCreate()
    {
        Instance = this;
        World.Time.TimeScale = 1f;
        StartPlayClock();
        OfferShowMe();
        ID = ReadLevel();
        foreach (var level in Levels) level.SetActive(false);
        var tutorial = World.Store.GetInt(SaveKeys.Tutorial);
        if (ID != 0 || tutorial != 0)
        {
            LoadLevel();
            PlayerPosiTion();
            if (ID != 0) f_StartCutScene();
        }
        else
        {
            TutorialCanvas.SetActive(true);
        }
        HideCanvas();
    }

    /// <summary>
    /// The stored level. A value outside 0–30 (winning free mode stores 31) plays the nearest valid level; the
    /// value is written back so that every reader of "Level" in this scene sees the same level.
    /// </summary>
    private int ReadLevel()
    {
        var stored = World.Store.GetInt(key);
        var id = LevelCatalogue.ClampLevel(stored);
        if (id != stored)
        {
            World.Log.Info($"Level {stored} is out of range; playing level {id}");
            World.Store.SetInt(key, id);
        }
        return id;
    }

    /// <summary>Frame step: back key pauses, N goes to the level selection, the sweep camera moves.</summary>
    public void FrameStep()
    {
        if (BackKeyHeld() && !PauseBox.ActiveSelf)
        {
            PauseBox.SetActive(true);
            World.Time.TimeScale = 0f;
        }
        if (World.Input.IsHeld(Key.N)) World.Scenes.Load(SceneNames.LevelSelector);
        if (StartScene) SweepStep();
    }

    /// <summary>The phone's back key, as the input kit answers it (Escape, or the gamepad's B or Start).</summary>
    private bool BackKeyHeld() => InputKit.Of(World)?.BackHeld ?? false;

    /// <summary>
    /// Shows the buttons canvas, and the joystick and action buttons when a playable character is on. Once the level is
    /// won or lost the HUD stays hidden: its chain runs alone.
    /// </summary>
    public void ShowCanvas()
    {
        if (Outcome != LevelOutcome.Playing) return;
        ButonsCanvas.SetActive(true);
        if (!Player.Object.ActiveSelf && !Player1.Object.ActiveSelf) return;
        Joystick.SetActive(true);
        CfppButtons[0].SetActive(true);
        if (LevelCatalogue.IsCombatLevel(ID)) CfppButtons[1].SetActive(true);
    }

    /// <summary>Hides the whole HUD: buttons canvas, joystick and both action buttons.</summary>
    public void HideCanvas()
    {
        ButonsCanvas.SetActive(false);
        Joystick.SetActive(false);
        CfppButtons[0].SetActive(false);
        CfppButtons[1].SetActive(false);
    }

    /// <summary>Brings the joystick back after a short scripted action, unless the level has ended meanwhile.</summary>
    public void ShowGameGUI()
    {
        if (Outcome == LevelOutcome.Playing) Joystick.SetActive(true);
    }

    /// <summary>Hides the joystick for a short scripted action.</summary>
    public void HideGameGUI() => Joystick.SetActive(false);

    /// <summary>
    /// Tutorial paging: shows panel <paramref name="i"/> and hides the one before; past the last panel, records the
    /// tutorial as done and sets up the level. An index beyond that only clicks.
    /// </summary>
    public void TutorialFun(int i)
    {
        ButtonClickSound();
        var n = TutorialCanvas.ChildCount;
        if (i < 0) return; // no panel before the first one
        if (i < n)
        {
            TutorialPanel[i].SetActive(true);
            if (i > 0) TutorialPanel[i - 1].SetActive(false);
        }
        else if (i == n)
        {
            if (i > 0) TutorialPanel[i - 1].SetActive(false);
            World.Store.SetInt(SaveKeys.Tutorial, 1);
            LoadLevel();
            PlayerPosiTion();
        }
    }

    /// <summary>Plays the click and nothing else.</summary>
    public void DialogueCheck() => ButtonClickSound();

    /// <summary>Plays the button click once at volume 0.5 while sound effects are on ("SoundOnPref" 0).</summary>
    public void ButtonClickSound()
    {
        if (World.Store.GetInt(SaveKeys.SoundOnPref) != 0) return;
        PlayClick();
    }

    private void PlayClick() => GetComponent<AudioSource>()?.PlayOneShot(ButtonSound, ClickVolume);
}
