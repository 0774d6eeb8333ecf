namespace Swarmline.Platform.Routines;

/// <summary>
/// A game-time wait that one routine owns and sets to the length it needs before each yield, so a
/// wait whose length changes (a reload after an upgrade, a bite under a slow) makes nothing new.
/// It waits exactly as <see cref="Wait.Seconds"/> of that length would. Never share one between routines.
/// </summary>
public sealed class OwnedWait
{
    /// <summary>Seconds of game time.</summary>
    public float Duration { get; private set; }

    /// <summary>This wait, now <paramref name="seconds"/> long: yield it at once.</summary>
    public OwnedWait For(float seconds)
    {
        Duration = seconds;
        return this;
    }
}
