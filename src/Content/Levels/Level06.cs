using System.Numerics;
using CoopFamily.Content.Art.Models;
using CoopFamily.Content.Prefabs;
using CoopFamily.Game;
using CoopFamily.Game.Creatures;
using CoopFamily.Platform.Scenes;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 6: four eggs lie in the nest in front of the coop and four scorpions crawl in from every side to break them.
/// The mate follows the hen and fights beside her; pecking all four scorpions saves what is left of the clutch.
/// </summary>
public static class Level06
{
    /// <summary>Where the eggs lie, around the middle of the nest.</summary>
    public static readonly Vector3[] EggPlaces =
    [
        Nest + new Vector3(-0.35f, 0f, 0.25f), Nest + new Vector3(0.35f, 0f, 0.25f),
        Nest + new Vector3(-0.3f, 0f, -0.35f), Nest + new Vector3(0.3f, 0f, -0.35f),
    ];

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(HenSpawn + new Vector3(0f, 0f, 2f));
        kit.SweepOver(Nest, 13f);

        var eggs = new SceneObject[EggPlaces.Length];
        for (var i = 0; i < eggs.Length; i++) eggs[i] = Egg(kit, $"Egg {i + 1}", EggPlaces[i], i * 40f);

        // One scorpion for each egg, from the west, the east and the south, far enough that the hen sees them coming.
        kit.Enemy(EnemyKind.Scorpion, new Vector3(-21f, 0f, 8f), eggs[0].Transform, yaw: 90f);
        kit.Enemy(EnemyKind.Scorpion, new Vector3(22f, 0f, 10f), eggs[1].Transform, yaw: -90f);
        kit.Enemy(EnemyKind.Scorpion, new Vector3(-9f, 0f, -13f), eggs[2].Transform, yaw: 30f);
        kit.Enemy(EnemyKind.Scorpion, new Vector3(10f, 0f, -15f), eggs[3].Transform, yaw: -30f);
    }

    /// <summary>An egg of the family: an "Ally" with health and a character mover that never moves.</summary>
    private static SceneObject Egg(LevelKit kit, string name, Vector3 at, float yaw)
    {
        var (egg, _) = CharacterRig.Make(null, kit.Content, name, Models.Egg, 0.2f, 0.55f, tag: SceneTags.Ally);
        egg.Transform.Position = at;
        egg.Transform.Rotation = Platform.Mathematics.VectorMath.Yaw(yaw);
        var life = egg.AddComponent<AllyHealthBehaviour>();
        life.health = 60f;
        life.DeathBody = Models.Egg.DeadBodyTemplate(3f);
        return egg;
    }
}
