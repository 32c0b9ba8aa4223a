using System.Numerics;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 25: a kid is stuck in the middle of the mud pit. The hen wades in to reach him; the mud slows her and
/// splashes when she runs. The mate waits on the party lawn.
/// </summary>
public static class Level25
{
    public static readonly Vector3 StuckKid = MudPit + new Vector3(1f, 0f, 0.5f);

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(PartyLawn + new Vector3(4f, 0f, -6f), 150f);
        kit.SweepOver(StuckKid, 14f);
        kit.Mud(MudPit, MudPitSize);
        kit.StandingKid(kit.Content, "Kid stuck in the mud", StuckKid, -45f);
        kit.GoalZone("Reach the kid", StuckKid + new Vector3(-1f, 0f, 1f), 1.6f);
    }
}
