using System;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Interface;

/// <summary>Breathes a label's alpha on real time, so a waiting prompt reads as alive while the game is paused.</summary>
public sealed class TapHintPulse : Component
{
    /// <summary>Seconds of one breath.</summary>
    public const float Period = 1.4f;

    public Text? label;

    private float time;

    protected override void Update()
    {
        if (label is null)
        {
            return;
        }

        time = (time + Clock.UnscaledDeltaTime) % Period;
        var a = 0.55f + 0.45f * MathF.Cos(time / Period * MathF.Tau);
        label.Color = label.Color.WithAlpha(a);
    }
}
