using System;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;

namespace Swarmline.Platform.UI;

/// <summary>
/// A text label. With <see cref="RichText"/> on, the tags &lt;color=#RRGGBB&gt;,
/// &lt;/color&gt;, &lt;size=N&gt;, &lt;/size&gt; and &lt;sprite=N&gt; (index into
/// <see cref="InlineSprites"/>) style the text; a malformed tag shows as typed. Sizes are
/// reference units. Layout is redone only when the text, its settings, its rectangle or the
/// font metrics change.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout layout = new();
    private string value = string.Empty;
    private float fontSize = 36f;
    private UiAlignment alignment = UiAlignment.MiddleCenter;
    private bool wrap = true;
    private bool richText = true;
    private float lineSpacing = 1f;
    private bool bestFit;
    private float minFontSize = 10f;
    private Sprite[]? inlineSprites;
    private bool parsed;
    private bool laidOut;
    private Vector2 laidOutBox;
    private int metricsVersion = -1;

    public string Value
    {
        get => value;
        set
        {
            value ??= string.Empty;
            if (!ReferenceEquals(this.value, value) && this.value != value)
            {
                this.value = value;
                parsed = false;
            }
        }
    }

    /// <summary>Reference units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Change(ref fontSize, Math.Max(1f, value));
    }

    public UiAlignment Alignment
    {
        get => alignment;
        set
        {
            alignment = value;
            laidOut = false;
        }
    }

    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool Wrap
    {
        get => wrap;
        set
        {
            wrap = value;
            laidOut = false;
        }
    }

    public bool RichText
    {
        get => richText;
        set
        {
            richText = value;
            parsed = false;
        }
    }

    /// <summary>Reference units of a dark rim round the glyphs, so a label reads on any ground; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Multiplies the line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Change(ref lineSpacing, value);
    }

    /// <summary>Shrinks the font (down to <see cref="MinFontSize"/>) until the text fits its rectangle.</summary>
    public bool BestFit
    {
        get => bestFit;
        set
        {
            bestFit = value;
            laidOut = false;
        }
    }

    public float MinFontSize
    {
        get => minFontSize;
        set => Change(ref minFontSize, Math.Max(1f, value));
    }

    /// <summary>Sprites for &lt;sprite=N&gt;; an index without a sprite takes room but draws nothing.</summary>
    public Sprite[]? InlineSprites
    {
        get => inlineSprites;
        set
        {
            inlineSprites = value;
            laidOut = false;
        }
    }

    /// <summary>The laid-out runs, positioned in the rectangle.</summary>
    public ReadOnlySpan<TextRun> Runs
    {
        get
        {
            EnsureLayout();
            return layout.Runs;
        }
    }

    /// <summary>Font size in use after fitting.</summary>
    public float AppliedFontSize
    {
        get
        {
            EnsureLayout();
            return layout.FontSize;
        }
    }

    /// <summary>Width of the longest line without wrapping, reference units.</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureParsed();
            return layout.Measure(Metrics, fontSize, float.PositiveInfinity, lineSpacing, inlineSprites).X;
        }
    }

    /// <summary>Height of all lines when wrapped at the current width, reference units.</summary>
    public float PreferredHeight
    {
        get
        {
            EnsureParsed();
            return layout.Measure(Metrics, fontSize, WrapWidth(RectTransform.Size), lineSpacing, inlineSprites).Y;
        }
    }

    private IFontMetrics Metrics => World.GetOrCreate<UiFonts>().Metrics;

    internal override void Emit(UiDrawList list, in UiDrawState state)
    {
        EnsureLayout();
        var runs = layout.Runs;
        if (runs.Length == 0)
        {
            return;
        }

        var geometry = UiGeometry.Of(RectTransform);
        var r = RectTransform.Rect;
        var own = DrawColor(state.Alpha);
        for (var i = 0; i < runs.Length; i++)
        {
            ref readonly var run = ref runs[i];
            var local = new Rect(r.XMin + run.X, r.YMax - run.Top - run.Height, run.Width, run.Height);
            var item = new UiDrawItem
            {
                Kind = UiDrawKind.Text,
                Rect = geometry.ToScreen(local),
                Pivot = geometry.Pivot,
                Rotation = geometry.Rotation,
                Color = run.HasColor ? new Color(run.Color.R, run.Color.G, run.Color.B, run.Color.A * own.A) : own,
                Text = run.Text,
                FontSize = run.FontSize * geometry.Scale.Y,
                OutlineWidth = OutlineWidth * geometry.Scale.Y,
                OutlineColor = OutlineColor.WithAlpha(OutlineColor.A * own.A),
                UvMin = Vector2.Zero,
                UvMax = Vector2.One,
                Greyscale = state.Greyscale,
                Clip = state.Clip,
                HasHole = state.HasHole,
                Hole = state.Hole,
                Source = this,
            };
            if (run.IsSprite)
            {
                var sprite = inlineSprites is not null && run.Sprite < inlineSprites.Length ? inlineSprites[run.Sprite] : null;
                if (sprite is null)
                {
                    continue;
                }

                item.Kind = UiDrawKind.Image;
                item.Text = null;
                item.Sprite = sprite;
                item.UvMin = sprite.UvMin;
                item.UvMax = sprite.UvMax;
                item.Color = Color.White.WithAlpha(own.A);
            }

            list.Add(item);
        }
    }

    private void EnsureParsed()
    {
        if (parsed)
        {
            return;
        }

        layout.Parse(value, richText);
        parsed = true;
        laidOut = false;
    }

    private void EnsureLayout()
    {
        EnsureParsed();
        var box = RectTransform.Size;
        var fonts = World.GetOrCreate<UiFonts>();
        if (laidOut && box == laidOutBox && fonts.Version == metricsVersion)
        {
            return;
        }

        laidOut = true;
        laidOutBox = box;
        metricsVersion = fonts.Version;
        var size = fontSize;
        var wrapWidth = WrapWidth(box);
        if (bestFit)
        {
            while (size > minFontSize)
            {
                var measured = layout.Measure(fonts.Metrics, size, wrapWidth, lineSpacing, inlineSprites);
                if (measured.X <= box.X + 0.01f && measured.Y <= box.Y + 0.01f)
                {
                    break;
                }

                size = Math.Max(minFontSize, size - 1f);
            }
        }

        layout.Build(fonts.Metrics, size, wrapWidth, lineSpacing, inlineSprites, box, alignment);
    }

    private float WrapWidth(Vector2 box) => wrap ? Math.Max(0f, box.X) + 0.01f : float.PositiveInfinity;

    private void Change(ref float field, float v)
    {
        if (field != v)
        {
            field = v;
            laidOut = false;
        }
    }
}
