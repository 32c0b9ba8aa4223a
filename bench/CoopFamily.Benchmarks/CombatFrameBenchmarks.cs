using System.Numerics;
using BenchmarkDotNet.Attributes;
using CoopFamily.Game.Creatures;
using CoopFamily.Game.Level;
using CoopFamily.Game.Objectives;
using CoopFamily.Game.Player;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Benchmarks;

/// <summary>
/// One frame of a fight: the hen in the middle, enemies hunting her and her companions, companions following her
/// and striking back. Nobody dies (health is endless), so every frame does the same work: searches, chases, strikes.
/// </summary>
[MemoryDiagnoser]
public class CombatFrameBenchmarks
{
    private static readonly string[] Clips = ["idle", "walk", "run", "jump", "die", "attack"];

    private HeadlessHost host = null!;

    [Params(12)]
    public int Enemies { get; set; }

    [Params(4)]
    public int Companions { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameTime: 0.02f);
        var world = host.World;
        world.CreateObject("Ground", new Vector3(0f, -0.5f, 0f)).AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var controller = world.CreateObject("GameManager");
        controller.SetActive(false);
        var gm = controller.AddComponent<GameManager>();
        controller.AddComponent<QuestGame>();

        var hen = world.CreateObject("Hen", Vector3.Zero);
        hen.Tag = "Player";
        hen.AddComponent<CharacterMover>();
        hen.AddComponent<PlayerMove>();
        hen.AddComponent(new PlayerHealthBehaviour
        {
            GM = gm, health = float.MaxValue, maxhealth = float.MaxValue,
            HealthBar = world.CreateObject("Bar").AddComponent<Image>(),
            HurtImage = world.CreateObject("Hurt").AddComponent<Image>(),
            DeathBody = SceneObject.CreateTemplate("Body"),
        });

        for (var i = 0; i < Enemies; i++)
        {
            var angle = i * MathF.Tau / Enemies;
            var enemy = Creature("Enemy", "Enemy" + i, new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * 8f);
            enemy.AddComponent(new EnemyAttack { attackDamage = 1, attackwait = 0.5f, mainModel = enemy });
            enemy.AddComponent(new HealthBehaviour
            {
                GM = gm, health = float.MaxValue, maxhealth = float.MaxValue,
                HealthBar = world.CreateObject("EnemyBar").AddComponent<Image>(),
            });
            enemy.AddComponent(new PlayerFind { Player = hen.Transform, mainModel = enemy });
            enemy.SetActive(true);
        }
        for (var i = 0; i < Companions; i++)
        {
            var kid = Creature("Ally", "Kid" + i, new Vector3(i - Companions / 2f, 0f, -2f));
            kid.AddComponent(new AllyAttackBehaviour { attackDamage = 1, attackwait = 0.5f, hitRange = 2 });
            kid.AddComponent(new AllyHealthBehaviour { health = float.MaxValue });
            kid.AddComponent(new PlayerFollow { Player = hen.Transform, mainModel = kid, DetectDistance = 50f, EnemyDetectDistance = 16f });
            kid.SetActive(true);
        }
        host.RunSeconds(3); // into the thick of it
    }

    [Benchmark]
    public void Frame() => host.World.Step(0.02f);

    private SceneObject Creature(string tag, string name, Vector3 at)
    {
        var creature = host.World.CreateObject(name, at);
        creature.SetActive(false);
        creature.Tag = tag;
        creature.AddComponent<CharacterMover>();
        var clips = creature.AddComponent<ClipAnimation>();
        foreach (var clip in Clips) clips.AddClip(new AnimationClip(clip, 1f));
        creature.AddComponent(new EnemyAnimations
        {
            mainModel = creature, idle = "idle", walk = "walk", run = "run", jump = "jump", die = "die", attack = "attack",
        });
        return creature;
    }
}
