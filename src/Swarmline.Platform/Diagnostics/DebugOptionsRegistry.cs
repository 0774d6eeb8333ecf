using System.Collections.Generic;

namespace Swarmline.Platform.Diagnostics;

/// <summary>The objects whose public properties and operations the debug panel lists; one per world.</summary>
public sealed class DebugOptionsRegistry
{
    private readonly List<object> options = new();

    public IReadOnlyList<object> Options => options;

    /// <summary>Grows with every change, so the panel knows when to rebuild.</summary>
    public int Version { get; private set; }

    public void Register(object target)
    {
        if (!options.Contains(target))
        {
            options.Add(target);
            Version++;
        }
    }

    public void Unregister(object target)
    {
        if (options.Remove(target))
        {
            Version++;
        }
    }
}
