using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Art.Clips;
using CoopFamily.Content.Art.Models;
using CoopFamily.Content.Ui;
using CoopFamily.Game;
using CoopFamily.Game.Level;
using CoopFamily.Game.Objectives;
using CoopFamily.Game.Player;
using CoopFamily.Platform.Animation;
using System.Numerics;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Prefabs;

/// <summary>The two playable characters: the hen and the chick who plays in the kids' levels.</summary>
public static class Players
{
    /// <summary>The hen: tag "Player", children 0 the success camera and 1 her model.</summary>
    public static SceneObject Hen(Scene scene, GameManager gm, Hud hud, FollowCamera camera, Material coat) =>
        Playable(scene, "Hen", Models.Hen, 0.38f, 1.1f, gm, hud, camera, coat, speed: 6f, peck: 34);

    /// <summary>The chick played in levels 8, 9, 10, 19, 20 and 21: same shape, smaller and quicker on its feet.</summary>
    public static SceneObject Chick(Scene scene, GameManager gm, Hud hud, FollowCamera camera) =>
        Playable(scene, "Chick", Models.Chick, 0.3f, 1.05f, gm, hud, camera, null, speed: 6.5f, peck: 30);

    private static SceneObject Playable(Scene scene, string name, Model model, float radius, float height, GameManager gm, Hud hud, FollowCamera camera, Material? coat, float speed, int peck)
    {
        var (root, body) = CharacterRig.Make(scene, null, name, model, radius, height, coat, SceneTags.Player, successCamera: true);
        var motor = root.AddComponent<MotorController>();
        motor.NominalWalkSpeed = 3f;
        motor.NominalSprintSpeed = 6f;
        motor.Camera = camera;
        motor.FollowsBindings = true;

        var move = root.AddComponent<PlayerMove>();
        move.speed = speed;
        move.jumpSpeed = 7f;
        move.gravity = 20f;

        var clips = CharacterRig.Clips;
        var animation = root.AddComponent<PlayerAnimationC>();
        animation.player = root;
        animation.mainModel = body;
        (animation.idle, animation.walk, animation.run, animation.jump, animation.die, animation.attack) = clips;
        animation.runMaxAnimationSpeed = 1.3f;

        root.AddComponent<PlayerController>().GameManage = gm.Object;
        // Loose props she walks into (bowls, sacks, buckets) get pushed, and spill on the first push.
        root.AddComponent<AddForce>();

        // Sit-down checkpoints play the state "Sitt".
        var states = root.AddComponent<AnimationStateMachine>();
        states.Target = body.GetComponent<ClipAnimation>();
        states.AddState("Sitt", ClipNames.Sit);

        var attack = root.AddComponent<AttackBehaviour>();
        attack.hitRange = 2;
        attack.attackwait = 0.45f;
        attack.attackDamage = peck;
        attack.Attacksound = Sounds.Peck;

        var health = root.AddComponent<PlayerHealthBehaviour>();
        health.HealthBar = hud.HealthFill;
        health.HurtImage = hud.HurtImage;
        health.HitSide = hud.HitSide;
        health.GM = gm;
        health.HurtSound = Sounds.Hurt;
        health.DeathBody = model.DeadBodyTemplate(null, coat);
        // The play camera goes off when she falls: this one looks down at her until the failed box has been answered.
        var fallen = health.DeathBody.CreateChild("Fallen camera");
        fallen.Transform.LocalPosition = new Vector3(2.5f, 3.2f, -4.5f);
        fallen.Transform.LocalRotation = VectorMath.LookRotation(new Vector3(0f, 0.3f, 0f) - fallen.Transform.LocalPosition);
        fallen.AddComponent<Camera>().FieldOfView = 45f;
        return root;
    }
}
