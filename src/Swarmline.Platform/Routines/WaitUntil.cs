using System;

namespace Swarmline.Platform.Routines;

/// <summary>Waits until a condition holds. Keep one in a field to reuse it.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}
