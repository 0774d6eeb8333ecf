using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Platform.Tests.UI;

public sealed class DrawListTests
{
    // The list holds what is visible, bottom first: canvases by sorting order, parents before children,
    // inactive objects and disabled graphics left out.
    [Fact]
    public void ItemsComeInDrawingOrder()
    {
        using var ui = new UiScene();
        var top = Ui.CreateCanvas(ui.World, "Top", sortingOrder: 5);
        var popup = ui.Add<Image>("Popup", 0f, 0f, 10f, 10f, top.SceneObject);
        var back = ui.Add<Image>("Back", 0f, 0f, 10f, 10f);
        var front = ui.Add<Image>("Front", 0f, 0f, 10f, 10f, back.SceneObject);
        var hidden = ui.Add<Image>("Hidden", 0f, 0f, 10f, 10f);
        hidden.SceneObject.SetActive(false);
        var off = ui.Add<Image>("Off", 0f, 0f, 10f, 10f);
        off.Enabled = false;

        ui.Host.Step();
        var items = ui.World.GetOrCreate<UiDrawList>().Items;

        Assert.Equal(3, items.Length);
        Assert.Same(back, items[0].Source);
        Assert.Same(front, items[1].Source);
        Assert.Same(popup, items[2].Source);
    }

    // Group alpha multiplies down the tree into the drawn colour; a clipping mask gives its screen rectangle as the clip.
    [Fact]
    public void GroupAlphaAndClipReachTheItems()
    {
        using var ui = new UiScene();
        var panel = ui.Add<CanvasGroup>("Panel", 100f, 100f, 500f, 500f);
        panel.Alpha = 0.5f;
        panel.SceneObject.AddComponent<RectMask>();
        var inner = ui.Add<CanvasGroup>("Inner", 0f, 0f, 500f, 500f, panel.SceneObject);
        inner.Alpha = 0.5f;
        var image = ui.Add<Image>("Icon", 0f, 0f, 50f, 50f, inner.SceneObject);
        image.Color = new Color(1f, 0f, 0f, 0.8f);

        ui.Host.Step();
        var item = ui.World.GetOrCreate<UiDrawList>().Items[0];

        Assert.Equal(0.2f, item.Color.A, 4);
        Assert.Equal(new Rect(100f, 100f, 500f, 500f), item.Clip);
    }

    // Layout is held fresh only while the list is being made: a parent moved, resized, written
    // through its transform or swapped after a drawn frame shows at once in its child's screen
    // rectangle, and in the next frame's items.
    [Theory]
    [InlineData("anchored")]
    [InlineData("size")]
    [InlineData("transform")]
    [InlineData("parent")]
    public void ChangesAfterADrawnFrameReachTheChildren(string change)
    {
        using var ui = new UiScene();
        var panel = ui.Add<Image>("Panel", 100f, 100f, 400f, 400f);
        var other = ui.Add<Image>("Other", 600f, 700f, 200f, 200f);
        var icon = ui.Add<Image>("Icon", 0f, 0f, 50f, 50f, panel.SceneObject);
        icon.RectTransform.AnchorMin = new Vector2(1f, 1f);
        icon.RectTransform.AnchorMax = new Vector2(1f, 1f);
        ui.Host.Step();
        Assert.Equal(new Rect(500f, 500f, 50f, 50f), icon.RectTransform.ScreenRect);

        var expected = change switch
        {
            "anchored" => new Rect(530f, 520f, 50f, 50f),
            "size" => new Rect(600f, 500f, 50f, 50f),
            "transform" => new Rect(510f, 540f, 50f, 50f),
            _ => new Rect(800f, 900f, 50f, 50f),
        };
        switch (change)
        {
            case "anchored":
                panel.RectTransform.AnchoredPosition += new Vector2(30f, 20f);
                break;
            case "size":
                panel.RectTransform.SizeDelta = new Vector2(500f, 400f);
                break;
            case "transform":
                panel.Transform.LocalPosition += new Vector3(10f, 40f, 0f);
                break;
            default:
                icon.Transform.SetParent(other.Transform, false);
                break;
        }

        Assert.Equal(expected, icon.RectTransform.ScreenRect);
        ui.Host.Step();
        var items = ui.World.GetOrCreate<UiDrawList>().Items;
        var drawn = false;
        foreach (var item in items)
        {
            if (ReferenceEquals(item.Source, icon))
            {
                Assert.Equal(expected, item.Rect);
                drawn = true;
            }
        }

        Assert.True(drawn);
    }

    // A horizontal fill shortens the rectangle and the texture window together; radial fills are left to the backend.
    [Fact]
    public void HorizontalFillCropsRectAndTexture()
    {
        using var ui = new UiScene();
        var bar = ui.Add<Image>("Hp", 100f, 100f, 400f, 40f);
        bar.Sprite = new Sprite(new Texture(64, 8));
        bar.Fill = ImageFill.Horizontal;
        bar.FillAmount = 0.25f;

        ui.Host.Step();
        var item = ui.World.GetOrCreate<UiDrawList>().Items[0];

        Assert.Equal(new Rect(100f, 100f, 100f, 40f), item.Rect);
        Assert.Equal(0.25f, item.UvMax.X, 4);
        Assert.Equal(ImageFill.None, item.Fill);
    }

    // On a half-size window sizes, positions and font sizes are in screen pixels; scale and rotation of the transform apply about the pivot.
    [Fact]
    public void ItemsAreInScreenPixels()
    {
        using var ui = new UiScene();
        ui.World.Screen.SetSize(540, 960);
        var label = ui.Add<Text>("Title", 100f, 100f, 400f, 100f);
        label.FontSize = 40f;
        label.Value = "Hi";
        var icon = ui.Add<Image>("Icon", 0f, 0f, 100f, 100f);
        icon.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        icon.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        icon.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        ui.Host.Step();
        var items = ui.World.GetOrCreate<UiDrawList>().Items;

        Assert.Equal(UiDrawKind.Text, items[0].Kind);
        Assert.Equal(20f, items[0].FontSize, 3);
        Assert.Equal("Hi", items[0].Text);
        // Pivot at the screen origin: 100 reference units, halved by the window, doubled by the scale.
        Assert.Equal(-50f, items[1].Rect.X, 3);
        Assert.Equal(-50f, items[1].Rect.Y, 3);
        Assert.Equal(100f, items[1].Rect.Width, 3);
        Assert.Equal(Vector2.Zero, items[1].Pivot);
        Assert.Equal(90f, items[1].Rotation, 3);
    }

    // A label's inline sprite becomes an image item sized by the font, between the text runs.
    [Fact]
    public void InlineSpriteBecomesAnImage()
    {
        using var ui = new UiScene();
        var crystal = new Sprite(new Texture(16, 16), "Crystal");
        var price = ui.Add<Text>("Price", 0f, 0f, 800f, 100f);
        price.InlineSprites = new[] { crystal };
        price.Value = "upgrade <size=48><sprite=0>30</size>";

        ui.Host.Step();
        var items = ui.World.GetOrCreate<UiDrawList>().Items;

        Assert.Equal(3, items.Length);
        Assert.Equal(UiDrawKind.Image, items[1].Kind);
        Assert.Same(crystal, items[1].Sprite);
        Assert.Equal(48f, items[1].Rect.Width, 3);
        Assert.Equal(items[1].Rect.XMax, items[2].Rect.X, 3);
    }

    // A UI object placed over a world point sits at the camera's screen point of it.
    [Fact]
    public void PlaceOverWorldUsesTheCamera()
    {
        using var ui = new UiScene();
        var cam = ui.World.CreateObject("Camera").AddComponent<Camera>();
        var number = Ui.CreateRect("Number", ui.Canvas.SceneObject);
        var world = new Vector3(1f, 2f, 10f);

        Ui.PlaceOverWorld(number, cam, world);

        var expected = cam.WorldToScreenPoint(world);
        Assert.Equal(new Vector2(expected.X, expected.Y), number.Position);
        Assert.True(Ui.ScreenPointToLocalPointInRectangle(number, new Vector2(expected.X + 5f, expected.Y), out var local));
        Assert.Equal(5f, local.X, 3);
    }
}
