using System.Numerics;
using CoopFamily.Content.Art.Props;
using CoopFamily.Content.Prefabs;
using CoopFamily.Platform.Scenes;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 16: the kids are playing on the lawn, each by its own toy, when three foxes slink in from the east, each after
/// one kid. The kids peck back, but they need their mother to drive the foxes off.
/// </summary>
public static class Level16
{
    /// <summary>Where each kid plays (and goes back to after a scuffle).</summary>
    public static readonly Vector3[] Play = [PartyLawn + new Vector3(-1.5f, 0f, 2f), PartyLawn + new Vector3(2f, 0f, -1f), PartyLawn + new Vector3(-2f, 0f, -2.5f)];

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(PartyLawn + new Vector3(-7f, 0f, -1f), 90f);

        var kids = new SceneObject[Play.Length];
        for (var i = 0; i < Play.Length; i++)
        {
            var spot = kit.Place($"Play spot {i + 1}", Play[i]).Transform;
            kids[i] = kit.Kid($"Kid {i + 1}", Play[i] + new Vector3(0.6f, 0f, 0.6f), spot);
            kit.Prop(Props.Ball, Play[i] + new Vector3(-0.8f, 0f, 0.4f), i * 70f, 0.9f);
        }
        kit.Prop(Props.Balloons, PartyLawn + new Vector3(0f, 0f, 4.5f), 0f, 1.5f);

        var first = kit.Enemy(EnemyKind.Fox, PartyLawn + new Vector3(22f, 0f, 6f), kids[0].Transform, yaw: -100f);
        kit.Enemy(EnemyKind.Fox, PartyLawn + new Vector3(21f, 0f, -7f), kids[1].Transform, yaw: -80f);
        kit.Enemy(EnemyKind.Fox, PartyLawn + new Vector3(14f, 0f, -16f), kids[2].Transform, yaw: -45f);
        kit.SweepBetween(PartyLawn + new Vector3(-4f, 8f, -10f), Vector3.Lerp(PartyLawn, first.Transform.Position, 0.5f), PartyLawn + new Vector3(-3f, 5f, -6f), 3.5f);
    }
}
