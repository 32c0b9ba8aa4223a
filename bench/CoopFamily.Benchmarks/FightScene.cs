using System.Numerics;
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
/// A fight on open ground: the hen in the middle, enemies starting on a ring around her and hunting her and her
/// companions, companions following her and striking back. Nobody dies (health is endless), so every frame does the
/// same work: searches, chases, strikes.
/// </summary>
internal static class FightScene
{
    private static readonly string[] Clips = ["idle", "walk", "run", "jump", "die", "attack"];

    /// <summary>A host with the fight built and run for a few seconds, into the thick of it.</summary>
    public static HeadlessHost Build(int enemies, int companions)
    {
        var host = new HeadlessHost(frameTime: 0.02f);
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

        // A ring wide enough that a big crowd starts side by side rather than inside one another.
        var ring = MathF.Max(8f, enemies * 1.2f / MathF.Tau);
        for (var i = 0; i < enemies; i++)
        {
            var angle = i * MathF.Tau / enemies;
            var enemy = Creature(world, "Enemy", "Enemy" + i, new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * ring);
            enemy.AddComponent(new EnemyAttack { attackDamage = 1, attackwait = 0.5f, mainModel = enemy });
            enemy.AddComponent(new HealthBehaviour
            {
                GM = gm, health = float.MaxValue, maxhealth = float.MaxValue,
                HealthBar = world.CreateObject("EnemyBar").AddComponent<Image>(),
            });
            // Everyone on the ring sees the hen from the start (12 is the enemies' own sight).
            enemy.AddComponent(new PlayerFind { Player = hen.Transform, mainModel = enemy, DetectDistance = Math.Max(12, (int)MathF.Ceiling(ring) + 4) });
            enemy.SetActive(true);
        }
        for (var i = 0; i < companions; i++)
        {
            var kid = Creature(world, "Ally", "Kid" + i, new Vector3(i - companions / 2f, 0f, -2f));
            kid.AddComponent(new AllyAttackBehaviour { attackDamage = 1, attackwait = 0.5f, hitRange = 2 });
            kid.AddComponent(new AllyHealthBehaviour { health = float.MaxValue });
            kid.AddComponent(new PlayerFollow { Player = hen.Transform, mainModel = kid, DetectDistance = 50f, EnemyDetectDistance = 16f });
            kid.SetActive(true);
        }
        host.RunSeconds(3);
        return host;
    }

    private static SceneObject Creature(World world, string tag, string name, Vector3 at)
    {
        var creature = world.CreateObject(name, at);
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
