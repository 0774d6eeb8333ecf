using System.Collections.Generic;

namespace Swarmline.Platform.Animation;

/// <summary>
/// A move from one state (or from any state when <see cref="From"/> is null) to another, taken
/// when every condition holds: its trigger is set (the trigger is then used up), its float
/// conditions hold, and the state has played to <see cref="ExitTime"/> (share of its length).
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>State name, or null for any state.</summary>
    public string? From { get; }

    public string To { get; }

    /// <summary>Trigger that fires it, or null.</summary>
    public string? Trigger { get; init; }

    /// <summary>Share of the state's length played before it may fire (1 = at the end of one cycle), or null.</summary>
    public float? ExitTime { get; init; }

    public List<FloatCondition> Conditions { get; } = new();

    /// <summary>An any-state transition may re-enter the state it leads to.</summary>
    public bool CanTransitionToSelf { get; init; }
}
