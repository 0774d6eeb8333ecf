namespace Swarmline.Platform.Routines;

/// <summary>Game-time wait; immutable, so one instance serves every routine.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Duration = seconds;

    /// <summary>Seconds of game time.</summary>
    public float Duration { get; }
}
