using System.Numerics;
using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Art.Clips;
using CoopFamily.Content.Art.Props;
using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Animation;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 26: a kid lies sick in the coop. The hen picks three herbs in the herb bed and carries them home to him.
/// </summary>
public static class Level26
{
    /// <summary>The herbs, inside the garden fence (its gate is on the north side).</summary>
    public static readonly Vector3[] Herbs = [HerbBed + new Vector3(1f, 0f, 2.5f), HerbBed + new Vector3(3.5f, 0f, -1f), HerbBed + new Vector3(0.5f, 0f, -1.8f)];

    public static readonly Vector3 SickKid = Coop + new Vector3(0.8f, 0f, 0.6f);

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(HenSpawn, 240f);
        kit.SweepOver(HerbBed, 13f);

        var kid = kit.StandingKid(kit.Content, "Sick kid", SickKid, 200f);
        var clips = kid.GetChild(0).GetComponent<ClipAnimation>();
        if (clips is not null) clips.DefaultClip = ClipNames.Sit;

        // The herbs she carries in her beak from the first pick to the kid.
        var carried = kit.Carried(Props.Herb, "Carried herbs");
        var steps = new DirectionCheckpoint[Herbs.Length + 1];
        for (var i = 0; i < Herbs.Length; i++)
        {
            var herb = kit.Prop(Props.Herb, Herbs[i], i * 50f, 2.4f);
            var pick = kit.ActionCheckpoint($"Pick herb {i + 1}", Herbs[i], ClipNames.PickUp, Sounds.Peck);
            pick.OnObject = carried;
            pick.OffItems = [herb];
            steps[i] = pick;
        }
        var byTheKid = kit.Content.CreateChild("Herbs by the kid");
        for (var i = 0; i < Herbs.Length; i++) kit.Prop(Props.Herb, SickKid + new Vector3(-0.5f + i * 0.35f, 0f, -0.6f), i * 70f, 1.2f, byTheKid);
        byTheKid.SetActive(false);
        var give = kit.ActionCheckpoint("Give the herbs to the kid", SickKid + new Vector3(-0.8f, 0f, -1.6f), ClipNames.Drop, Sounds.Cheep, 1.5f);
        give.OnObject = byTheKid;
        give.OffItems = [carried];
        steps[^1] = give;
        LevelKit.Chain(steps);
    }
}
