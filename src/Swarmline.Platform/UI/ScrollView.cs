using System;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.UI;

/// <summary>
/// A scrolling list: <see cref="Content"/>, a child of the viewport (this object's rectangle
/// unless <see cref="Viewport"/> is set), is dragged or wheeled within the viewport and clamped
/// so that it never leaves a gap; the viewport gets a <see cref="RectMask"/> so only what is
/// inside shows and takes the pointer. After a drag the content glides on with
/// <see cref="Inertia"/>, on real time (lists also scroll while the game is paused).
/// Normalised positions run from 0 (bottom, left) to 1 (top, right).
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? viewport;
    private Vector2 velocity;
    private bool dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's rectangle unless set.</summary>
    public RectTransform? Viewport
    {
        get => viewport ?? GetComponent<RectTransform>();
        set
        {
            viewport = value;
            EnsureMask();
        }
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Reference units per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Reference units per second of the glide.</summary>
    public Vector2 Velocity => velocity;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>0 shows the bottom of the content, 1 its top. Setting lays the content out first.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>0 shows the left of the content, 1 its right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var moved = ToViewport(eventData.Position) - ToViewport(eventData.Position - eventData.Delta);
        var applied = Shift(moved);
        var dt = Clock.UnscaledDeltaTime;
        if (dt > 0f)
        {
            velocity = Vector2.Lerp(velocity, applied / dt, 0.5f);
        }
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        velocity = Vector2.Zero;
        var step = -eventData.ScrollDelta * ScrollSensitivity;
        Shift(Vertical ? new Vector2(0f, step) : new Vector2(-step, 0f));
    }

    protected override void Awake() => EnsureMask();

    protected override void Update()
    {
        if (dragging || !Inertia || velocity == Vector2.Zero)
        {
            return;
        }

        var dt = Clock.UnscaledDeltaTime;
        var applied = Shift(velocity * dt);
        velocity *= MathF.Pow(MathUtil.Clamp01(DecelerationRate), dt);

        // Stopped by an edge, or slow enough to call it still.
        if (MathF.Abs(applied.X) < MathF.Abs(velocity.X * dt) * 0.5f)
        {
            velocity.X = 0f;
        }

        if (MathF.Abs(applied.Y) < MathF.Abs(velocity.Y * dt) * 0.5f)
        {
            velocity.Y = 0f;
        }

        if (velocity.LengthSquared() < 1f)
        {
            velocity = Vector2.Zero;
        }
    }

    private void EnsureMask()
    {
        var v = Viewport;
        if (v is not null && v.SceneObject.GetComponent<RectMask>() is null)
        {
            v.SceneObject.AddComponent<RectMask>();
        }
    }

    private Vector2 ToViewport(Vector2 screen)
    {
        var v = Viewport;
        return v is not null && v.ScreenToLocal(screen, out var local) ? local : Vector2.Zero;
    }

    /// <summary>Moves the content by a viewport-space offset on the enabled axes, clamped; returns what moved.</summary>
    private Vector2 Shift(Vector2 offset)
    {
        if (Content is null || !Bounds(out var min, out var max, out var view))
        {
            return Vector2.Zero;
        }

        var dx = Horizontal ? ClampShift(offset.X, min.X, max.X, view.XMin, view.XMax, alignEnd: false) : 0f;
        var dy = Vertical ? ClampShift(offset.Y, min.Y, max.Y, view.YMin, view.YMax, alignEnd: true) : 0f;
        var moved = new Vector2(dx, dy);
        if (moved != Vector2.Zero)
        {
            Content.AnchoredPosition += moved;
            OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
        }

        return moved;
    }

    /// <summary>
    /// The part of a move that keeps the content covering the view; content smaller than the view
    /// sits at its start edge instead (the top for lists, the left for rows).
    /// </summary>
    private static float ClampShift(float d, float min, float max, float viewMin, float viewMax, bool alignEnd)
    {
        var hidden = max - min - (viewMax - viewMin);
        if (hidden <= 0f)
        {
            return alignEnd ? viewMax - max : viewMin - min;
        }

        var lo = viewMax - max;
        var hi = viewMin - min;
        return MathUtil.Clamp(d, lo, hi);
    }

    private float GetNormalized(int axis)
    {
        if (Content is null || !Bounds(out var min, out var max, out var view))
        {
            return 0f;
        }

        var cMin = axis == 0 ? min.X : min.Y;
        var cMax = axis == 0 ? max.X : max.Y;
        var vMin = axis == 0 ? view.XMin : view.YMin;
        var vMax = axis == 0 ? view.XMax : view.YMax;
        var hidden = cMax - cMin - (vMax - vMin);
        return hidden <= 0f ? (vMin > cMin ? 1f : 0f) : MathUtil.Clamp01((vMin - cMin) / hidden);
    }

    private void SetNormalized(int axis, float value)
    {
        World.GetOrCreate<LayoutSystem>().Run(World);
        if (Content is null || !Bounds(out var min, out var max, out var view))
        {
            return;
        }

        velocity = Vector2.Zero;
        value = MathUtil.Clamp01(value);
        var cMin = axis == 0 ? min.X : min.Y;
        var cMax = axis == 0 ? max.X : max.Y;
        var vMin = axis == 0 ? view.XMin : view.YMin;
        var vMax = axis == 0 ? view.XMax : view.YMax;
        var hidden = cMax - cMin - (vMax - vMin);
        var d = hidden > 0f ? vMin - value * hidden - cMin : axis == 1 ? vMax - cMax : vMin - cMin;
        if (d != 0f)
        {
            Content.AnchoredPosition += axis == 0 ? new Vector2(d, 0f) : new Vector2(0f, d);
            OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
        }
    }

    /// <summary>Content and view rectangles in viewport units.</summary>
    private bool Bounds(out Vector2 min, out Vector2 max, out Rect view)
    {
        min = max = default;
        view = default;
        var v = Viewport;
        if (v is null || Content is null)
        {
            return false;
        }

        view = v.Rect;
        Span<Vector2> corners = stackalloc Vector2[4];
        Content.GetWorldCorners(corners);
        if (!v.ScreenToLocal(corners[0], out var a) || !v.ScreenToLocal(corners[2], out var b))
        {
            return false;
        }

        min = Vector2.Min(a, b);
        max = Vector2.Max(a, b);
        return true;
    }
}
