/*
 * Checks when a slider changes its value and reports it, through code and through dragging. The
 * constructor runs before each test and gives it a new slider whose change events are collected in
 * a list, so the expected lists hold one entry per real change.
 */
using System.Numerics;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Tests.UI;

public class SliderTests
{
    private readonly UiFixture ui = new();
    private readonly List<float> changes = [];
    private readonly Slider slider;

    public SliderTests()
    {
        var obj = ui.Panel("volume", 100, 100, 200, 40);
        slider = obj.AddComponent<Slider>();
        slider.OnValueChanged.AddListener(slider, changes.Add);
    }

    [Fact]
    public void Value_changed_runs_only_when_the_value_changes()
    {
        slider.Value = 0.5f;
        slider.Value = 0.5f;
        slider.Value = 2f;   // clamped to 1
        slider.Value = 1.5f; // still 1
        // NaN adds no entry to the list, and the silent setter after it changes the value without
        // an event.
        slider.Value = float.NaN;
        slider.SetValueWithoutNotify(0.2f);

        Assert.Equal([0.5f, 1f], changes);
        Assert.Equal(0.2f, slider.Value);
    }

    [Fact]
    public void Dragging_sets_the_value_along_the_slider_and_a_still_pointer_changes_nothing()
    {
        ui.Host.Input.PointerPosition = new Vector2(150, 120);
        ui.Host.Input.Hold(PointerButton.Left);
        ui.Host.RunFrames(3);
        ui.Host.Input.PointerPosition = new Vector2(400, 120); // beyond the right end
        ui.Host.RunFrames(1);
        ui.Host.Input.Release(PointerButton.Left);
        ui.Host.RunFrames(1);

        // The slider spans x 100 to 300, so 150 gives (150 - 100) / 200 = 0.25, reported once over
        // three frames. At 400 the drag goes on outside the slider and stops at 1.
        Assert.Equal([0.25f, 1f], changes);
    }

    [Fact]
    public void Narrowing_the_range_clamps_the_value()
    {
        slider.Value = 0.8f;
        slider.Max = 0.5f;

        Assert.Equal(0.5f, slider.Value);
        Assert.Equal([0.8f, 0.5f], changes);
    }
}
