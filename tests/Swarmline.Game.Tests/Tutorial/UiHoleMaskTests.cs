using System.Numerics;
using Swarmline.Game.Tutorial;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Tests.Support;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Game.Tests.Tutorial;

public class UiHoleMaskTests
{
    // A 540x960 window shows the 1080x1920 reference canvas at half scale.
    private static (UiHoleMask Mask, RectTransform Left, RectTransform Right, RectTransform Top, RectTransform Bottom, RectTransform Frame) Build(TestHost host)
    {
        var canvas = Ui.CreateCanvas(host.World);
        var rect = Ui.CreateRect("Mask", canvas.SceneObject);
        rect.Stretch();
        rect.SceneObject.SetActive(false);
        RectTransform Piece(string name) => Ui.Create<Image>(name, rect.SceneObject).RectTransform;
        var mask = new UiHoleMask
        {
            left = Piece("Left"),
            right = Piece("Right"),
            top = Piece("Top"),
            bottom = Piece("Bottom"),
            holeImage = Piece("Frame"),
        };
        rect.SceneObject.AddComponent(mask);
        rect.SceneObject.SetActive(true);
        return (mask, mask.left!, mask.right!, mask.top!, mask.bottom!, mask.holeImage!);
    }

    private static (Vector2 Position, Vector2 Size) Of(RectTransform piece) => (piece.AnchoredPosition, piece.Size);

    // The four pieces tile the rectangle around the hole: left and right full height, top and bottom as wide as the hole.
    [Theory]
    [InlineData(540f, 960f, 200f, 300f)]
    [InlineData(300f, 400f, 100f, 50f)]
    public void Pieces_surround_the_hole(float cx, float cy, float sx, float sy)
    {
        using var host = new TestHost();
        var (mask, left, right, top, bottom, frame) = Build(host);
        mask.holeCenter = new Vector2(cx, cy);
        mask.SetHoleSize(new Vector2(sx, sy));

        Assert.Equal((Vector2.Zero, new Vector2(cx - sx / 2, 1920f)), Of(left));
        Assert.Equal((new Vector2(cx + sx / 2, 0f), new Vector2(1080f - cx - sx / 2, 1920f)), Of(right));
        Assert.Equal((new Vector2(cx - sx / 2, cy + sy / 2), new Vector2(sx, 1920f - cy - sy / 2)), Of(top));
        Assert.Equal((new Vector2(cx - sx / 2, 0f), new Vector2(sx, cy - sy / 2)), Of(bottom));
        Assert.Equal((new Vector2(cx, cy), new Vector2(sx, sy)), Of(frame));
        Assert.Equal(new Vector2(0.5f, 0.5f), frame.Pivot);
        Assert.Equal(Vector2.Zero, left.Pivot);
    }

    // A hole of size 0 leaves nothing uncovered: the pieces' areas add up to the whole rectangle.
    [Fact]
    public void A_hole_of_size_zero_is_covered_by_the_four_pieces()
    {
        using var host = new TestHost();
        var (mask, left, right, top, bottom, _) = Build(host);
        mask.holeCenter = new Vector2(400f, 700f);
        mask.SetHoleSize(Vector2.Zero);

        float Area(RectTransform r) => r.Size.X * r.Size.Y;
        Assert.Equal(1080f * 1920f, Area(left) + Area(right) + Area(top) + Area(bottom), 1);
        Assert.Equal(400f, left.Size.X);
        Assert.Equal(680f, right.Size.X);
    }

    // The hole centres on a screen point: pixels of a half-scale window are two UI units each, from the lower left corner.
    [Fact]
    public void A_screen_point_centres_the_hole_in_ui_units()
    {
        using var host = new TestHost();
        var (mask, left, _, _, bottom, _) = Build(host);
        mask.SetHoleSize(new Vector2(100f, 100f));

        mask.SetHoleScreenPosition(new Vector2(135f, 240f));

        Assert.Equal(new Vector2(270f, 480f), mask.holeCenter);
        Assert.Equal(220f, left.Size.X, 3);
        Assert.Equal(430f, bottom.Size.Y, 3);
    }

    // A screen point that cannot be brought into the mask (its rectangle flattened) is logged and moves nothing.
    [Fact]
    public void A_point_that_does_not_convert_is_logged_and_changes_nothing()
    {
        using var host = new TestHost();
        var (mask, _, _, _, _, _) = Build(host);
        mask.holeCenter = new Vector2(500f, 600f);
        mask.Transform.LocalScale = Vector3.Zero;

        mask.SetHoleScreenPosition(new Vector2(10f, 10f));

        Assert.Equal(new Vector2(500f, 600f), mask.holeCenter);
        Assert.True(host.Log.Contains("Unable to convert screen point to local point."));
    }

    // The mask colour reaches the pieces from the first frame; a colour set between frames lasts until the next layout.
    [Fact]
    public void The_mask_colour_applies_from_the_first_frame_and_comes_back_after_a_set_colour()
    {
        using var host = new TestHost();
        var (mask, left, _, _, _, _) = Build(host);
        var image = left.GetComponent<Image>()!;
        host.Step();
        Assert.Equal(new Color(0f, 0f, 0f, 0.75f), image.Color);

        mask.SetColor(Color.Red);
        Assert.Equal(Color.Red, image.Color);
        host.Step();
        Assert.Equal(mask.maskColor, image.Color);
    }

    // Moving the hole between frames is laid out in the next frame without a call.
    [Fact]
    public void The_layout_follows_the_hole_every_frame()
    {
        using var host = new TestHost();
        var (mask, left, _, _, _, _) = Build(host);
        host.Step();
        mask.holeCenter = new Vector2(700f, 900f);
        host.Step();
        Assert.Equal(700f - mask.holeSize.X / 2, left.Size.X);
    }
}
