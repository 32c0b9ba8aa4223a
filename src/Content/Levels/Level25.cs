using System.Numerics;
using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Art.Effects;
using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Particles;
using CoopFamily.Platform.Physics;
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
        var kid = kit.StandingKid(kit.Content, "Kid stuck in the mud", StuckKid, -45f);
        // Sunk to his belly he kicks, rocks and cheeps for help until the hen reaches him.
        var reach = kid.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = 3.2f; // whichever side she comes from, she frees him as she enters the goal
        reach.Center = new Vector3(0f, 0.6f, 0f);
        kid.AddComponent<AudioSource>();
        var stuck = kid.AddComponent<StuckInMud>();
        stuck.Body = kid.GetChild(0);
        stuck.Call = Sounds.Cheep;
        var splash = Effects.MudSplash.AddTo(kid);
        splash.SetActive(false);
        stuck.Splash = splash.GetComponent<ParticleEffect>();
        kit.GoalZone("Reach the kid", StuckKid + new Vector3(-1f, 0f, 1f), 1.6f);
    }
}
