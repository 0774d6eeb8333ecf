using System;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// Makes a filling bar tell that something is coming: each time its value rises the glow over it
/// flashes, and once it is nearly full the glow keeps pulsing until the bar empties.
/// </summary>
public sealed class BarFillFlash : Component
{
    /// <summary>Seconds of game time a flash takes to fade.</summary>
    public const float FlashSeconds = 0.35f;

    /// <summary>Share of the bar from which the glow pulses.</summary>
    public const float NearlyFull = 0.8f;

    /// <summary>Pulses per second once nearly full.</summary>
    public const float PulseRate = 2.5f;

    public Slider? bar;

    /// <summary>The glow laid over the bar; only its alpha changes.</summary>
    public Image? glow;

    /// <summary>Glow alpha at the top of a flash.</summary>
    public float FlashAlpha = 0.85f;

    private float last;
    private float flash;
    private float pulse;

    /// <summary>The glow's alpha this frame, 0 to 1.</summary>
    public float Glow { get; private set; }

    protected override void OnEnable()
    {
        last = bar?.Value ?? 0f;
        flash = 0f;
        Apply();
    }

    protected override void Update()
    {
        if (bar is null)
        {
            return;
        }

        var value = bar.Value;
        if (value > last + 1e-4f)
        {
            flash = 1f;
        }

        last = value;
        flash = MathF.Max(0f, flash - Clock.DeltaTime / FlashSeconds);
        pulse = value >= NearlyFull ? pulse + Clock.DeltaTime * PulseRate : 0f;
        Apply();
    }

    private void Apply()
    {
        var steady = pulse > 0f ? 0.25f + 0.25f * MathF.Sin(pulse * MathF.Tau) : 0f;
        Glow = MathF.Max(flash * FlashAlpha, steady);
        if (glow is not null)
        {
            glow.Color = glow.Color.WithAlpha(Glow);
        }
    }
}
