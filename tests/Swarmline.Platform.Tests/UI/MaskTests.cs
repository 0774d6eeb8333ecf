using System.Numerics;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Platform.Tests.UI;

public sealed class MaskTests
{
    // A slot machine strip: card views stacked in a strip that slides under a masked window. While the mask
    // is on only the view inside the window shows and takes taps; with the mask off, every view does.
    [Fact]
    public void StripSlidesUnderAMaskedWindow()
    {
        using var ui = new UiScene();
        var slot = ui.Add<RectMask>("Slot", 100f, 100f, 300f, 400f);
        var strip = Ui.CreateRect("Strip", slot.SceneObject);
        strip.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 2000f));
        var views = new Image[5];
        for (var i = 0; i < 5; i++)
        {
            views[i] = Ui.Create<Image>($"Card{i}", strip.SceneObject);
            views[i].RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -400f * i), new Vector2(0f, 400f));
            views[i].SceneObject.AddComponent<CanvasGroup>();
        }

        ui.Host.Step();
        Assert.Same(views[0], ui.Events.Raycast(new Vector2(250f, 300f)));
        Assert.Null(ui.Events.Raycast(new Vector2(250f, 50f)));

        // One roll moves the strip up by four cards: the last view is the one in the window.
        strip.AnchoredPosition = new Vector2(0f, 1600f);
        ui.Host.Step();
        Assert.Same(views[4], ui.Events.Raycast(new Vector2(250f, 300f)));
        var drawn = ui.World.GetOrCreate<UiDrawList>().Items;
        Assert.Equal(new Rect(100f, 100f, 300f, 400f), drawn[4].Clip);
        Assert.Equal(new Rect(100f, 500f, 300f, 400f), drawn[3].Rect);

        slot.Enabled = false;
        ui.Host.Step();
        Assert.Same(views[3], ui.Events.Raycast(new Vector2(250f, 600f)));
        Assert.Equal(Rect.Infinite, ui.World.GetOrCreate<UiDrawList>().Items[3].Clip);
    }

    // A card view faded out by its group still draws nothing visible but keeps its place; alpha 0 draws no item.
    [Fact]
    public void FadedViewsDrawNothing()
    {
        using var ui = new UiScene();
        var view = ui.Add<CanvasGroup>("View", 0f, 0f, 100f, 100f);
        Ui.Create<Image>("Picture", view.SceneObject);
        ui.Host.Step();
        Assert.Equal(1, ui.World.GetOrCreate<UiDrawList>().Items.Length);

        view.Alpha = 0f;
        ui.Host.Step();
        Assert.Equal(0, ui.World.GetOrCreate<UiDrawList>().Items.Length);
    }
}
