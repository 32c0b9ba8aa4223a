using System.Numerics;
using CoopFamily.Game.Creatures;
using CoopFamily.Game.Level;
using CoopFamily.Game.Objectives;
using CoopFamily.Game.Player;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Creatures;

/// <summary>
/// A flat field with physics, and builders for the hen, enemies and companions as the level content makes them.
/// The level controller is a switched-off stand-in that carries the enemy quota. Frames are 0.02 s unless asked.
/// </summary>
internal sealed class CreatureScene
{
    public static readonly string[] ClipNames = ["idle", "walk", "run", "jump", "die", "attack"];

    public CreatureScene(float frameTime = 0.02f)
    {
        Host = new HeadlessHost(frameTime: frameTime);
        var ground = World.CreateObject("Ground", new Vector3(0f, -0.5f, 0f));
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);

        var controller = World.CreateObject("GameManager");
        controller.SetActive(false);
        GM = controller.AddComponent<GameManager>();
        Quest = controller.AddComponent<QuestGame>();
        Quest.value = 10;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    /// <summary>The level controller stand-in (never started).</summary>
    public GameManager GM { get; }

    /// <summary>The enemy quota on the controller's object, starting at 10.</summary>
    public QuestGame Quest { get; }

    /// <summary>Adds a clip animation with the six creature clips to <paramref name="model"/>.</summary>
    public static ClipAnimation AddClips(SceneObject model, params string[] extra)
    {
        var clips = model.AddComponent<ClipAnimation>();
        clips.PlayOnEnable = false;
        foreach (var name in ClipNames.Concat(extra)) clips.AddClip(new AnimationClip(name, 1f));
        return clips;
    }

    /// <summary>A standing target tagged "Player" with a mover that keeps her on the ground, and her health.</summary>
    public SceneObject Hen(Vector3 at, float health = 1000f)
    {
        var hen = World.CreateObject("Hen", at);
        hen.Tag = SceneTags.Player;
        hen.AddComponent<CharacterMover>();
        hen.AddComponent<PlayerMove>();
        hen.AddComponent(new PlayerHealthBehaviour
        {
            GM = GM, health = health, maxhealth = health,
            HealthBar = World.CreateObject("HenBar").AddComponent<Image>(),
            HurtImage = World.CreateObject("Hurt").AddComponent<Image>(),
            DeathBody = SceneObject.CreateTemplate("HenBody"),
        });
        return hen;
    }

    /// <summary>A wall: a solid box.</summary>
    public SceneObject Box(string name, Vector3 center, Vector3 size)
    {
        var box = World.CreateObject(name, center);
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }

    /// <summary>An enemy as the content builds one, hunting <paramref name="target"/>.</summary>
    public PlayerFind Enemy(Vector3 at, Transform? target, int damage = 10, float attackwait = 1f, int detect = 0,
        string name = "Enemy")
    {
        var enemy = World.CreateObject(name, at);
        enemy.SetActive(false);
        enemy.Tag = SceneTags.Enemy;
        enemy.AddComponent<CharacterMover>();
        AddClips(enemy);
        enemy.AddComponent(Animations(enemy));
        enemy.AddComponent(new EnemyAttack { attackDamage = damage, attackwait = attackwait, mainModel = enemy });
        enemy.AddComponent(new HealthBehaviour
        {
            GM = GM,
            HealthBar = World.CreateObject($"{name}Bar").AddComponent<Image>(),
            DeathBody = SceneObject.CreateTemplate($"{name}Body"),
        });
        var find = enemy.AddComponent(new PlayerFind { Player = target, mainModel = enemy, DetectDistance = detect });
        enemy.SetActive(true);
        return find;
    }

    /// <summary>A companion as the content builds one, following <paramref name="leader"/>.</summary>
    public PlayerFollow Companion(Vector3 at, Transform? leader, float detect = 100f, float enemyDetect = 16f,
        float attackwait = 1f, int damage = 25, string name = "Kid")
    {
        var kid = World.CreateObject(name, at);
        kid.SetActive(false);
        kid.Tag = SceneTags.Ally;
        kid.AddComponent<CharacterMover>();
        AddClips(kid);
        kid.AddComponent(Animations(kid));
        kid.AddComponent(new AllyAttackBehaviour { attackwait = attackwait, attackDamage = damage });
        kid.AddComponent(new AllyHealthBehaviour { DeathBody = SceneObject.CreateTemplate($"{name}Body") });
        var follow = kid.AddComponent(new PlayerFollow
        {
            Player = leader, mainModel = kid, DetectDistance = detect, EnemyDetectDistance = enemyDetect,
        });
        kid.SetActive(true);
        return follow;
    }

    /// <summary>Turns <paramref name="obj"/> to look along world <paramref name="direction"/>.</summary>
    public static void Face(SceneObject obj, Vector3 direction) => obj.Transform.Rotation = VectorMath.LookRotation(direction);

    /// <summary>True while the named clip plays on the creature's own model.</summary>
    public static bool Plays(Component creature, string clip) => creature.Object.GetComponent<ClipAnimation>()!.IsPlaying(clip);

    /// <summary>The live copies of a template spawned under this name.</summary>
    public int Count(string name) => World.ActiveScene.Roots.Count(r => r.Name.StartsWith(name, StringComparison.Ordinal) && r.IsAlive && !r.IsDestroying);

    private static EnemyAnimations Animations(SceneObject model) => new()
    {
        mainModel = model, idle = "idle", walk = "walk", run = "run", jump = "jump", die = "die", attack = "attack",
    };
}
