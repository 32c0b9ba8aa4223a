/*
 * Checks OnOffEnv, a trigger volume that switches one set of objects on and another off when the
 * hen enters, and whose DoorPosition clears the animation flags of a parent door. Build makes the
 * volume with its objects, optionally under a parent, and Walk brings in a character with a given
 * tag. DoorPosition is called directly, with no one entering.
 */
using System.Numerics;
using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Tests.Objectives;

public class SwitchVolumeTests
{
    private readonly HeadlessHost host = new(frameTime: 0.02f);

    private (OnOffEnv Switch, SceneObject On, SceneObject Off) Build(SceneObject? parent = null)
    {
        var volume = host.World.CreateObject("Doorway", parent);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        box.Center = new Vector3(0f, 1f, 0f);
        box.IsTrigger = true;
        var on = host.World.CreateObject("OpenDoor");
        on.SetActive(false);
        var off = host.World.CreateObject("ClosedDoor");
        var control = volume.AddComponent<OnOffEnv>();
        // The second entry starts active, unlike the first, so the tests can tell whether a swap
        // ever switches it off.
        control.OnObject = [on, host.World.CreateObject("Unused")];
        control.OffObject = [off];
        return (control, on, off);
    }

    private void Walk(string tag, Vector3 to)
    {
        var walker = host.World.CreateObject(tag, new Vector3(0f, 0f, -30f));
        walker.Tag = tag;
        walker.AddComponent<CharacterMover>();
        // A frame passes with the walker 30 units away, so that the move below is a real entry
        // into the volume.
        host.RunFrames(1);
        walker.Transform.Position = to;
        host.RunFrames(1);
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Ally", false)]
    [InlineData("Enemy", false)]
    public void Only_the_hen_swaps_the_objects(string tag, bool swapped)
    {
        var (control, on, off) = Build();

        Walk(tag, control.Transform.Position);

        Assert.Equal(swapped, on.ActiveSelf);
        Assert.Equal(!swapped, off.ActiveSelf);
        // This holds for every tag, because the object was on from the start.
        Assert.True(control.OnObject[1].ActiveSelf);
    }

    [Fact]
    public void DoorPosition_clears_both_door_parameters_of_the_parent()
    {
        var door = host.World.CreateObject("Door");
        var machine = door.AddComponent<AnimationStateMachine>();
        // Both flags are raised first, since a flag that was never set would read false even if
        // DoorPosition did nothing.
        machine.SetBool("Open", true);
        machine.SetBool("Close", true);
        var (control, _, _) = Build(parent: door);

        control.DoorPosition();

        Assert.False(machine.GetBool("Open"));
        Assert.False(machine.GetBool("Close"));
    }

    [Fact]
    public void DoorPosition_without_a_door_does_nothing()
    {
        // The volume has no parent here, so there is no state machine to find.
        var (control, _, _) = Build();

        control.DoorPosition();

        // An empty log shows that the missing door is passed over without any message being
        // written.
        Assert.Empty(host.Log.Lines);
    }
}
