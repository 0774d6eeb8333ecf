namespace Swarmline.Platform.Routines;

/// <summary>Real-time wait; immutable, so one instance serves every routine.</summary>
public sealed class WaitRealSeconds
{
    public WaitRealSeconds(float seconds) => Duration = seconds;

    /// <summary>Seconds of real (unscaled) time.</summary>
    public float Duration { get; }
}
