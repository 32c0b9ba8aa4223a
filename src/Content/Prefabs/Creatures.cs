using System.Numerics;
using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Art.Models;
using CoopFamily.Content.Ui;
using CoopFamily.Game;
using CoopFamily.Game.Creatures;
using CoopFamily.Game.Level;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Prefabs;

/// <summary>The enemies of the farm, with their fighting values.</summary>
public enum EnemyKind
{
    Scorpion,
    Rat,
    Fox,
    Snake,
}

/// <summary>Enemies and companions: the creatures that hunt the family, and the family that follows the hen.</summary>
public static class Creatures
{
    /// <summary>
    /// An enemy (tag "Enemy") standing at <paramref name="position"/> under <paramref name="parent"/>, hunting
    /// <paramref name="firstTarget"/>. Its health bar floats over its head.
    /// </summary>
    public static SceneObject Enemy(SceneObject parent, EnemyKind kind, Vector3 position, Transform firstTarget, GameManager gm, float yaw = 0f)
    {
        var (model, damage, wait, speed, sound) = kind switch
        {
            EnemyKind.Scorpion => (Models.Scorpion, 9, 1.6f, 3, Sounds.Hiss),
            EnemyKind.Rat => (Models.Rat, 8, 1.2f, 3, Sounds.Hiss),
            EnemyKind.Fox => (Models.Fox, 12, 1.5f, 3, Sounds.Growl),
            _ => (Models.Snake, 10, 1.7f, 2, Sounds.Hiss),
        };
        var (root, body) = CharacterRig.Make(null, parent, kind.ToString(), model, 0.42f, 1.4f, tag: SceneTags.Enemy);
        root.Transform.Position = position;
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);

        var animations = root.AddComponent<EnemyAnimations>();
        animations.mainModel = body;
        (animations.idle, animations.walk, animations.run, animations.jump, animations.die, animations.attack) = CharacterRig.Clips;

        var attack = root.AddComponent<EnemyAttack>();
        attack.hitRange = 2;
        attack.attackwait = wait;
        attack.attackDamage = damage;
        attack.mainModel = body;

        var find = root.AddComponent<PlayerFind>();
        find.Player = firstTarget;
        find.mainModel = body;
        find.DetectDistance = 26;
        find.MoveSpeed = speed;
        find.MinDist = 2;

        var health = root.AddComponent<HealthBehaviour>();
        health.HealthBar = HealthBarOver(root, model.Blueprint.Height * CharacterRig.ModelScale + 0.45f);
        health.DeathBody = model.DeadBodyTemplate(3f);
        health.GM = gm;
        health.HurtSound = Sounds.Hurt;
        root.AddComponent<HitReaction>();
        return root;
    }

    /// <summary>A companion of the family (tag "Ally") that follows <paramref name="leader"/> and fights beside her.</summary>
    public static SceneObject Companion(Scene? scene, SceneObject? parent, string name, Model model, Vector3 position, Transform leader, float radius, float height, Material? coat = null, int damage = 20, float health = 100f)
    {
        var (root, body) = CharacterRig.Make(scene, parent, name, model, radius, height, coat, SceneTags.Ally);
        root.Transform.Position = position;
        var animations = root.AddComponent<EnemyAnimations>();
        animations.mainModel = body;
        (animations.idle, animations.walk, animations.run, animations.jump, animations.die, animations.attack) = CharacterRig.Clips;

        var attack = root.AddComponent<AllyAttackBehaviour>();
        attack.hitRange = 2;
        attack.attackwait = 0.8f;
        attack.attackDamage = damage;

        var follow = root.AddComponent<PlayerFollow>();
        follow.Player = leader;
        follow.mainModel = body;
        follow.MinDist = 2.4f;
        follow.DetectDistance = 10f;
        follow.SpeedTowardsEnemy = 4f;
        follow.EnemyMinDist = 2;
        follow.EnemyDetectDistance = 64f;

        var life = root.AddComponent<AllyHealthBehaviour>();
        life.health = health;
        life.DeathBody = model.DeadBodyTemplate(3f, coat);
        return root;
    }

    /// <summary>A kid of the family (a chick, tag "Ally").</summary>
    public static SceneObject Kid(SceneObject parent, string name, Vector3 position, Transform leader) =>
        Companion(null, parent, name, Models.Chick, position, leader, 0.28f, 1.05f, damage: 4, health: 60f);

    /// <summary>A small health bar on a world canvas floating <paramref name="height"/> above the creature; returns its fill.</summary>
    public static Image HealthBarOver(SceneObject creature, float height)
    {
        ArgumentNullException.ThrowIfNull(creature);
        var holder = creature.CreateChild("Health bar");
        holder.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var canvas = holder.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldSize = new Vector2(100f, 14f);
        canvas.WorldUnitsPerUnit = 0.0075f; // a bar about 0.75 units wide: readable from the camera, small up close
        holder.AddComponent<RectLayout>().Stretch();
        var track = UiBuild.Cover(holder, "Track", new Color(0.1f, 0.08f, 0.12f, 0.7f));
        track.CornerRadius = 6f;
        // The trail lies under the fill and keeps showing what a hit took for a moment.
        var trail = UiBuild.Cover(track.Object, "Lost", new Color(1f, 0.93f, 0.75f));
        trail.CornerRadius = 5f;
        trail.FillMethod = FillMethod.Horizontal;
        trail.Object.GetComponent<RectLayout>()!.Stretch(2f);
        var fill = UiBuild.Cover(track.Object, "Fill", Theme.Danger);
        fill.CornerRadius = 5f;
        fill.FillMethod = FillMethod.Horizontal;
        fill.Object.GetComponent<RectLayout>()!.Stretch(2f);
        var follow = holder.AddComponent<HealthBarTrail>();
        follow.Fill = fill;
        follow.Trail = trail;
        return fill;
    }
}
