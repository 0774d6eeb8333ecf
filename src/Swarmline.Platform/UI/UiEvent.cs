using System;
using System.Collections.Generic;
using Swarmline.Platform.Diagnostics;

namespace Swarmline.Platform.UI;

/// <summary>
/// Listeners of a UI action (a click), called in the order they were added. A listener that
/// throws is logged and the others still run. Adding or removing during a call takes effect
/// from the next call.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();
    private Action[] snapshot = Array.Empty<Action>();
    private bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action listener)
    {
        changed |= listeners.Remove(listener);
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke()
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }

        var current = snapshot;
        for (var i = 0; i < current.Length; i++)
        {
            try
            {
                current[i]();
            }
            catch (Exception e) when (!RethrowInTests())
            {
                Log.Error($"[UI] A listener failed: {e}");
            }
        }
    }

    internal static bool RethrowInTests() => Scene.World.CurrentOrNull?.RethrowExceptions ?? false;
}
