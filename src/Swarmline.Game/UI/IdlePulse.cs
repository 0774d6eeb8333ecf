using System;
using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.UI;

/// <summary>A slow breathing of its object's scale on real time, so a waiting screen does not stand still.</summary>
public sealed class IdlePulse : Component
{
    /// <summary>Share of the scale the pulse adds at its peak.</summary>
    public float amplitude = 0.04f;

    /// <summary>Seconds of one breath.</summary>
    public float period = 2.4f;

    protected override void Update()
    {
        var phase = (float)(Clock.UnscaledTime % period / period);
        Transform.LocalScale = new Vector3(1f + amplitude * MathF.Sin(phase * MathF.Tau));
    }
}
