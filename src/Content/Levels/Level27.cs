using System.Numerics;
using CoopFamily.Content.Art.Props;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 27: the birthday party is ready on the lawn and the family waits there. The hen brings the last kid home
/// from the meadow; he follows her, and reaching the party wins.
/// </summary>
public static class Level27
{
    public static readonly Vector3 Party = PartyLawn + new Vector3(-3.5f, 0f, 0.5f);

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(Meadow, 180f);
        kit.SweepBetween(Meadow + new Vector3(6f, 6f, -5f), Meadow, Meadow + new Vector3(3f, 3.5f, -3.5f), 3.5f, 3);
        kit.Kid("Birthday kid", Meadow + new Vector3(1.5f, 0f, 1.5f));
        Decorate(kit);
        for (var i = 0; i < 2; i++) kit.StandingKid(kit.Content, $"Party kid {i + 1}", PartyLawn + new Vector3(1.4f - i * 2.8f, 0f, -2f), i == 0 ? -30f : 30f);
        kit.GoalZone("Join the party", Party, 2f);
    }

    /// <summary>The birthday party on the lawn: a table with the cake, balloons and bunting.</summary>
    public static void Decorate(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.Prop(Props.PartyTable, PartyLawn, 0f, 1.2f);
        kit.Prop(Props.Cake, PartyLawn + new Vector3(0f, 0.84f, 0f), 0f, 1.2f);
        kit.Prop(Props.Balloons, PartyLawn + new Vector3(2.2f, 0f, 1.6f), 10f, 1.3f);
        kit.Prop(Props.Balloons, PartyLawn + new Vector3(-2.2f, 0f, 1.8f), -20f, 1.3f);
        kit.Prop(Props.Bunting, PartyLawn + new Vector3(0f, 0f, 3.2f), 0f, 1.2f);
    }
}
