/*
 * Keeps a number inside a range and mirrors it in the anchors of the fill and handle rectangles.
 * Pointer presses and drags are turned into a 0..1 fraction of the slider's own rectangle, then
 * into a value through NormalizedValue. Range changes, code assignments and pointer input all end
 * in Set, which limits the value, redraws and raises the event.
 */
using System;
using System.Numerics;
using Swarmline.Platform.Mathematics;

namespace Swarmline.Platform.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (0 and 1 unless set),
/// set in code or, while interactable, by pressing and dragging along the slider's rectangle
/// (positions past the ends clamp). The fill rectangle's anchors stretch to the value and the
/// handle's anchors sit at it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    public UiEvent<float> OnValueChanged { get; } = new();

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Stretched from the start to the value (a bar's fill), or none.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Anchored at the value (the knob), or none.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Rounds values to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>
    /// Takes effect at once against the current other end: with value 0 and range 0..1, setting
    /// this to 5 moves the value to 1, and then setting MaxValue to 10 moves it to 5, with an event
    /// each time.
    /// </summary>
    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // An empty range has no fraction, so it reads as 0 instead of dividing by zero.
        get => maxValue == minValue ? 0f : MathUtil.InverseLerp(minValue, maxValue, value);
        set => Value = MathUtil.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Checked on each drag event, so a slider disabled mid-drag stops following the pointer.
        if (IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    private void SetFromPointer(Vector2 screen)
    {
        var rt = GetComponent<RectTransform>();
        if (rt is null || !rt.ScreenToLocal(screen, out var local))
        {
            return;
        }

        var r = rt.Rect;
        // Reversed directions swap the ends, so the fraction grows from right to left or from top
        // to bottom.
        var t = Direction switch
        {
            SliderDirection.LeftToRight => MathUtil.InverseLerp(r.XMin, r.XMax, local.X),
            SliderDirection.RightToLeft => MathUtil.InverseLerp(r.XMax, r.XMin, local.X),
            SliderDirection.BottomToTop => MathUtil.InverseLerp(r.YMin, r.YMax, local.Y),
            _ => MathUtil.InverseLerp(r.YMax, r.YMin, local.Y),
        };
        NormalizedValue = t;
    }

    private void Set(float v, bool notify)
    {
        // Ordered here because the ends may be given reversed; NaN falls to the lower one.
        var lo = Math.Min(minValue, maxValue);
        var hi = Math.Max(minValue, maxValue);
        v = float.IsNaN(v) ? lo : MathUtil.Clamp(v, lo, hi);
        if (WholeNumbers)
        {
            v = MathF.Round(v);
        }

        if (v == value)
        {
            // The value can stay while its fraction changes: 5 goes from 0.5 to 0.25 when the
            // range grows from 0..10 to 0..20.
            UpdateVisuals();
            return;
        }

        // Stored before the redraw, which reads it back, and before the event, so handlers see the
        // finished state.
        value = v;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect is not null)
        {
            // At a fraction of 0.25 the fill spans 0..0.25, or 0.75..1 when reversed, with the
            // handle at 0.75.
            var start = reversed ? 1f - n : 0f;
            var end = reversed ? 1f : n;
            FillRect.AnchorMin = horizontal ? new Vector2(start, 0f) : new Vector2(0f, start);
            FillRect.AnchorMax = horizontal ? new Vector2(end, 1f) : new Vector2(1f, end);
        }

        if (HandleRect is not null)
        {
            var at = reversed ? 1f - n : n;
            HandleRect.AnchorMin = horizontal ? new Vector2(at, 0f) : new Vector2(0f, at);
            HandleRect.AnchorMax = horizontal ? new Vector2(at, 1f) : new Vector2(1f, at);
        }
    }
}
