/*
 * Checks how a button's click event treats its listeners: targets that have been destroyed,
 * listeners that throw, and removal. The tests call Click directly instead of moving the pointer.
 * UiFixture.Button already adds one listener, which records the button's name, so it counts
 * towards the totals and shows up in the clicks list.
 */
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Tests.UI;

public class ListenerTests
{
    /// <summary>
    /// Being a component, it can serve as a listener's target and be destroyed, while Runs stays
    /// readable through the test's own reference.
    /// </summary>
    private sealed class Task : Component
    {
        public int Runs;

        public void Run() => Runs++;
    }

    private readonly UiFixture ui = new();

    [Fact]
    public void A_listener_whose_target_was_destroyed_does_nothing_and_the_others_still_run()
    {
        var clicks = new List<string>();
        var button = ui.Button("action", 0, 0, 100, 100, clicks);
        var first = ui.Host.World.CreateObject("checkpoint 1").AddComponent<Task>();
        var second = ui.Host.World.CreateObject("checkpoint 2").AddComponent<Task>();
        var onlyComponent = ui.Host.World.CreateObject("checkpoint 3").AddComponent<Task>();
        button.OnClick.AddListener(first, first.Run);
        button.OnClick.AddListener(second, second.Run);
        button.OnClick.AddListener(onlyComponent, onlyComponent.Run);

        // Covers both ways a target can go: with its whole object, or as a component taken off an
        // object that lives on.
        first.Object.Destroy();
        ui.Host.World.Destroy(onlyComponent);
        ui.Host.RunFrames(1);
        Assert.True(button.Click());

        Assert.Equal(0, first.Runs);
        Assert.Equal(0, onlyComponent.Runs);
        Assert.Equal(1, second.Runs);
        Assert.Equal(["action"], clicks);
        // Four listeners were added, counting the fixture's own; the two with destroyed targets
        // are gone.
        Assert.Equal(2, button.OnClick.ListenerCount);
    }

    [Fact]
    public void Each_added_listener_runs_and_one_that_throws_is_logged_without_stopping_the_rest()
    {
        var clicks = new List<string>();
        var button = ui.Button("action", 0, 0, 100, 100, clicks);
        var task = ui.Host.World.CreateObject("checkpoint").AddComponent<Task>();
        // Added ahead of the working listeners, so an exception that escaped would leave Runs at
        // 0. The same method is then added twice and has to run twice.
        button.OnClick.AddListener(task, () => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(task, task.Run);
        button.OnClick.AddListener(task, task.Run);

        button.Click();

        Assert.Equal(2, task.Runs);
        Assert.Contains(ui.Host.Log.Lines, l => l.Contains("click listener", StringComparison.Ordinal));
    }

    [Fact]
    public void Remove_all_listeners_leaves_none()
    {
        var clicks = new List<string>();
        var button = ui.Button("action", 0, 0, 100, 100, clicks);
        button.OnClick.RemoveAllListeners();

        button.Click();

        Assert.Empty(clicks);
    }
}
