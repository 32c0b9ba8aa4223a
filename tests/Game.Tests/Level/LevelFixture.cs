using CoopFamily.Game.Tests.Support;
using System.Numerics;
using CoopFamily.Game.Ads;
using CoopFamily.Game.Creatures;
using CoopFamily.Game.Level;
using CoopFamily.Game.Objectives;
using CoopFamily.Game.Player;
using CoopFamily.Game.State;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Level;

/// <summary>
/// A small game scene: a level controller with every object its tables name, level contents and spawn points that
/// can be told apart by position, and empty stand-ins for the other scenes. Frames are 0.02 s.
/// </summary>
internal sealed class LevelFixture
{
    public const int TutorialPanels = 3;

    public LevelFixture(int level = 1, int tutorial = 1, int? soundOff = null)
    {
        Host.World.Store.SetInt(SaveKeys.Level, level);
        Host.World.Store.SetInt(SaveKeys.Tutorial, tutorial);
        if (soundOff is { } off) Host.World.Store.SetInt(SaveKeys.SoundOnPref, off);
        foreach (var name in new[] { SceneNames.MainMenu, SceneNames.LevelSelector, SceneNames.Loading })
            Host.World.Scenes.Register(name, _ => { });
        Host.World.Scenes.Register(SceneNames.MainScene, Build);
        Host.World.Services.Set<IAdPlacements>(Ads);
    }

    /// <summary>The controller's button click.</summary>
    public AudioClip Click { get; } = new("click", new short[441]);

    /// <summary>The sounds playing now.</summary>
    public IReadOnlyList<AudioVoice> Voices => AudioSystem.Of(World)!.Voices;

    /// <summary>The ad calls the level makes.</summary>
    // The level tests count a video as not watched unless told otherwise.
    public RecordingAds Ads { get; } = new() { VideoWatched = false };

    public HeadlessHost Host { get; } = new(frameTime: 0.02f);

    public World World => Host.World;

    public GameManager GM { get; private set; } = null!;

    /// <summary>Runs when the scene is built, before it comes to life, to add content to the controller's objects.</summary>
    public Action<GameManager>? Content { get; set; }

    /// <summary>Runs on the controller's object before the controller is added, to put other components there first.</summary>
    public Action<SceneObject>? BeforeController { get; set; }

    /// <summary>Builds and loads the game scene: the controller's creation call runs inside.</summary>
    public LevelFixture Start()
    {
        World.Scenes.LoadNow(SceneNames.MainScene);
        return this;
    }

    /// <summary>Starts the level and confirms its info box once the opening sweep (if any) has ended: play is on.</summary>
    public LevelFixture Play()
    {
        Start();
        if (GM.StartScene) Host.RunUntil(() => GM.InfoBox.ActiveSelf, 10);
        GM.InfoOK();
        return this;
    }

    /// <summary>A win: the controller's goal component runs the success chain.</summary>
    public void Win() => GM.GetComponent<TriggerScript>()!.StayinParking();

    /// <summary>The spawned success effects that are still there.</summary>
    public int LiveEffects() => World.ActiveScene.Roots.Count(r => r.Name.StartsWith("SuccessEffect", StringComparison.Ordinal) && r.IsAlive && !r.IsDestroying);

    /// <summary>Where the spawn point of content slot <paramref name="slot"/> stands.</summary>
    public static Vector3 SpawnPosition(int slot) => new(slot * 10f, 0f, 5f);

    public static Quaternion SpawnRotation(int slot) => VectorMath.Yaw(slot * 10f);

    public static Vector3 MatePlace(int place) => new(-5f, 0f, place * 3f);

    public static Vector3 SweepStart(int level) => new(level, 20f, -30f);

    /// <summary>Sweep targets are 1 unit ahead of their start point for odd levels and 100 units for even ones.</summary>
    public static Vector3 SweepTarget(int level) => SweepStart(level) + new Vector3(0f, 0f, level % 2 == 1 ? 1f : 100f);

    private void Build(Scene scene)
    {
        SceneObject Make(string name, bool active = true, SceneObject? parent = null)
        {
            var obj = scene.CreateObject(name, parent);
            obj.SetActive(active);
            return obj;
        }

        SceneObject[] Many(string name, int count, bool active = true, SceneObject? parent = null)
        {
            var list = new SceneObject[count];
            for (var i = 0; i < count; i++) list[i] = Make($"{name}{i}", active, parent);
            return list;
        }

        var controller = scene.CreateObject("GameManager");
        var gm = new GameManager();

        gm.Levels = Many("Level", 31);
        gm.PlayerSpawnPosition = new Transform[31];
        for (var s = 0; s < 31; s++)
        {
            var spawn = Make($"Spawn{s}");
            spawn.Transform.Position = SpawnPosition(s);
            spawn.Transform.Rotation = SpawnRotation(s);
            gm.PlayerSpawnPosition[s] = spawn.Transform;
        }
        gm.CfppButtons = Many("ActionButton", 2);
        gm.PlayerTexture = [new TextureData("skin0", 1, 1, new byte[4]), new TextureData("skin1", 1, 1, new byte[4])];
        gm.PlayerMaterial = new Material("hen");
        gm.MateMaterial = new Material("mate");
        gm.ChickenFeeder = Many("Feeder", 2, active: false);
        Many("FeederPart", 3, parent: gm.ChickenFeeder[1]);
        gm.EnvObjs = Many("Env", 2);
        gm.OnOfObject = Many("RaceObject", 8);
        gm.RoosterItems = Many("RoosterItem", 2, active: false);
        gm.MateItems = Many("MateItem", 2, active: false);
        gm.MateInLevelPos = Many("MatePlace", 4);
        for (var p = 0; p < 4; p++)
        {
            gm.MateInLevelPos[p].Transform.Position = MatePlace(p);
            gm.MateInLevelPos[p].Transform.Rotation = VectorMath.Yaw(90f + p);
        }
        gm.Player = Make("Hen").Transform;
        gm.Player1 = Make("Sibling", active: false).Transform;
        Make("SuccessCam", active: false, parent: gm.Player.Object);
        Make("SuccessCam", active: false, parent: gm.Player1.Object);
        gm.Player.Object.AddComponent(new PlayerHealthBehaviour { GM = gm, maxhealth = 100f, health = 60f });
        gm.Mate = Make("Mate", active: false).Transform;
        gm.Mate.Object.AddComponent(new PlayerFollow { Player = gm.Player, MoveSpeed = 0f });
        gm.Mate.Rotation = VectorMath.Yaw(33f);
        gm.Joystick = Make("Joystick");
        Many("JoystickPart", 2, parent: gm.Joystick);
        gm.HealthBar = Make("HealthBar", active: false);
        gm.Map = Make("Map");
        Make("MapView", parent: gm.Map).AddComponent(new Minimap { Player = gm.Player });
        gm.MainCamera = Make("MainCamera");
        gm.MainCamera.AddComponent(new FollowCamera { Target = gm.Player, MaxDistance = 6f, Distance = 5f });
        gm.SuccessBox = Make("SuccessBox", active: false);
        gm.FailedBox = Make("FailedBox", active: false);
        gm.PauseBox = Make("PauseBox", active: false);
        gm.SkipBox = Make("SkipBox", active: false);
        gm.RateBox = Make("RateBox", active: false);
        gm.InfoBox = Make("InfoBox", active: false);
        gm.FinalPopup = Make("FinalPopup", active: false);
        gm.BannerImage = Make("BannerImage", active: false);
        gm.BackImage = Make("BackImage", active: false);
        gm.VideoNotAvailPopup = Make("VideoNotAvailPopup", active: false);
        gm.SuccessBanner = Make("SuccessBanner", active: false);
        gm.FadeImage = Make("FadeImage", active: false);
        gm.FadeImage.AddComponent<Image>();
        gm.FadeImage.AddComponent<CanvasGroup>();
        gm.FailedBox.AddComponent<Image>();
        gm.InfoText = Make("InfoText", parent: gm.InfoBox).AddComponent(new Label { Text = "objective" });
        gm.ButtonSound = Click;
        gm.ButonsCanvas = Make("ButtonsCanvas");
        gm.TutorialCanvas = Make("TutorialCanvas", active: false);
        gm.TutorialPanel = Many("TutorialPanel", TutorialPanels, active: false, parent: gm.TutorialCanvas);
        gm.TutorialPanel[0].SetActive(true); // the content shows the first panel
        gm.CutSceneCam = Make("CutSceneCam", active: false);
        gm.CutSceneNo = new GameManager.StartCutScene[31];
        for (var id = 0; id < 31; id++)
        {
            var start = Make($"SweepStart{id}");
            start.Transform.Position = SweepStart(id);
            start.Transform.Rotation = Quaternion.Identity; // looks along +Z, toward the target
            var target = Make($"SweepTarget{id}");
            target.Transform.Position = SweepTarget(id);
            gm.CutSceneNo[id] = new GameManager.StartCutScene { StartPoint = start.Transform, TargetPoint = target.Transform };
        }

        controller.AddComponent(new AudioSource());
        controller.AddComponent(new CLProgress());
        controller.AddComponent(new PlayerActive { Player = [gm.Player, gm.Player1] });
        controller.AddComponent(new TriggerScript { SuccessParticle = SceneObject.CreateTemplate("SuccessEffect") });
        BeforeController?.Invoke(controller);
        controller.AddComponent(gm); // added last: its execution order still makes it run first
        GM = gm;
        Content?.Invoke(gm);
    }
}
