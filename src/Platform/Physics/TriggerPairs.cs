/*
 * Turns overlaps between trigger volumes and moving colliders into calls on the listeners of both
 * objects. Step gathers this step's pairs from the broad phase, queues events by comparing them
 * with the last step's, swaps the two generations and only then dispatches. Leave edits the last
 * generation between steps, or from inside a listener, and parks its exits for the next Step.
 * Within a step, parked exits go out first, then new exits, then enters and stays.
 */
using CoopFamily.Platform.Logging;

namespace CoopFamily.Platform.Physics;

/// <summary>
/// The overlaps between trigger volumes and moving colliders, step by step: the pairs of the last step against
/// the pairs of this one give the enters, stays and exits (see <see cref="ITriggerListener"/> for the rules).
/// </summary>
internal sealed class TriggerPairs(ILog log)
{
    private enum Kind { Enter, Stay, Exit }

    private readonly record struct Event(Kind Kind, Collider Receiver, Collider Other);

    /// <summary>
    /// Each generation is a list, which fixes the event order, plus a set with the same pairs for
    /// quick lookup; the two must change together.
    /// </summary>
    private List<(Collider Trigger, Collider Other)> previous = [];
    private List<(Collider Trigger, Collider Other)> current = [];
    private HashSet<(Collider, Collider)> previousSet = [];
    private HashSet<(Collider, Collider)> currentSet = [];
    private readonly List<Event> events = [];
    private readonly List<Event> pendingExits = [];
    private readonly List<Collider> candidates = [];

    /// <summary>A collider stopped being live: its pairs end now; the other sides hear the exit at the next step.</summary>
    public void Leave(Collider collider)
    {
        for (var i = 0; i < previous.Count; i++)
        {
            var (trigger, other) = previous[i];
            if (trigger == collider) pendingExits.Add(new Event(Kind.Exit, other, trigger));
            else if (other == collider) pendingExits.Add(new Event(Kind.Exit, trigger, other));
            else continue;
            // Were the pair left in the set, a collider that came back before the next step would
            // get a stay instead of an enter.
            previousSet.Remove(previous[i]);
        }
        previous.RemoveAll(p => p.Trigger == collider || p.Other == collider);
    }

    public void Step(List<Collider> triggers, BroadPhase grid)
    {
        events.Clear();
        events.AddRange(pendingExits);
        pendingExits.Clear();
        current.Clear();
        currentSet.Clear();
        foreach (var trigger in triggers)
        {
            ref readonly var volume = ref trigger.WorldShape;
            candidates.Clear();
            grid.Query(volume.Bounds, candidates);
            foreach (var other in candidates)
            {
                // A collider that is no longer live, or sits on the trigger's own object, makes no
                // pair.
                if (other == trigger || other.Physics is null || other.Object == trigger.Object) continue;
                if (other.IsTrigger && other is not CharacterMover) continue;
                // Scenery without a rigid body is skipped; only character movers and colliders
                // attached to a body count.
                if (other is not CharacterMover && other.AttachedBody is null) continue;
                ref readonly var form = ref other.WorldShape;
                // The cheap bounds test spares the exact one. Separation must be below zero, so
                // shapes that merely touch at 0 do not overlap.
                if (!Geometry.BoundsOverlap(volume, form, 0f) || Geometry.Separation(volume, form, out _) >= 0f) continue;
                current.Add((trigger, other));
                currentSet.Add((trigger, other));
            }
        }
        candidates.Clear();
        foreach (var pair in previous)
        {
            if (currentSet.Contains(pair)) continue;
            events.Add(new Event(Kind.Exit, pair.Trigger, pair.Other));
            events.Add(new Event(Kind.Exit, pair.Other, pair.Trigger));
        }
        foreach (var pair in current)
        {
            // For a pair overlapping in steps 1 and 2 but not 3, this gives enter, then stay; the
            // loop above gives the exit.
            var kind = previousSet.Contains(pair) ? Kind.Stay : Kind.Enter;
            events.Add(new Event(kind, pair.Trigger, pair.Other));
            events.Add(new Event(kind, pair.Other, pair.Trigger));
        }
        (previous, current) = (current, previous);
        (previousSet, currentSet) = (currentSet, previousSet);
        // Runs after the swap, so a Leave called by a listener finds this step's pairs in
        // previous.
        Dispatch();
    }

    private void Dispatch()
    {
        for (var e = 0; e < events.Count; e++)
        {
            var ev = events[e];
            // An enter or stay whose pair ended during this dispatch (a listener switched something off) is dropped.
            if (ev.Kind != Kind.Exit && (ev.Receiver.Physics is null || ev.Other.Physics is null)) continue;
            var components = ev.Receiver.Object.Components;
            for (var c = 0; c < components.Count; c++)
            {
                var component = components[c];
                if (component is not ITriggerListener listener || !component.IsActiveAndEnabled) continue;
                // A listener that throws is logged, and the remaining listeners and events still
                // get their turn.
                try
                {
                    switch (ev.Kind)
                    {
                        case Kind.Enter: listener.TriggerEnter(ev.Other); break;
                        case Kind.Stay: listener.TriggerStay(ev.Other); break;
                        default: listener.TriggerExit(ev.Other); break;
                    }
                }
                catch (Exception exception)
                {
                    log.Error($"{component}: trigger {ev.Kind.ToString().ToLowerInvariant()} threw", exception);
                }
            }
        }
        events.Clear();
    }
}
