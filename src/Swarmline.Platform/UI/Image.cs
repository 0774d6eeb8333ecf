/*
 * Turns a UI rectangle into one draw item carrying colour, sprite, texture coordinates and fill
 * settings. Emit fits the local rectangle to the sprite's proportions first, then crops it for
 * straight fills, and maps it to the screen last, so a bar's share is taken of the fitted picture.
 * Radial fills are not cropped here but passed on in the item. The pointer test inherited from
 * Graphic still uses the whole rectangle, however little of it is drawn.
 */
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;

namespace Swarmline.Platform.UI;

/// <summary>A rectangle of colour or a sprite: rounded corners, partial fills and a greyscale look.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>None draws a plain rectangle of the colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Radius of the rounded corners in reference units; 0 is square.</summary>
    public float CornerRadius { get; set; }

    public ImageFill Fill { get; set; }

    /// <summary>Share shown, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        // Clamping keeps the crop inside the rectangle and its size from going negative.
        set => fillAmount = MathUtil.Clamp01(value);
    }

    /// <summary>Edge (or, for radial fills, side) the fill grows from; see <see cref="ImageFill"/>.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    public bool Greyscale { get; set; }

    /// <summary>Fits the sprite inside the rectangle keeping its proportions.</summary>
    public bool PreserveAspect { get; set; }

    internal override void Emit(UiDrawList list, in UiDrawState state)
    {
        var local = RectTransform.Rect;
        var sprite = Sprite;
        // The height check guards the division in FitAspect.
        if (PreserveAspect && sprite is not null && local.Height > 0f)
        {
            local = FitAspect(local, sprite.Aspect);
        }

        var uvMin = sprite?.UvMin ?? Vector2.Zero;
        var uvMax = sprite?.UvMax ?? Vector2.One;
        if (Fill is ImageFill.Horizontal or ImageFill.Vertical)
        {
            // An empty bar adds no item at all; a radial fill of 0 still adds one.
            if (fillAmount <= 0f)
            {
                return;
            }

            CropFill(ref local, ref uvMin, ref uvMax);
        }

        var geometry = UiGeometry.Of(RectTransform);
        // Straight fills are reported as None because the crop has already applied them. The
        // single corner radius takes the mean of both scales: 8 at scales 1 and 2 becomes 12.
        list.Add(new UiDrawItem
        {
            Kind = UiDrawKind.Image,
            Rect = geometry.ToScreen(local),
            Pivot = geometry.Pivot,
            Rotation = geometry.Rotation,
            Color = DrawColor(state.Alpha),
            Sprite = sprite,
            UvMin = uvMin,
            UvMax = uvMax,
            CornerRadius = CornerRadius * (geometry.Scale.X + geometry.Scale.Y) * 0.5f,
            Fill = Fill == ImageFill.Radial360 ? ImageFill.Radial360 : ImageFill.None,
            FillAmount = fillAmount,
            FillOrigin = FillOrigin,
            FillClockwise = FillClockwise,
            Greyscale = Greyscale || state.Greyscale,
            Clip = state.Clip,
            HasHole = state.HasHole,
            Hole = state.Hole,
            Source = this,
        });
    }

    /// <summary>
    /// Shrinks one side and centres the result: 200 by 100 with aspect 1 becomes 100 by 100, moved
    /// right by 50.
    /// </summary>
    private static Rect FitAspect(Rect r, float aspect)
    {
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }

        var h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }

    /// <summary>
    /// Cuts rectangle and texture range by the same share, so the sprite is cropped rather than
    /// squeezed.
    /// </summary>
    private void CropFill(ref Rect r, ref Vector2 uvMin, ref Vector2 uvMax)
    {
        var a = fillAmount;
        var du = uvMax.X - uvMin.X;
        var dv = uvMax.Y - uvMin.Y;
        if (Fill == ImageFill.Horizontal)
        {
            if (FillOrigin == 1)
            {
                // With width 200 and a share of 0.25, X moves by 150, the width becomes 50 and U
                // 0..1 narrows to 0.75..1.
                r = new Rect(r.X + r.Width * (1f - a), r.Y, r.Width * a, r.Height);
                uvMin = new Vector2(uvMax.X - du * a, uvMin.Y);
            }
            else
            {
                r = new Rect(r.X, r.Y, r.Width * a, r.Height);
                uvMax = new Vector2(uvMin.X + du * a, uvMax.Y);
            }

            return;
        }

        // Texture V runs down while local Y runs up.
        if (FillOrigin == 1)
        {
            // Keeping the top strip means keeping the low end of V: a share of 0.25 shows V
            // 0..0.25.
            r = new Rect(r.X, r.Y + r.Height * (1f - a), r.Width, r.Height * a);
            uvMax = new Vector2(uvMax.X, uvMin.Y + dv * a);
        }
        else
        {
            r = new Rect(r.X, r.Y, r.Width, r.Height * a);
            uvMin = new Vector2(uvMin.X, uvMax.Y - dv * a);
        }
    }
}
