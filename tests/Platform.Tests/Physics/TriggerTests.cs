/*
 * Checks which enter, stay and exit calls a trigger zone and its visitor get, and in what order.
 * Zone and Hen each attach a TriggerLog writing to the same journal, so the tests compare one
 * sequence covering both sides. Pairs are worked out in the physics step, one per frame: a change
 * made between frames is heard during the next RunFrames. In a pair where both sides listen, the
 * zone is told first.
 */
using System.Numerics;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Tests.Physics;

public class TriggerTests
{
    private readonly PhysicsFixture fx = new();
    private readonly List<string> journal = [];

    /// <summary>
    /// A cube of two units, so the zone reaches one unit from its centre each way.
    /// </summary>
    private BoxCollider Zone(Vector3 center)
    {
        var zone = fx.Box("zone", center, new Vector3(2, 2, 2));
        zone.IsTrigger = true;
        zone.Object.AddComponent(new TriggerLog { Journal = journal });
        return zone;
    }

    private CharacterMover Hen(Vector3 feet)
    {
        var hen = fx.Mover("hen", feet, "Player");
        hen.Object.AddComponent(new TriggerLog { Journal = journal });
        return hen;
    }

    [Fact]
    public void Enter_then_a_stay_each_later_step_then_exit_reach_both_sides()
    {
        Zone(new Vector3(0, 1, 5));
        var hen = Hen(Vector3.Zero);
        // The hen is far from the zone, which begins at z = 4, so these steps must write nothing.
        fx.Host.RunFrames(2);
        Assert.Empty(journal);

        hen.Transform.Position = new Vector3(0, 0, 5);
        // The first step inside gives the enter and no stay, the other two a stay each.
        fx.Host.RunFrames(3); // three physics steps inside
        hen.Transform.Position = new Vector3(0, 0, 10);
        // The first step outside gives the exit; the second would show a repeated one.
        fx.Host.RunFrames(2);

        Assert.Equal(
        [
            "zone.enter(hen)", "hen.enter(zone)",
            "zone.stay(hen)", "hen.stay(zone)",
            "zone.stay(hen)", "hen.stay(zone)",
            "zone.exit(hen)", "hen.exit(zone)",
        ], journal);
    }

    [Fact]
    public void A_mover_walking_through_a_zone_enters_and_leaves_once()
    {
        fx.Ground();
        Zone(new Vector3(0, 1, 3));
        var hen = Hen(Vector3.Zero);
        // Goes 8 units at 0.08 per frame. With her radius of 0.5 the hen overlaps the zone from
        // about z = 1.5 to 4.5, some 37 steps, so a pair that broke off midway would show as a
        // second enter.
        fx.Walk(hen, new Vector3(0, 0, 4), frames: 100);
        Assert.Equal(1, journal.Count(l => l == "zone.enter(hen)"));
        Assert.Equal(1, journal.Count(l => l == "zone.exit(hen)"));
        Assert.True(journal.IndexOf("zone.enter(hen)") < journal.IndexOf("zone.exit(hen)"));
        Assert.Contains("zone.stay(hen)", journal);
    }

    public static TheoryData<string, string[]> Departures => new()
    {
        // The visitor goes away: the zone hears the exit at the next step; the side that went away hears nothing,
        // even when only its collider was switched off.
        { "visitor-off", ["zone.exit(hen)"] },
        { "visitor-collider-disabled", ["zone.exit(hen)"] },
        // A destroyed object lives to the end of its frame: one last stay, then the exit.
        { "visitor-destroyed", ["zone.stay(hen)", "hen.stay(zone)", "zone.exit(hen)"] },
        // The zone goes away: the visitor hears the exit.
        { "zone-off", ["hen.exit(zone)"] },
        { "zone-destroyed", ["zone.stay(hen)", "hen.stay(zone)", "hen.exit(zone)"] },
    };

    [Theory]
    [MemberData(nameof(Departures))]
    public void Leaving_by_being_switched_off_inside_ends_the_pair_with_one_exit(string how, string[] expected)
    {
        var zone = Zone(new Vector3(0, 1, 0));
        var hen = Hen(Vector3.Zero);
        // Two steps take the pair past its enter and into staying; clearing the journal leaves
        // just what the departure causes.
        fx.Host.RunFrames(2);
        journal.Clear();

        switch (how)
        {
            case "visitor-off": hen.Object.SetActive(false); break;
            case "visitor-destroyed": fx.World.Destroy(hen.Object); break;
            case "visitor-collider-disabled": hen.Enabled = false; break; // its object's listener stays live
            case "zone-off": zone.Object.SetActive(false); break;
            case "zone-destroyed": fx.World.Destroy(zone.Object); break;
        }
        // More steps than the departure needs, so a second exit or a stray stay would show up in
        // the journal.
        fx.Host.RunFrames(3);

        Assert.Equal(expected, journal);
    }

    [Fact]
    public void Switched_back_on_inside_is_a_new_enter()
    {
        Zone(new Vector3(0, 1, 0));
        var hen = Hen(Vector3.Zero);
        fx.Host.RunFrames(2);
        journal.Clear();

        // Off and on again with no step between. The pair must still end and start anew in the
        // next step, and as the side that went away the hen hears no exit.
        hen.Object.SetActive(false);
        hen.Object.SetActive(true);
        fx.Host.RunFrames(1);

        Assert.Equal(["zone.exit(hen)", "zone.enter(hen)", "hen.enter(zone)"], journal);
    }

    [Fact]
    public void A_listener_that_switches_the_visitor_off_on_enter_gets_one_exit_and_no_stays()
    {
        var zone = Zone(new Vector3(0, 1, 0));
        zone.GetComponent<TriggerLog>()!.OnEnter = other => other.Object.SetActive(false);
        Hen(Vector3.Zero);
        fx.Host.RunFrames(4);
        // The hen is switched off while the zone is being told, so her own enter never comes, and
        // the zone still gets its exit without a stay before it.
        Assert.Equal(["zone.enter(hen)", "zone.exit(hen)"], journal);
    }

    [Fact]
    public void Static_solids_and_disabled_listeners_hear_nothing()
    {
        var zone = Zone(new Vector3(0, 1, 0));
        // Neither the zone nor the wall may hear of the other: an overlap with a solid that has no
        // body and is no mover makes no pair.
        var wall = fx.Box("wall", new Vector3(0, 1, 0), Vector3.One); // a static solid inside the zone
        wall.Object.AddComponent(new TriggerLog { Journal = journal });
        var hen = Hen(Vector3.Zero);
        // Silences the hen's own log only; the zone must still hear her enter.
        hen.GetComponent<TriggerLog>()!.Enabled = false;
        fx.Host.RunFrames(1);
        Assert.Equal(["zone.enter(hen)"], journal);
    }

    [Fact]
    public void Rigid_bodies_trigger_too_even_kinematic_ones_moved_by_their_transform()
    {
        Zone(new Vector3(5, 1, 0));
        var ball = fx.World.CreateObject("ball", new Vector3(0, 1, 0));
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<RigidBody>().IsKinematic = true;
        fx.Host.RunFrames(1);
        // Set down inside the zone by its transform, with no velocity. The ball has no log, so
        // only the zone's side is written.
        ball.Transform.Position = new Vector3(5, 1, 0);
        fx.Host.RunFrames(1);
        Assert.Equal(["zone.enter(ball)"], journal);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_hear()
    {
        var zone = Zone(new Vector3(0, 1, 0));
        // TriggerLog writes its entry before calling the hook, so zone.enter is in the journal
        // although the call throws.
        zone.GetComponent<TriggerLog>()!.OnEnter = _ => throw new InvalidOperationException("boom");
        Hen(Vector3.Zero);
        fx.Host.RunFrames(1);
        Assert.Equal(["zone.enter(hen)", "hen.enter(zone)"], journal);
        // The exception does not get out of RunFrames; it ends up in the host's log, and the hen
        // is told after it.
        Assert.Contains(fx.Host.Log.Lines, l => l.Contains("trigger enter threw", StringComparison.Ordinal));
    }
}
