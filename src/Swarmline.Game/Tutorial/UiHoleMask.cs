using System.Numerics;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Tutorial;

/// <summary>
/// Darkens its whole rectangle except one rectangular hole: four dark pieces laid around the hole
/// (left and right full height, top and bottom as wide as the hole), and an optional frame over
/// the hole itself. Laid out again every frame, so moving or resizing the hole shows at once.
/// </summary>
public sealed class UiHoleMask : Component
{
    /// <summary>Colour of the dark pieces; the frame over the hole keeps its own.</summary>
    public Color maskColor = new(0f, 0f, 0f, 0.75f);

    /// <summary>Hole width and height in the mask's UI units.</summary>
    public Vector2 holeSize = new(200f, 200f);

    /// <summary>Hole centre in UI units, measured from the mask rectangle's lower left corner.</summary>
    public Vector2 holeCenter = new(960f, 540f);

    public RectTransform? top;

    public RectTransform? bottom;

    public RectTransform? left;

    public RectTransform? right;

    /// <summary>Optional piece drawn over the hole.</summary>
    public RectTransform? holeImage;

    private Image? topImage;
    private Image? bottomImage;
    private Image? leftImage;
    private Image? rightImage;
    private Image? holeImageComponent;
    private RectTransform? ownRect;

    /// <summary>The mask's own rectangle.</summary>
    public RectTransform? rt => ownRect ??= GetComponent<RectTransform>();

    /// <summary>Centres the hole on a screen point (pixels, origin lower left); a point that does not map into the mask is logged and changes nothing.</summary>
    public void SetHoleScreenPosition(Vector2 screenPosition)
    {
        var rect = rt;
        if (rect is null || !Ui.ScreenPointToLocalPointInRectangle(rect, screenPosition, out var local))
        {
            Log.Warning("Unable to convert screen point to local point.");
            return;
        }

        var size = rect.Size;
        holeCenter = local + new Vector2(size.X * rect.Pivot.X, size.Y * rect.Pivot.Y);
        ApplyMask();
    }

    /// <summary>Centres the hole on where <paramref name="worldCamera"/> sees a scene object.</summary>
    public void SetHoleOverWorldObject(Transform worldObject, Camera worldCamera)
    {
        var screen = worldCamera.WorldToScreenPoint(worldObject.Position);
        SetHoleScreenPosition(new Vector2(screen.X, screen.Y));
    }

    public void SetHoleSize(Vector2 size)
    {
        holeSize = size;
        ApplyMask();
    }

    /// <summary>Colours the pieces that have an image; the next layout brings back <see cref="maskColor"/> on the dark ones.</summary>
    public void SetColor(Color color)
    {
        if (topImage is not null)
        {
            topImage.Color = color;
        }

        if (bottomImage is not null)
        {
            bottomImage.Color = color;
        }

        if (leftImage is not null)
        {
            leftImage.Color = color;
        }

        if (rightImage is not null)
        {
            rightImage.Color = color;
        }

        if (holeImageComponent is not null)
        {
            holeImageComponent.Color = color;
        }
    }

    /// <summary>Lays the four dark pieces around the hole and the frame over it.</summary>
    public void ApplyMask()
    {
        var rect = rt;
        if (rect is null)
        {
            return;
        }

        var size = rect.Size;
        float w = size.X, h = size.Y;
        float cx = holeCenter.X, cy = holeCenter.Y;
        float sx = holeSize.X, sy = holeSize.Y;
        var holeLeft = cx - sx * 0.5f;
        var holeRight = cx + sx * 0.5f;
        var holeTop = cy + sy * 0.5f;
        var holeBottom = cy - sy * 0.5f;
        Lay(left, Vector2.Zero, new Vector2(holeLeft, h));
        Lay(right, new Vector2(holeRight, 0f), new Vector2(w - holeRight, h));
        Lay(top, new Vector2(holeLeft, holeTop), new Vector2(sx, h - holeTop));
        Lay(bottom, new Vector2(holeLeft, 0f), new Vector2(sx, holeBottom));
        SetColor(maskColor);
        if (holeImage is not null)
        {
            holeImage.AnchorMin = Vector2.Zero;
            holeImage.AnchorMax = Vector2.Zero;
            holeImage.Pivot = new Vector2(0.5f, 0.5f);
            holeImage.AnchoredPosition = holeCenter;
            holeImage.SizeDelta = holeSize;
        }
    }

    /// <summary>Takes the image of each piece that is set.</summary>
    public void CacheImages()
    {
        topImage = top?.GetComponent<Image>();
        bottomImage = bottom?.GetComponent<Image>();
        leftImage = left?.GetComponent<Image>();
        rightImage = right?.GetComponent<Image>();
        holeImageComponent = holeImage?.GetComponent<Image>();
    }

    protected override void Awake()
    {
        ApplyMask();
        CacheImages();
    }

    protected override void Update() => ApplyMask();

    // A hole reaching past an edge leaves that piece empty rather than turned inside out.
    private static void Lay(RectTransform? piece, Vector2 position, Vector2 size)
    {
        if (piece is null)
        {
            return;
        }

        piece.AnchorMin = Vector2.Zero;
        piece.AnchorMax = Vector2.Zero;
        piece.Pivot = Vector2.Zero;
        piece.AnchoredPosition = position;
        piece.SizeDelta = Vector2.Max(size, Vector2.Zero);
    }
}
