using System.Numerics;
using Swarmline.Platform.Tests.Support;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Platform.Tests.UI;

public sealed class RectLayoutTests
{
    // Rectangles land where their anchors, pivot, offset and size put them, in screen pixels,
    // on a canvas the size of the reference (scale 1) and on a half-size window (scale 0.5).
    [Theory]
    [InlineData("centre", 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 1080, 1920, 440f, 910f, 200f, 100f)]
    [InlineData("centre offset", 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, -50f, 200f, 100f, 1080, 1920, 540f, 860f, 200f, 100f)]
    [InlineData("lower left corner", 0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 200f, 100f, 1080, 1920, 10f, 20f, 200f, 100f)]
    [InlineData("upper right corner", 1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 200f, 100f, 1080, 1920, 870f, 1800f, 200f, 100f)]
    [InlineData("upper left, pivot centre", 0f, 1f, 0f, 1f, 0.5f, 0.5f, 100f, -50f, 200f, 100f, 1080, 1920, 0f, 1820f, 200f, 100f)]
    [InlineData("stretch full", 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 1080, 1920, 0f, 0f, 1080f, 1920f)]
    [InlineData("stretch inset", 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -60f, 1080, 1920, 20f, 30f, 1040f, 1860f)]
    [InlineData("stretch bottom bar", 0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 0f, 0f, 150f, 1080, 1920, 0f, 0f, 1080f, 150f)]
    [InlineData("centre, half window", 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, 0f, 200f, 100f, 540, 960, 270f, 455f, 100f, 50f)]
    [InlineData("upper right, half window", 1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 200f, 100f, 540, 960, 435f, 900f, 100f, 50f)]
    [InlineData("stretch inset, half window", 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -60f, 540, 960, 10f, 15f, 520f, 930f)]
    public void RectangleLandsOnScreen(string name, float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, int screenW, int screenH, float x, float y, float w, float h)
    {
        using var host = new TestHost();
        host.World.Screen.SetSize(screenW, screenH);
        var canvas = Ui.CreateCanvas(host.World);
        var rt = Ui.CreateRect(name, canvas.SceneObject);
        rt.Place(new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(pivotX, pivotY), new Vector2(posX, posY), new Vector2(sizeX, sizeY));

        var r = rt.ScreenRect;

        Assert.Equal(x, r.X, 3);
        Assert.Equal(y, r.Y, 3);
        Assert.Equal(w, r.Width, 3);
        Assert.Equal(h, r.Height, 3);
    }

    // A wider window than the reference keeps the reference height on screen (the tighter side wins).
    [Fact]
    public void CanvasFitsTheReferenceOnTheTighterSide()
    {
        using var host = new TestHost();
        host.World.Screen.SetSize(1080, 960);
        var canvas = Ui.CreateCanvas(host.World);

        Assert.Equal(0.5f, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(2160f, 1920f), canvas.Size);
    }

    // Children follow when the window changes size and when their parent resizes.
    [Fact]
    public void ChildrenFollowParentAndWindowChanges()
    {
        using var host = new TestHost();
        var (panel, corner) = PanelWithCorner(host);

        panel.SizeDelta = new Vector2(600f, 400f);
        Assert.Equal(new Vector2(840f, 1160f), corner.ScreenRect.Max);

        host.World.Screen.SetSize(540, 960);
        host.Step();
        Assert.Equal(new Vector2(420f, 580f), corner.ScreenRect.Max);
    }

    // Writing a UI object's transform position (a screen point) moves its anchored position to match.
    [Fact]
    public void TransformPositionDrivesAnchoredPosition()
    {
        using var host = new TestHost();
        host.World.Screen.SetSize(540, 960);
        var canvas = Ui.CreateCanvas(host.World);
        var rt = Ui.CreateRect("Number", canvas.SceneObject);

        rt.Transform.Position = new Vector3(370f, 580f, 0f);

        Assert.Equal(new Vector2(200f, 200f), rt.AnchoredPosition);
        Assert.Equal(new Vector2(370f, 580f), rt.Position);
    }

    // A new offset is measured from the parent as it is now, whatever changed since the last
    // layout (the parent's size, the window, a direct write of the object's own transform), and
    // the transform shows it at once, before anything lays the tree out again.
    [Theory]
    [InlineData("nothing", 730f, 1150f)]
    [InlineData("parent grows", 830f, 1150f)]
    [InlineData("window halves", 365f, 575f)]
    [InlineData("moved directly", 730f, 1150f)]
    public void OffsetIsMeasuredFromTheParentAsItIsNow(string change, float maxX, float maxY)
    {
        using var host = new TestHost();
        var (panel, corner) = PanelWithCorner(host);
        _ = corner.ScreenRect;

        switch (change)
        {
            case "parent grows":
                panel.SizeDelta = new Vector2(600f, 400f);
                break;
            case "window halves":
                host.World.Screen.SetSize(540, 960);
                break;
            case "moved directly":
                corner.Transform.Position = new Vector3(100f, 100f, 0f);
                break;
        }

        corner.AnchoredPosition = new Vector2(-10f, -10f);

        var pivot = corner.Transform.Position;
        Assert.Equal(maxX, pivot.X, 3);
        Assert.Equal(maxY, pivot.Y, 3);
        Assert.Equal(new Vector2(-10f, -10f), corner.AnchoredPosition);
    }

    // Screen points convert to local points relative to the pivot, and back.
    [Fact]
    public void ScreenToLocalRoundTrips()
    {
        using var host = new TestHost();
        host.World.Screen.SetSize(540, 960);
        var canvas = Ui.CreateCanvas(host.World);
        var rt = Ui.CreateRect("Mask", canvas.SceneObject).Stretch();

        Assert.True(rt.ScreenToLocal(new Vector2(0f, 0f), out var local));
        Assert.Equal(new Vector2(-540f, -960f), local);
        Assert.Equal(new Vector2(100f, 50f), rt.LocalToScreen(rt.ScreenToLocal(new Vector2(100f, 50f), out var p) ? p : default));

        rt.Transform.LocalScale = Vector3.Zero;
        Assert.False(rt.ScreenToLocal(new Vector2(10f, 10f), out _));
    }

    // A 400x400 panel centred on a 1080x1920 canvas, with a 50x50 box pinned to its top-right corner.
    private static (RectTransform Panel, RectTransform Corner) PanelWithCorner(TestHost host)
    {
        host.World.Screen.SetSize(1080, 1920);
        var canvas = Ui.CreateCanvas(host.World);
        var panel = Ui.CreateRect("Panel", canvas.SceneObject);
        panel.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 400f));
        var corner = Ui.CreateRect("Corner", panel.SceneObject);
        corner.Place(Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new Vector2(50f, 50f));
        return (panel, corner);
    }
}
