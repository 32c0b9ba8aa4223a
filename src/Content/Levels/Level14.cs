using System.Numerics;
using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Art.Clips;
using CoopFamily.Content.Art.Props;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 14: the feeder by the barn is empty and the mate waits beside it. The hen fetches corn from the heap inside
/// the barn and brings it to the feeder, which fills up again.
/// </summary>
public static class Level14
{
    /// <summary>The corn heap inside the barn, just past its doorway.</summary>
    public static readonly Vector3 CornHeap = Barn + new Vector3(-2.5f, 0f, 0f);

    /// <summary>Where the hen stands to fill the feeder, on its west side.</summary>
    public static readonly Vector3 ByTheFeeder = Feeder1 + new Vector3(-1.7f, 0f, 0f);

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(new Vector3(9f, 0f, 5f), 60f);
        kit.SweepBetween(Feeder1 + new Vector3(-8f, 8f, -8f), Vector3.Lerp(Feeder1, CornHeap, 0.5f), Feeder1 + new Vector3(-4f, 4f, -4f), 3.5f);

        var heap = kit.Content.CreateChild("Corn heap");
        for (var i = 0; i < 6; i++)
            kit.Prop(Props.Corn, CornHeap + new Vector3(0.5f * MathF.Cos(i * 1.1f), 0f, 0.6f * MathF.Sin(i * 1.1f)), i * 61f, 1.8f, heap);
        var carried = kit.Carried(Props.Corn, "Carried corn", scale: 1.6f);
        var inTray = kit.Prop(Props.Corn, Feeder1 + new Vector3(0.2f, 0.85f, 0.1f), 35f, 1.8f);
        inTray.SetActive(false);

        var fetch = kit.ActionCheckpoint("Take some corn", CornHeap + new Vector3(-1.3f, 0f, 0f), ClipNames.PickUp, Sounds.Peck);
        fetch.OnObject = carried;
        var fill = kit.ActionCheckpoint("Fill the feeder", ByTheFeeder, ClipNames.Drop, Sounds.Eat);
        fill.OnObject = inTray;
        // The feeder's own food pile (its third child), hidden while it is empty, comes back.
        fill.OnItems = [kit.Farm.Feeders[1].GetChild(2)];
        fill.OffItems = [carried];
        LevelKit.Chain(fetch, fill);
    }
}
