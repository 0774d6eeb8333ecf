/*
 * Checks how a ScrollView scrolls, drags and clips, using exact screen coordinates with y pointing
 * up. Each test makes its own UiScene and calls Build for a tall content with one button at its
 * top. Pointer input is queued on the host and handled when it steps, and clicks are collected in
 * the list handed to Build.
 */
using System.Numerics;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Platform.Tests.UI;

public sealed class ScrollViewTests
{
    private static (ScrollView View, RectTransform Content, Button Item) Build(UiScene ui, System.Collections.Generic.List<string> clicks)
    {
        var view = ui.Add<Image>("List", 100f, 100f, 400f, 1000f).SceneObject.AddComponent<ScrollView>();
        var content = Ui.CreateRect("Content", view.SceneObject);
        // Pinned by its top edge, the content spans y -1900 to 1100 behind a view spanning 100 to
        // 1100, which leaves 2000 units of scroll.
        content.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 3000f));
        view.Content = content;
        var item = Ui.Create<Image>("Item", content.SceneObject);
        item.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 200f));
        var button = item.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add("Item"));
        // Without inertia the content rests where the drag left it, so positions can be compared
        // exactly after the release.
        view.Inertia = false;
        return (view, content, button);
    }

    // The normalised position runs from 1 (top shown) to 0 (bottom shown) and moves the content to match.
    [Fact]
    public void NormalisedPositionMovesTheContent()
    {
        using var ui = new UiScene();
        var (view, content, _) = Build(ui, new());

        Assert.Equal(1f, view.VerticalNormalizedPosition, 3);
        view.VerticalNormalizedPosition = 0f;
        Assert.Equal(100f, content.ScreenRect.Y, 3);
        view.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(0.5f, view.VerticalNormalizedPosition, 3);
        // Half of the 2000 range lifts the content's top 1000 above the view's top at 1100.
        Assert.Equal(1100f + 1000f, content.ScreenRect.YMax, 3);
    }

    // Dragging scrolls the content but never past its ends, and the drag does not click the item under the press.
    [Fact]
    public void DragScrollsWithinTheEndsAndCancelsTheClick()
    {
        using var ui = new UiScene();
        var clicks = new System.Collections.Generic.List<string>();
        var (view, content, _) = Build(ui, clicks);

        // The press lands on the item, which spans y 900 to 1100; the 500 drag then lifts the
        // content's top from 1100 to 1600.
        ui.Host.Press(new Vector2(300f, 1000f));
        ui.Host.Step();
        ui.Host.Move(new Vector2(300f, 1500f));
        ui.Host.Step();
        ui.Host.Release();
        ui.Host.Step();
        Assert.Equal(1600f, content.ScreenRect.YMax, 3);
        Assert.Empty(clicks);

        ui.Host.Press(new Vector2(300f, 200f));
        ui.Host.Step();
        // This drag asks for 4800 but only 1500 of the range is left, so the content stops with
        // its bottom on the view's bottom.
        ui.Host.Move(new Vector2(300f, 5000f));
        ui.Host.Step();
        ui.Host.Release();
        ui.Host.Step();
        Assert.Equal(0f, view.VerticalNormalizedPosition, 3);
        Assert.Equal(100f, content.ScreenRect.Y, 3);
    }

    // Only what lies inside the viewport takes the pointer: an item scrolled out of view cannot be clicked.
    [Fact]
    public void ItemsOutsideTheViewportAreNotClickable()
    {
        using var ui = new UiScene();
        var clicks = new System.Collections.Generic.List<string>();
        var (view, content, _) = Build(ui, clicks);
        ui.Tap(300f, 1050f);
        Assert.Equal(new[] { "Item" }, clicks);

        content.AnchoredPosition = new Vector2(0f, 600f);
        // The item now spans y 1500 to 1700, so the tap is within its rectangle but above the
        // view's top.
        ui.Tap(300f, 1050f + 600f);
        Assert.Single(clicks);
        Assert.NotNull(view);
    }
}
