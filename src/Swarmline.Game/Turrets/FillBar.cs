using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Turrets;

/// <summary>
/// A bar in the scene (a turret's hit points): the fill object is scaled along X from the bar's
/// left edge, or an interface image is filled. It animates itself, linearly on game time, so a hit costs no tween.
/// </summary>
public sealed class FillBar : Component
{
    private float from;
    private float to;
    private float elapsed;
    private float duration;

    /// <summary>The part that grows; its local X scale is the fill amount times <see cref="FullWidth"/>.</summary>
    public Transform? Fill;

    /// <summary>Local X scale of the fill object when full.</summary>
    public float FullWidth = 1f;

    /// <summary>An interface bar's fill image, filled horizontally instead of scaled; may be absent.</summary>
    public Image? FillImage;

    /// <summary>0 (empty) to 1 (full).</summary>
    public float FillAmount { get; private set; } = 1f;

    public bool IsAnimating => elapsed < duration;

    /// <summary>Sets the fill at once, stopping an animation.</summary>
    public void SetFill(float amount)
    {
        duration = 0f;
        elapsed = 0f;
        Apply(amount);
    }

    /// <summary>Stops a running animation where it is and animates from there to <paramref name="amount"/>.</summary>
    /// <param name="seconds">Seconds of game time.</param>
    public void AnimateTo(float amount, float seconds)
    {
        if (seconds <= 0f)
        {
            SetFill(amount);
            return;
        }

        from = FillAmount;
        to = amount;
        elapsed = 0f;
        duration = seconds;
    }

    protected override void Update()
    {
        if (elapsed >= duration)
        {
            return;
        }

        elapsed += Clock.DeltaTime;
        Apply(MathUtil.LerpUnclamped(from, to, MathUtil.Clamp01(elapsed / duration)));
    }

    private void Apply(float amount)
    {
        FillAmount = MathUtil.Clamp01(amount);
        if (FillImage is not null)
        {
            FillImage.FillAmount = FillAmount;
        }

        if (Fill is null)
        {
            return;
        }

        var scale = Fill.LocalScale;
        var width = FullWidth * FillAmount;
        Fill.LocalScale = new Vector3(width, scale.Y, scale.Z);
        var position = Fill.LocalPosition;
        Fill.LocalPosition = new Vector3((width - FullWidth) * 0.5f, position.Y, position.Z);
    }
}
