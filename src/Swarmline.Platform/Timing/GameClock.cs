using System;

namespace Swarmline.Platform.Timing;

/// <summary>
/// The game's clock. The host advances it once per frame with the real elapsed time; game code
/// reads scaled time for gameplay and unscaled time for interface work.
/// </summary>
public sealed class GameClock
{
    private float timeScale = 1f;

    /// <summary>Longest real step of one frame, in seconds, so a hitch does not teleport anything.</summary>
    public const float MaxStep = 0.1f;

    /// <summary>Global time scale; 0 pauses every game-time wait, movement and tween.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled seconds of the current frame (0 while paused).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, capped at <see cref="MaxStep"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start (sum of capped steps).</summary>
    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Frames per second the desktop host paces to; headless ignores it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Advances one frame by <paramref name="realSeconds"/> of real time.</summary>
    public void Advance(double realSeconds)
    {
        var step = (float)Math.Clamp(realSeconds, 0.0, MaxStep);
        UnscaledDeltaTime = step;
        DeltaTime = step * timeScale;
        UnscaledTime += step;
        Time += DeltaTime;
        FrameCount++;
    }
}
