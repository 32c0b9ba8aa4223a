using System.Numerics;
using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Art.Clips;
using CoopFamily.Content.Art.Models;
using CoopFamily.Content.Art.Props;
using CoopFamily.Game.Guidance;
using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 22: with the mate at her side the hen eats at the feeder, then goes to the front door, which opens for her;
/// in the living room two kids wait for a ball game. Four kicks there and back win the level.
/// </summary>
public static class Level22
{
    /// <summary>Where the hen stands to kick, facing the kids across the living room.</summary>
    public static readonly Vector3 KickSpot = LivingRoom + new Vector3(2.5f, 0f, 0f);

    /// <summary>Units per second of the ball: it reaches a kid just before the kid kicks it back.</summary>
    public const float BallSpeed = 1.0f;

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(HenSpawn);
        kit.SweepOver(Feeder0, 12f);

        var eat = kit.ActionCheckpoint("Eat at the feeder", Feeder0 + new Vector3(0f, 0f, -1.6f), ClipNames.Eat, Sounds.Eat);
        kit.EatenAt(eat, kit.FeederFood(0));
        var door = kit.Checkpoint("The front door", FrontDoor + new Vector3(2f, 0f, 0f), 1.8f);
        var game = BallGame(kit);
        eat.NextParticle = door.Object;
        eat.Object.SetActive(true);
        // Reaching the door opens it: the closed door goes and the ball game shows as the next goal.
        door.OnObject = game.Object;
        door.OffItems = [kit.Farm.EnvObjs[1]];
        door.NextParticle = game.Object;

        // The way to the game counts its two steps; once she lines up, the count is of the passes and names the key.
        var way = kit.Content.AddComponent<ChainSteps>();
        way.Steps = [eat, door];
        way.Counter = kit.Hud.Steps;
        var passes = kit.Content.AddComponent<BallPasses>();
        passes.Game = game;
        passes.Counter = kit.Hud.Steps;
        passes.Replaces = way;
    }

    private static Foo2BallScrip2 BallGame(LevelKit kit)
    {
        var volume = kit.Content.CreateChild("Ball game");
        volume.Transform.Position = KickSpot;
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2.4f, 2f, 2.4f);
        box.Center = new Vector3(0f, 1f, 0f);
        volume.AddComponent<MinimapObjective>();

        // Children 0–2: the marker and the two game cameras. Her arrival takes the marker away, as it brings the
        // line-up camera in place of the play camera.
        var marker = Props.Marker.AddTo(volume);
        marker.Transform.LocalScale = new Vector3(1.6f);
        var lineUp = GameCamera(volume, "Line-up camera", KickSpot + new Vector3(3f, 2.4f, 0f), LivingRoom);
        var play = GameCamera(volume, "Ball game camera", LivingRoom + new Vector3(0.5f, 4.5f, -3.8f), LivingRoom);
        var arrival = volume.AddComponent<OnOffEnv>();
        arrival.OnObject = [lineUp];
        arrival.OffObject = [marker];

        var spot = kit.Content.CreateChild("Kick spot");
        spot.Transform.Position = KickSpot;
        spot.Transform.Rotation = VectorMath.Yaw(-90f);

        var kids = new[]
        {
            kit.StandingKid(kit.Content, "Ball kid 1", LivingRoom + new Vector3(-2.5f, 0f, 1.8f), 90f),
            kit.StandingKid(kit.Content, "Ball kid 2", LivingRoom + new Vector3(-2.5f, 0f, -1.8f), 90f),
        };

        var ball = kit.Content.CreateChild("Ball");
        ball.Transform.Position = KickSpot + new Vector3(-0.8f, 0f, 0f);
        var body = ball.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var shape = ball.AddComponent<SphereCollider>();
        shape.Radius = 0.25f;
        shape.Center = new Vector3(0f, 0.25f, 0f);
        var flight = ball.AddComponent<TranslaeObject>();
        flight.forward = true;
        flight.speed = BallSpeed;
        flight.Enabled = false;
        var look = Props.Ball.AddTo(ball);
        var spin = look.AddComponent<RotateCar>();
        spin.Enabled = false;

        var ballGame = volume.AddComponent<Foo2BallScrip2>();
        ballGame.GM = kit.GM;
        ballGame.ActionButton = kit.Hud.ActionButton;
        ballGame.PlayerKickPosition = spot;
        ballGame.KickAnim = Models.Hen.Clips.First(c => c.Name == ClipNames.Kick);
        ballGame.Kick1Anim = Models.Chick.Clips.First(c => c.Name == ClipNames.Kick);
        ballGame.Ball = ball;
        ballGame.KidsPlayer = kids;
        // The play camera goes off as she lines up; the game's own cameras take over until the win.
        ballGame.Camera = [kit.GM.MainCamera, lineUp, play];
        volume.SetActive(false);
        return ballGame;
    }

    private static SceneObject GameCamera(SceneObject volume, string name, Vector3 at, Vector3 lookAt)
    {
        var camera = volume.CreateChild(name);
        camera.Transform.Position = at;
        camera.Transform.Rotation = VectorMath.LookRotation(lookAt + new Vector3(0f, 0.6f, 0f) - at);
        camera.AddComponent<Camera>().FieldOfView = 55f;
        camera.SetActive(false);
        return camera;
    }
}
