using System.Numerics;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Platform.Tests.UI;

public sealed class LayoutTests
{
    // A list of rows of three: the vertical group stacks the rows, each row places its items left to right,
    // and the content grows to hold every row.
    [Fact]
    public void RowsOfThreeStackInAList()
    {
        using var ui = new UiScene();
        var list = ui.Add<VerticalLayoutGroup>("Content", 0f, 0f, 1000f, 100f);
        list.Spacing = 20f;
        list.Padding = new RectOffset(10f, 10f, 30f, 30f);
        list.ChildControlHeight = true;
        list.ChildControlWidth = true;
        list.ChildForceExpandWidth = true;
        list.SceneObject.AddComponent<ContentSizeFitter>();
        var items = new RectTransform[7];
        for (var i = 0; i < 7; i++)
        {
            if (i % 3 == 0)
            {
                var row = Ui.Create<HorizontalLayoutGroup>($"Row{i / 3}", list.SceneObject);
                row.Spacing = 30f;
                row.ChildControlWidth = false;
                row.ChildControlHeight = false;
            }

            var parent = list.RectTransform.Transform.GetChild(i / 3).SceneObject;
            items[i] = Ui.CreateRect($"Item{i}", parent);
            items[i].SizeDelta = new Vector2(300f, 400f);
        }

        ui.Host.Step();

        // Three rows of 400 with two gaps of 20 and padding 30 + 30.
        Assert.Equal(1300f, list.RectTransform.Size.Y, 3);
        Assert.Equal(980f, list.RectTransform.Transform.GetChild(0).SceneObject.GetComponent<RectTransform>()!.Size.X, 3);
        var first = items[0].ScreenRect;
        var second = items[1].ScreenRect;
        var fourth = items[3].ScreenRect;
        Assert.Equal(10f, first.X, 3);
        Assert.Equal(340f, second.X, 3);
        Assert.Equal(first.Y - 420f, fourth.Y, 3);
        Assert.Equal(list.RectTransform.ScreenRect.YMax - 30f, first.YMax, 3);
    }

    // A row stretched over a panel, moved and resized after it was laid out, places its items
    // from where it now is; an item's screen rectangle follows the panel's move at once.
    [Fact]
    public void AMovedRowPlacesItsItemsFromItsNewPlace()
    {
        using var ui = new UiScene();
        var panel = ui.Add<Image>("Panel", 100f, 100f, 600f, 100f);
        var row = Ui.Create<HorizontalLayoutGroup>("Row", panel.SceneObject);
        row.RectTransform.Stretch();
        row.Spacing = 10f;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildAlignment = UiAlignment.UpperRight;
        var items = new RectTransform[2];
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = Ui.CreateRect($"Item{i}", row.SceneObject);
            items[i].SizeDelta = new Vector2(200f, 100f);
        }

        ui.Host.Step();
        Assert.Equal(new Rect(500f, 100f, 200f, 100f), items[1].ScreenRect);

        panel.RectTransform.AnchoredPosition += new Vector2(50f, 200f);
        Assert.Equal(new Rect(550f, 300f, 200f, 100f), items[1].ScreenRect);

        panel.RectTransform.SizeDelta = new Vector2(800f, 300f);
        ui.Host.Step();
        Assert.Equal(new Rect(750f, 500f, 200f, 100f), items[1].ScreenRect);
    }

    // Flexible children share the spare room by weight; alignment places a row that does not fill its group.
    [Fact]
    public void FlexibleChildrenShareTheRoomAndAlignmentCentres()
    {
        using var ui = new UiScene();
        var bar = ui.Add<HorizontalLayoutGroup>("Bar", 0f, 0f, 1000f, 100f);
        var a = Ui.Create<LayoutElement>("A", bar.SceneObject);
        a.PreferredWidth = 100f;
        a.FlexibleWidth = 1f;
        var b = Ui.Create<LayoutElement>("B", bar.SceneObject);
        b.PreferredWidth = 100f;
        b.FlexibleWidth = 3f;

        ui.Host.Step();
        Assert.Equal(300f, a.RectTransform.Size.X, 3);
        Assert.Equal(700f, b.RectTransform.Size.X, 3);

        a.FlexibleWidth = -1f;
        b.FlexibleWidth = -1f;
        bar.ChildAlignment = UiAlignment.MiddleCenter;
        ui.Host.Step();
        Assert.Equal(400f, a.RectTransform.ScreenRect.X, 3);
        Assert.Equal(500f, b.RectTransform.ScreenRect.X, 3);
    }

    // Inactive children leave the layout; the rest close up.
    [Fact]
    public void InactiveChildrenLeaveTheLayout()
    {
        using var ui = new UiScene();
        var column = ui.Add<VerticalLayoutGroup>("Column", 0f, 0f, 200f, 1000f);
        column.ChildControlHeight = false;
        var first = Ui.CreateRect("First", column.SceneObject);
        var second = Ui.CreateRect("Second", column.SceneObject);
        ui.Host.Step();
        Assert.Equal(800f, second.ScreenRect.Y, 3);

        first.SceneObject.SetActive(false);
        ui.Host.Step();
        Assert.Equal(900f, second.ScreenRect.Y, 3);
    }
}
