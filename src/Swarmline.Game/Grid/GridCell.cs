using System.Collections;
using Swarmline.Game.Flow;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;

namespace Swarmline.Game.Grid;

/// <summary>One cell's look: a frame and a coloured background that changes and blinks on real time, so it works while the game is paused.</summary>
public sealed class GridCell : Component
{
    /// <summary>The cell's frame, faded with every other frame of the grid.</summary>
    public SpriteRenderer? cellFrame;

    /// <summary>The coloured background.</summary>
    public SpriteRenderer? cellback;

    /// <summary>A cross on a cell that refuses the dragged card, so refusal reads without its colour.</summary>
    public SpriteRenderer? refusedMark;

    /// <summary>A ring on a cell that takes the dragged card (a merge).</summary>
    public SpriteRenderer? acceptedMark;

    private Tween backSwitchTween;
    private Color? backTarget;
    private Sequence blink;
    private GridManager? grid;

    public SpriteRenderer? CellFrame => cellFrame;

    /// <summary>True while the cell blinks; a colour change waits until it is cleared.</summary>
    public bool IsColorBlinking { get; set; }

    /// <summary>Seconds of a background colour change.</summary>
    public float pathSwitchTime => Grid?.cellColorPathSwitchingTime ?? 0.3f;

    /// <summary>Seconds of each half of a blink.</summary>
    public float mergeSwitchTime => Grid?.cellColorMergeSwitchingTime ?? 0.3f;

    public Color BackColor => cellback?.Color ?? Color.Clear;

    private GridManager? Grid => grid ??= GetComponentInParent<GridManager>();

    private static Color TransparentWhite => GameManager.Instance?.ColorPresets.TransparentWhite ?? new Color(1f, 1f, 1f, 0f);

    /// <summary>Changes the background linearly to <paramref name="color"/>; ignored while the cell blinks.</summary>
    public void SwitchColorBack(Color color)
    {
        if (IsColorBlinking || cellback is null)
        {
            return;
        }

        // A moving card asks for the same colours every frame: restarting the change each time
        // would turn the linear fade into a slow creep that never quite arrives.
        if (backTarget == color && (backSwitchTween.IsActive || cellback.Color == color))
        {
            return;
        }

        backSwitchTween.Kill();
        backSwitchTween = FadeBack(color, pathSwitchTime);
        backTarget = color;
    }

    /// <summary>Shows the cross (false), the ring (true) or neither (none).</summary>
    public void ShowMark(bool? accepted)
    {
        if (refusedMark is not null)
        {
            refusedMark.Enabled = accepted == false;
        }

        if (acceptedMark is not null)
        {
            acceptedMark.Enabled = accepted == true;
        }
    }

    /// <summary>Blinks in <paramref name="color"/> every two <see cref="mergeSwitchTime"/> until <see cref="IsColorBlinking"/> is cleared.</summary>
    public void DoColorBlinking(Color color)
    {
        if (IsColorBlinking)
        {
            return;
        }

        IsColorBlinking = true;
        StartRoutine(Blinking(color));
    }

    /// <summary>One blink in <paramref name="color"/> and back (the tutorial's pointer at a cell); nothing while the cell blinks.</summary>
    public void DoOneBlink(Color color)
    {
        if (IsColorBlinking || cellback is null)
        {
            return;
        }

        backSwitchTween.Kill();
        backTarget = null;
        backSwitchTween = Tween.Sequence()
            .Append(FadeBack(color, mergeSwitchTime))
            .Append(FadeBack(TransparentWhite, mergeSwitchTime))
            .SetRealTime()
            .SetTarget(this);
    }

    public void DoOneBlink() => DoOneBlink(GameManager.Instance?.ColorPresets.HalfTransWhite ?? new Color(1f, 1f, 1f, 0.3f));

    private IEnumerator Blinking(Color color)
    {
        while (true)
        {
            if (!IsColorBlinking)
            {
                blink.Kill();
                yield break;
            }

            if (!blink.IsActive && cellback is not null)
            {
                backSwitchTween.Kill();
                backTarget = null;
                blink = Tween.Sequence()
                    .Append(FadeBack(color, mergeSwitchTime))
                    .Append(FadeBack(TransparentWhite, mergeSwitchTime))
                    .SetRealTime()
                    .SetTarget(this);
            }

            yield return null;
        }
    }

    private Tween FadeBack(Color color, float seconds) =>
        cellback!.TweenColor(color, seconds)
            .SetEase(Ease.Linear)
            .SetRealTime();
}
