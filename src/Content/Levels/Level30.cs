using System.Numerics;
using CoopFamily.Content.Art.Props;
using CoopFamily.Content.Prefabs;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Content.Ui;
using CoopFamily.Game.Creatures;
using CoopFamily.Game.Guidance;
using CoopFamily.Game.Level;
using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.UI;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Free mode: the whole farm is open, with both feeders, the mud pit, the mate at the hen's side and 200 health.
/// Small groups of enemies hold every corner of the farm; each group stays put until the hen comes near, and
/// clearing them all wins.
/// </summary>
public static class Level30
{
    /// <summary>How near the hen must come before a group notices her.</summary>
    public const int Notice = 13;

    /// <summary>The groups: where each stands and what it is made of.</summary>
    public static readonly (string Area, Vector3 At, EnemyKind[] Kinds)[] Groups =
    [
        ("barn", Barn + new Vector3(-9f, 0f, -3f), [EnemyKind.Rat, EnemyKind.Rat]),
        ("garden", Garden + new Vector3(0f, 0f, -1f), [EnemyKind.Snake, EnemyKind.Snake]),
        ("meadow", Meadow + new Vector3(-4f, 0f, 2f), [EnemyKind.Fox, EnemyKind.Fox, EnemyKind.Fox]),
        ("back field", BackField + new Vector3(4f, 0f, 2f), [EnemyKind.Scorpion, EnemyKind.Scorpion]),
        ("mud pit", MudPit + new Vector3(-8f, 0f, 2f), [EnemyKind.Rat, EnemyKind.Scorpion]),
        ("house", FrontDoor + new Vector3(4f, 0f, -5f), [EnemyKind.Fox, EnemyKind.Rat]),
    ];

    /// <summary>Grain sacks standing about the farm, ready to be knocked over.</summary>
    public static readonly Vector3[] Sacks = [Barn + new Vector3(-7.5f, 0f, 4f), Barn + new Vector3(-7f, 0f, 6f), Coop + new Vector3(5f, 0f, 2f)];

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(HenSpawn);
        kit.SweepBetween(new Vector3(14f, 16f, -14f), Coop, new Vector3(8f, 10f, -8f), 3.5f, 3);
        kit.Mud(MudPit, MudPitSize);

        // Every corner has something to knock over: grain sacks by the barn and the coop, a bucket at the trough,
        // bowls of corn on the party lawn.
        for (var i = 0; i < Sacks.Length; i++)
            kit.LooseProp($"Grain sack {i + 1}", Props.GrainSack, Sacks[i], new Vector3(0.7f, 0.8f, 0.7f), Props.Corn, yaw: 20f + i * 55f);
        kit.LooseProp("Bucket", Props.Bucket, Trough + new Vector3(-2.2f, 0f, -1.2f), new Vector3(0.5f, 0.5f, 0.5f), clears: true, scale: 1.4f);
        for (var i = 0; i < 2; i++)
            kit.LooseProp($"Bowl {i + 1}", Props.Bowl, PartyLawn + new Vector3(-1.5f + i * 3f, 0f, -3.5f), new Vector3(0.6f, 0.3f, 0.6f), Props.Corn, scale: 1.5f, yaw: i * 50f);
        KeepPlaying(kit);
        foreach (var (_, at, kinds) in Groups)
        {
            for (var i = 0; i < kinds.Length; i++)
            {
                var offset = new Vector3(MathF.Cos(i * 2.1f) * 1.8f, 0f, MathF.Sin(i * 2.1f) * 1.8f);
                var enemy = kit.Enemy(kinds[i], at + offset, yaw: i * 120f);
                enemy.GetComponent<PlayerFind>()!.DetectDistance = Notice;
            }
        }
    }

    /// <summary>
    /// Playing on after the farm is cleared: the success box offers "Keep playing" in place of the next level, and
    /// waves of pests copied from one switched-off pest of each kind come for the hen.
    /// </summary>
    private static void KeepPlaying(LevelKit kit)
    {
        var kinds = new[] { EnemyKind.Rat, EnemyKind.Snake, EnemyKind.Fox, EnemyKind.Scorpion };
        var templates = kinds.Select(kind =>
        {
            var pest = kit.Enemy(kind, HenSpawn + new Vector3(0f, 0f, -200f), counted: false);
            pest.Name = $"Wave {kind}";
            pest.SetActive(false);
            return pest;
        }).ToArray();

        var waves = kit.Content.AddComponent<FreeModeWaves>();
        waves.GM = kit.GM;
        waves.Templates = templates;
        waves.Parent = kit.Content;
        waves.Counter = kit.Hud.Steps;
        var quota = kit.Content.AddComponent<QuotaSteps>();
        quota.Quest = kit.GM.GetComponent<QuestGame>();
        quota.Counter = kit.Hud.Steps;
        waves.Replaces = quota;

        var success = kit.Dialogs.SuccessBox;
        var keep = UiBuild.Button(success, "Keep playing", "Keep playing", RectLayout.Bottom, new Vector2(280f, 76f), Theme.Primary, waves, waves.KeepPlaying, new Vector2(0f, -62f), Sprites.Play).WithKey(Key.Enter, "Enter");
        keep.Object.SetActive(false);
        waves.KeepPlayingButton = keep.Object;
        waves.NextButton = success.FindChild("Next");
    }
}
