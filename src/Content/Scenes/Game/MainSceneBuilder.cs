/*
 * The playable scene is put together in one iterator, which yields the fraction done so that the
 * caller can draw progress between steps. The controller object comes first, because the HUD and
 * dialogs bind their buttons to its GameManager while they are built. The cameras and the cast
 * follow, then each level is built into its own content object through a LevelKit that carries the
 * shared objects. Only at the end are most GameManager fields filled from the finished HUD,
 * dialogs, farm and level arrays, so code run during the build can't rely on them.
 */
using System.Numerics;
using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Art.Effects;
using CoopFamily.Content.Art.Models;
using CoopFamily.Content.Art;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Content.Levels;
using CoopFamily.Content.Prefabs;
using CoopFamily.Content.World;
using CoopFamily.Game.Level;
using CoopFamily.Game.Objectives;
using CoopFamily.Game.Player;
using CoopFamily.Game.Presentation;
using CoopFamily.Game.State;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Scenes.Game;

/// <summary>
/// Builds the game scene: the farm, the family, the 31 level contents, the HUD and dialogs, the cameras and the
/// level controller with its companions on one object. The build is spread over steps so the loading screen's bar
/// moves honestly; nothing comes to life until all of it stands.
/// </summary>
public sealed class MainSceneBuilder : ISceneBuilder
{
    /// <summary>Levels 0–29 and free mode.</summary>
    public const int LevelCount = 31;

    public IEnumerable<float> Build(Scene scene)
    {
        // Since this method is an iterator, the check runs when the caller asks for the first
        // step, not when Build is called.
        ArgumentNullException.ThrowIfNull(scene);
        var controller = scene.CreateObject("GameManager");
        var gm = controller.AddComponent<GameManager>();
        var trigger = controller.AddComponent<TriggerScript>();
        var quest = controller.AddComponent<QuestGame>();
        var playerActive = controller.AddComponent<PlayerActive>();
        controller.AddComponent<CLProgress>();
        controller.AddComponent<AudioSource>();

        var farm = FarmBuilder.Build(scene);
        yield return 0.25f;

        var hud = HudBuilder.Build(scene, gm);
        var dialogs = DialogsBuilder.Build(scene, gm);
        Ui.SaveNotice.Build(scene);
        yield return 0.4f;

        // The HUD's objective line takes its text from the objective box's label. The link is made
        // here because it needs both the HUD and the dialogs.
        hud.ObjectiveLine.Object.AddComponent<MirrorText>().Source = dialogs.InfoText;

        var (mainCamera, follow) = PlayCamera(scene);
        gm.MainCamera = mainCamera; // set before the levels are built: the ball game switches it off
        var sweepCamera = scene.CreateObject("Sweep camera");
        sweepCamera.AddComponent<Camera>().FieldOfView = 55f;
        sweepCamera.SetActive(false);

        // This one coat goes to the hen, to GameManager and to the SkinDresser below, so all three
        // must keep getting the same variable.
        var playerCoat = ArtMaterials.Coat(Models.PlayerTextures()[0], "PlayerMaterial");
        var mateCoat = ArtMaterials.Coat(Models.PlayerTextures()[1], "MateMaterial");
        var hen = Players.Hen(scene, gm, hud, follow, playerCoat);
        var chick = Players.Chick(scene, gm, hud, follow);
        var mate = Creatures.Companion(scene, null, "Mate", Models.Rooster, FarmLayout.HenSpawn + new Vector3(2f, 0f, 2f), hen.Transform, 0.42f, 1.3f, mateCoat, damage: 14, health: 140f);
        mate.SetActive(false);
        // The hen's builder needs the follow camera, so the camera is made first and can only be
        // given its target now.
        follow.Target = hen.Transform;
        hud.Minimap.Player = hen.Transform;
        hud.Minimap.Camera = follow;
        hud.HitSide.View = mainCamera;
        var cast = new Cast { Hen = hen, Chick = chick, Mate = mate };
        yield return 0.55f;

        var levelsRoot = scene.CreateObject("Levels");
        var spawnsRoot = scene.CreateObject("Spawn points");
        var sweepsRoot = scene.CreateObject("Sweeps");
        var contents = new SceneObject[LevelCount];
        var spawns = new Transform[LevelCount];
        var sweeps = new GameManager.StartCutScene[LevelCount];
        var quests = new QuestGame.QuestID[LevelCount];
        var raceSwaps = RaceSwaps(scene);
        // All slots get their content and spawn objects before any level is built, because the
        // next loop picks them by catalogue slot, which need not equal the level's id.
        for (var slot = 0; slot < LevelCount; slot++)
        {
            contents[slot] = levelsRoot.CreateChild("Level content " + slot);
            contents[slot].SetActive(false);
            spawns[slot] = spawnsRoot.CreateChild("Spawn " + slot).Transform;
        }
        for (var id = 0; id < LevelCount; id++)
        {
            // Sweeps and quests are indexed by level id, while contents and spawns are indexed by
            // slot. Mixing the two up would pair a level with another level's objects.
            sweeps[id] = new GameManager.StartCutScene
            {
                StartPoint = sweepsRoot.CreateChild($"Sweep {id} start").Transform,
                TargetPoint = sweepsRoot.CreateChild($"Sweep {id} target").Transform,
            };
            quests[id] = new QuestGame.QuestID();
            // The catalogue must have an entry for every id from 0 to 30, with a slot in the same
            // range. Two ids sharing a slot would build into the same content object.
            var slot = LevelCatalogue.Find(id)!.Slot;
            var kit = new LevelKit
            {
                Id = id,
                Scene = scene,
                Farm = farm,
                Cast = cast,
                GM = gm,
                Hud = hud,
                Dialogs = dialogs,
                Content = contents[slot],
                Spawn = spawns[slot].Object,
                Sweep = sweeps[id],
                Quest = quests[id],
                RaceSwaps = raceSwaps,
            };
            LevelContents.Build(kit);
            // Yields after ids 5, 11, 17, 23 and 29. Id 5 gives 0.55 + 0.4 * 5 / 31, about 0.61,
            // and id 29 gives about 0.92, so progress keeps rising towards the final 1. The float
            // factor comes first, which avoids integer division.
            if (id % 6 == 5) yield return 0.55f + 0.4f * id / LevelCount;
        }

        // Contents and spawns keep their slot order here, whereas CutSceneNo and QID below are in
        // id order.
        gm.Levels = contents;
        gm.PlayerSpawnPosition = spawns;
        gm.CfppButtons = hud.ActionButtons;
        gm.PlayerTexture = Models.PlayerTextures();
        gm.PlayerMaterial = playerCoat;
        gm.MateMaterial = mateCoat;
        gm.ChickenFeeder = farm.Feeders;
        // Hidden until the level's row in the catalogue shows them.
        foreach (var feeder in farm.Feeders) feeder.SetActive(false);
        gm.EnvObjs = farm.EnvObjs;
        gm.OnOfObject = raceSwaps;
        // Both accessory lists are found by child position, the mate's first child and the hen's
        // second, so changing the order in which those children are added breaks this lookup.
        gm.RoosterItems = Models.RoosterAccessoriesOf(mate.GetChild(0));
        gm.MateItems = Models.RoosterAccessoriesOf(hen.GetChild(1));
        gm.MateInLevelPos = farm.MatePlaces;
        gm.Player = hen.Transform;
        gm.Player1 = chick.Transform;
        gm.Mate = mate.Transform;
        gm.Joystick = hud.Joystick;
        gm.HealthBar = hud.HealthBar;
        gm.Map = hud.Map;
        gm.SuccessBox = dialogs.SuccessBox;
        gm.FailedBox = dialogs.FailedBox;
        gm.PauseBox = dialogs.PauseBox;
        gm.WatchedBox = dialogs.WatchedBox;
        gm.FailedShowMe = dialogs.FailedShowMe;
        gm.PauseShowMe = dialogs.PauseShowMe;
        gm.WatchBanner = dialogs.WatchBanner;
        gm.WatchText = dialogs.WatchText;
        gm.SkipBox = dialogs.SkipBox;
        gm.RateBox = dialogs.RateBox;
        gm.InfoBox = dialogs.InfoBox;
        gm.FinalPopup = dialogs.FinalPopup;
        gm.BannerImage = dialogs.BannerImage;
        gm.BackImage = dialogs.BackImage;
        gm.VideoNotAvailPopup = dialogs.VideoNotAvailPopup;
        gm.SuccessBanner = dialogs.SuccessBanner;
        gm.FadeImage = dialogs.FadeImage;
        gm.InfoText = dialogs.InfoText;
        gm.ButonsCanvas = hud.ButtonsCanvas;
        gm.TutorialCanvas = dialogs.TutorialCanvas;
        gm.TutorialPanel = dialogs.TutorialPanels;
        gm.ButtonSound = Sounds.Click;
        gm.CutSceneCam = sweepCamera;
        gm.CutSceneNo = sweeps;

        trigger.GM = gm;
        trigger.SuccessParticle = Effects.Success.Template();
        quest.QID = quests;
        // The hen is at index 0 and the chick at index 1.
        playerActive.Player = [hen.Transform, chick.Transform];
        var dresser = controller.AddComponent<SkinDresser>();
        // Skin textures keep the order of Skins.All, so an index into one is valid for the other.
        dresser.Skins = [.. Skins.All.Select(skin => skin.Texture)];
        dresser.PlayerMaterial = playerCoat;
        yield return 1f;
    }

    private static (SceneObject Camera, FollowCamera Follow) PlayCamera(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = FarmLayout.HenSpawn + new Vector3(0f, 4f, -8f);
        // Looks forward and down by about 22 degrees (0.4 down for 1 forward), close to the follow
        // camera's pitch of 20 set below.
        camera.Transform.Rotation = VectorMath.LookRotation(new Vector3(0f, -0.4f, 1f));
        camera.AddComponent<Camera>().FieldOfView = 52f;
        camera.AddComponent<AudioListener>();
        var follow = camera.AddComponent<FollowCamera>();
        // The camera starts at its greatest distance, which also matches the 8 units behind the
        // hen's spawn used for its position above.
        follow.MaxDistance = 8f;
        follow.Distance = 8f;
        follow.TargetHeight = 1.1f;
        follow.Pitch = 20f;
        follow.OrbitLeftKey = Platform.Input.Key.Z;
        follow.OrbitRightKey = Platform.Input.Key.C;
        follow.FollowsBindings = true;
        return (camera, follow);
    }

    /// <summary>The eight objects the race levels swap when play begins (idle sibling and kids, racing ones).</summary>
    private static SceneObject[] RaceSwaps(Scene scene)
    {
        var root = scene.CreateObject("Race swaps");
        var swaps = new SceneObject[8];
        for (var i = 0; i < swaps.Length; i++)
        {
            swaps[i] = root.CreateChild("Race swap " + i);
            // Objects 0, 2, 3 and 4 start active, and 1, 5, 6 and 7 start inactive. The index is
            // what gives each its role, so the order must stay fixed; every level kit and
            // GameManager receive this same array.
            swaps[i].SetActive(i is 0 or 2 or 3 or 4);
        }
        return swaps;
    }
}
