using System;
using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.UI;

/// <summary>
/// A button's idle animation: its object breathes in scale on real time, so it keeps inviting a
/// tap while the game is paused. Disabling it puts the scale back at rest.
/// </summary>
public sealed class UiPulse : Component
{
    /// <summary>Share of the size added at the top of a breath.</summary>
    public float amplitude = 0.05f;

    /// <summary>Breaths per second.</summary>
    public float frequency = 1.2f;

    private float phase;

    protected override void Update()
    {
        phase += Clock.UnscaledDeltaTime * frequency;
        if (phase >= 1f)
        {
            phase -= MathF.Floor(phase);
        }

        var s = 1f + amplitude * 0.5f * (1f - MathF.Cos(phase * MathF.Tau));
        Transform.LocalScale = new Vector3(s, s, 1f);
    }

    protected override void OnDisable()
    {
        phase = 0f;
        Transform.LocalScale = Vector3.One;
    }
}
