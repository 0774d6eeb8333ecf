/*
 * Drives sliders, toggles and toggle groups with a simulated pointer in a UiScene and checks their
 * values, change events and linked visuals. Pointer input is followed by a host step so that the
 * controls see it, while values set in code are checked at once, without a step. Each test builds
 * its own scene and places controls at fixed positions, so the pointer coordinates only make sense
 * together with the rectangles passed to Add.
 */
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Platform.Tests.UI;

public sealed class ControlTests
{
    // Dragging a slider sets its value from the pointer; past either end the value clamps to 0 or 1.
    [Theory]
    [InlineData(300f, 0.5f)]
    [InlineData(-500f, 0f)]
    [InlineData(2000f, 1f)]
    public void SliderDraggedPastItsEndsClamps(float dragToX, float expected)
    {
        using var ui = new UiScene();
        var slider = ui.Add<Slider>("Music", 100f, 100f, 400f, 60f);
        slider.SceneObject.AddComponent<Image>();
        var fill = Ui.CreateRect("Fill", slider.SceneObject);
        slider.FillRect = fill;
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);

        // The press must land inside the slider (x 100 to 500, y 100 to 160) to start the drag. It
        // also moves the value to (120 - 100) / 400 = 0.05, so dragging back to 0 is still a
        // change to report.
        ui.Host.Press(new Vector2(120f, 130f));
        ui.Host.Step();
        // The value is the pointer's share of the width: (300 - 100) / 400 = 0.5. At -500 and 2000
        // the pointer is outside the rectangle, yet the drag goes on and the value clamps.
        ui.Host.Move(new Vector2(dragToX, 130f));
        ui.Host.Step();
        ui.Host.Release();
        ui.Host.Step();

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(expected, changes[^1], 3);
        Assert.Equal(expected, fill.AnchorMax.X, 3);
    }

    // A slider set in code clamps as well, and a non-interactable one ignores the pointer.
    [Fact]
    public void SliderValueClampsAndIgnoresPointerWhenLocked()
    {
        using var ui = new UiScene();
        var slider = ui.Add<Slider>("Hp", 100f, 100f, 400f, 60f);
        slider.SceneObject.AddComponent<Image>();
        slider.Value = 7f;
        Assert.Equal(1f, slider.Value);

        slider.Interactable = false;
        // An interactable slider would drop to (110 - 100) / 400 = 0.025 here, so a value still at
        // 1 proves the tap was ignored.
        ui.Tap(110f, 130f);
        Assert.Equal(1f, slider.Value);
    }

    // Clicking toggles of a group keeps exactly one on; clicking the one that is on leaves it on.
    [Fact]
    public void ToggleGroupKeepsOneOn()
    {
        using var ui = new UiScene();
        var group = ui.Add<ToggleGroup>("Tabs", 0f, 0f, 1080f, 200f);
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            toggles[i] = ui.Add<Image>($"Tab{i}", i * 300f, 0f, 200f, 200f, group.SceneObject).SceneObject.AddComponent<Toggle>();
            toggles[i].Group = group;
        }

        // Switched on before the listeners are added, so this change stays out of the recorded
        // list.
        toggles[0].IsOn = true;
        var changes = new List<string>();
        toggles[0].OnValueChanged.AddListener(v => changes.Add($"0:{v}"));
        toggles[1].OnValueChanged.AddListener(v => changes.Add($"1:{v}"));

        // Tabs are 200 wide and start every 300, so x 350 falls in the second one, which spans 300
        // to 500.
        ui.Tap(350f, 100f);
        Assert.Equal(new[] { false, true, false }, new[] { toggles[0].IsOn, toggles[1].IsOn, toggles[2].IsOn });
        // Order matters: the toggle that loses its place reports before the one that takes it.
        Assert.Equal(new[] { "0:False", "1:True" }, changes);

        ui.Tap(350f, 100f);
        Assert.True(toggles[1].IsOn);
        Assert.Same(toggles[1], group.ActiveToggle);

        // Setting the value in code must go through the group too, switching the second toggle off
        // without a tap.
        toggles[2].IsOn = true;
        Assert.Equal(new[] { false, false, true }, new[] { toggles[0].IsOn, toggles[1].IsOn, toggles[2].IsOn });
    }

    // A toggle's checkmark shows exactly while it is on.
    [Fact]
    public void ToggleShowsItsCheckmarkWhileOn()
    {
        using var ui = new UiScene();
        var toggle = ui.Add<Image>("Vibration", 0f, 0f, 100f, 100f).SceneObject.AddComponent<Toggle>();
        var check = Ui.Create<Image>("Check", toggle.SceneObject);
        toggle.Graphic = check;
        toggle.IsOn = false;
        Assert.False(check.Enabled);

        ui.Tap(50f, 50f);

        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
    }
}
