/*
 * Calls its listeners from an array copy that Invoke renews only after the list was edited, so
 * repeated calls without edits allocate no new array.
 */
using System;
using System.Collections.Generic;
using Swarmline.Platform.Diagnostics;

namespace Swarmline.Platform.UI;

/// <summary>Listeners of a UI value change (toggle state, slider value); see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();
    private Action<T>[] snapshot = Array.Empty<Action<T>>();
    private bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Removes one entry at most, so a listener added twice is still called once.
        changed |= listeners.Remove(listener);
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke(T value)
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }

        // The local keeps this loop on one array even if a listener edits the list and invokes the
        // event again, replacing the field.
        var current = snapshot;
        for (var i = 0; i < current.Length; i++)
        {
            try
            {
                current[i](value);
            }
            catch (Exception e) when (!UiEvent.RethrowInTests())
            {
                Log.Error($"[UI] A listener failed: {e}");
            }
        }
    }
}
