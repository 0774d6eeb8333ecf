using System;

namespace Swarmline.Platform.Routines;

/// <summary>Waits while a condition holds. Keep one in a field to reuse it.</summary>
public sealed class WaitWhile
{
    public WaitWhile(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}
