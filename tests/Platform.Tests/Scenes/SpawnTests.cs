/*
 * Checks that spawning a template makes a deep copy whose references are mapped. What pointed at a
 * part of the template points at the matching part of the copy, and what pointed elsewhere stays
 * as it was. The test fills one Holder with references of several kinds, spawns the template once,
 * and compares the copy's fields with the copy's own tree.
 */
using System.Numerics;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Tests.Scenes;

public class SpawnTests
{
    /// <summary>
    /// A plain data class rather than a component. It checks that the copy also follows references
    /// nested inside such an object.
    /// </summary>
    [Serializable]
    public sealed class Wave
    {
        public SceneObject[] Members = [];
        public int Count;
    }

    private sealed class Holder : Component
    {
        public SceneObject? Inside;
        public Holder? Sibling;
        public Transform? Hand;
        public SceneObject? Outside;
        public List<SceneObject> List = [];
        public Wave Record = new();
        public float[] Numbers = [];
        /// <summary>
        /// Counts creation calls for each instance. The copy must show 1 and the template's holder
        /// 0.
        /// </summary>
        public int Created;

        protected internal override void OnCreate() => Created++;
    }

    [Fact]
    public void A_copy_points_inside_itself_and_keeps_outside_references()
    {
        var host = new HeadlessHost();
        var outside = host.World.CreateObject("outside");
        var template = SceneObject.CreateTemplate("rat");
        var body = template.CreateChild("body");
        var hand = body.CreateChild("hand");
        var holder = template.AddComponent<Holder>();
        var other = body.AddComponent<Holder>();
        holder.Inside = body;
        holder.Sibling = other;
        holder.Hand = hand.Transform;
        // Belongs to the world and not to the template, so the copy must keep this very object.
        holder.Outside = outside;
        // Mixes an inner and an outer reference, so the mapping has to be decided for each
        // element.
        holder.List = [body, outside];
        holder.Record = new Wave { Members = [hand], Count = 3 };
        holder.Numbers = [1f, 2f];

        var copy = host.World.Spawn(template, new Vector3(1, 2, 3), Quaternion.Identity);

        var h = copy.GetComponent<Holder>()!;
        Assert.NotSame(holder, h);
        // GetChild(0) is the copied body, and its own first child is the copied hand. The checks
        // walk this path to find the expected targets.
        Assert.Same(copy.GetChild(0), h.Inside);
        Assert.Same(copy.GetChild(0).GetComponent<Holder>(), h.Sibling);
        Assert.Same(copy.GetChild(0).GetChild(0).Transform, h.Hand);
        Assert.Same(outside, h.Outside);
        Assert.Equal([copy.GetChild(0), outside], h.List);
        // The list itself must be new too, or changing the copy's list would change the
        // template's. The same goes for the number array below.
        Assert.NotSame(holder.List, h.List);
        Assert.Same(copy.GetChild(0).GetChild(0), h.Record.Members[0]);
        Assert.Equal(3, h.Record.Count);
        Assert.NotSame(holder.Numbers, h.Numbers);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal(1, h.Created);
        Assert.Equal(0, holder.Created); // the template never comes to life
        // Spawning must not redirect the template's own references to the copy.
        Assert.Same(holder.Inside, body);
    }
}
