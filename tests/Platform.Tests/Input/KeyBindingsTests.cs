/*
 * Checks the table that ties keys and gamepad buttons to actions, each action having a fixed
 * number of slots. The main rule is that one key serves one action, so Bind takes a key away from
 * its former owner, returns that owner, and returns null if no other action lost it. Every test
 * starts from the shipped keys in a new KeyBindings, and several expected values depend on those
 * defaults.
 */
using CoopFamily.Platform.Input;

namespace CoopFamily.Platform.Tests.Input;

public sealed class KeyBindingsTests
{
    private readonly KeyBindings keys = new();

    [Fact]
    public void A_key_in_use_moves_to_the_new_action_and_the_old_one_shows_unbound()
    {
        var from = keys.Bind(InputAction.Jump, 0, Key.F);

        Assert.Equal(InputAction.Peck, from);
        Assert.Equal(InputAction.Jump, keys.ActionOf(Key.F));
        Assert.Equal(Key.None, keys.KeyAt(InputAction.Peck, 0));
        Assert.Empty(keys.KeysFor(InputAction.Peck));
        Assert.Equal(KeyNames.Unbound, keys.Hint(InputAction.Peck));
        Assert.Equal([Key.F], keys.KeysFor(InputAction.Jump)); // Space left with the slot it was in
        Assert.Null(keys.ActionOf(Key.Space));
    }

    [Fact]
    public void A_gamepad_button_in_use_moves_too()
    {
        // Slot 1 is filled beside A in slot 0, so Jump ends with both buttons; Peck keeps its
        // other one.
        Assert.Equal(InputAction.Peck, keys.Bind(InputAction.Jump, 1, PadButton.B));

        Assert.Equal([PadButton.A, PadButton.B], keys.PadsFor(InputAction.Jump));
        Assert.Equal([PadButton.RightShoulder], keys.PadsFor(InputAction.Peck));
    }

    [Fact]
    public void Rebinding_a_key_to_its_own_action_moves_nothing()
    {
        // W moves from slot 0 to slot 1 of the same action, leaving slot 0 empty instead of
        // holding W twice.
        Assert.Null(keys.Bind(InputAction.WalkForward, 1, Key.W));

        Assert.Equal(Key.None, keys.KeyAt(InputAction.WalkForward, 0));
        Assert.Equal([Key.W], keys.KeysFor(InputAction.WalkForward));
    }

    [Theory]
    [InlineData(Key.N)]
    [InlineData(Key.F11)]
    [InlineData(Key.Enter)]
    public void Keys_the_game_keeps_for_itself_are_refused(Key key)
    {
        Assert.Throws<ArgumentException>(() => keys.Bind(InputAction.Peck, 0, key));
        // The refused call must leave the old binding in place.
        Assert.Equal([Key.F], keys.KeysFor(InputAction.Peck));
    }

    [Fact]
    public void No_key_or_button_ever_serves_two_actions()
    {
        // A fixed seed makes the 500 rounds repeat exactly. Reserved keys are filtered out because
        // Bind throws on them.
        var random = new Random(19);
        var choices = Enum.GetValues<Key>().Where(k => !KeyBindings.Reserved.Contains(k)).ToArray();
        var pads = Enum.GetValues<PadButton>();
        for (var i = 0; i < 500; i++)
        {
            var action = KeyBindings.Actions[random.Next(KeyBindings.Actions.Count)];
            keys.Bind(action, random.Next(KeyBindings.Slots), choices[random.Next(choices.Length)]);
            keys.Bind(action, random.Next(KeyBindings.Slots), pads[random.Next(pads.Length)]);
        }

        // KeysFor leaves out empty slots, so several unbound slots do not count as duplicates.
        var allKeys = KeyBindings.Actions.SelectMany(keys.KeysFor).ToList();
        var allPads = KeyBindings.Actions.SelectMany(keys.PadsFor).ToList();
        Assert.Equal(allKeys.Count, allKeys.Distinct().Count());
        Assert.Equal(allPads.Count, allPads.Distinct().Count());
    }

    [Fact]
    public void Reset_brings_back_the_shipped_keys_and_tells_the_watchers()
    {
        // Bound before the handler is attached, so the count covers the reset alone: one notice
        // for the whole table, not one for each action.
        keys.Bind(InputAction.Peck, 0, Key.G);
        var changes = 0;
        keys.Changed += () => changes++;

        keys.ResetToDefaults();

        Assert.Equal(1, changes);
        Assert.All(KeyBindings.Actions, a => Assert.True(keys.IsDefault(a)));
        Assert.Equal([Key.F], keys.KeysFor(InputAction.Peck));
        Assert.Equal("F", keys.Hint(InputAction.Peck));
    }
}
