using System.Collections;

namespace Swarmline.Platform.Routines;

/// <summary>
/// A routine written as a small state machine so one object serves many runs: starting it again
/// after it ended allocates nothing, which keeps firing and reloading free of garbage.
/// </summary>
public abstract class RecycledRoutine : IEnumerator
{
    /// <summary>The step to run at the next resume; 0 starts over.</summary>
    protected int step;

    private readonly OwnedWait wait = new();

    public object? Current { get; protected set; }

    public abstract bool MoveNext();

    /// <summary>Back to the first step, ready for a new run.</summary>
    public void Reset()
    {
        step = 0;
        Current = null;
    }

    /// <summary>Waits <paramref name="seconds"/> of game time, through the routine's own wait, and moves to <paramref name="next"/>.</summary>
    protected bool YieldSeconds(float seconds, int next) => Yield(wait.For(seconds), next);

    /// <summary>Yields <paramref name="wait"/> and moves to <paramref name="next"/>.</summary>
    protected bool Yield(object? wait, int next)
    {
        Current = wait;
        step = next;
        return true;
    }
}
