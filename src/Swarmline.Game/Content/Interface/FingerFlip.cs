using System;
using System.Numerics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Interface;

/// <summary>
/// Turns the pointing hand over, about its fingertip, when the point it shows is so low that the
/// hand would hang off the bottom of the screen (the menu's tab bar), and back when it rises again.
/// </summary>
public sealed class FingerFlip : Component
{
    /// <summary>Degrees a second the hand turns, on real time.</summary>
    public const float TurnSpeed = 900f;

    /// <summary>Share of the hand's height below which the point turns it over, and above which (higher) it turns back.</summary>
    public const float FlipBelow = 0.6f;

    public const float FlipBackAbove = 0.85f;

    public RectTransform? hand;

    private float angle;
    private bool flipped;

    protected override void LateUpdate()
    {
        if (hand is null)
        {
            return;
        }

        var height = hand.Rect.Height * hand.Transform.LossyScale.Y;
        var y = Transform.Position.Y;
        if (!flipped && y < height * FlipBelow)
        {
            flipped = true;
        }
        else if (flipped && y > height * FlipBackAbove)
        {
            flipped = false;
        }

        var target = flipped ? 180f : 0f;
        var step = TurnSpeed * Clock.UnscaledDeltaTime;
        angle = MathF.Abs(target - angle) <= step ? target : angle + MathF.Sign(target - angle) * step;
        hand.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
    }
}
