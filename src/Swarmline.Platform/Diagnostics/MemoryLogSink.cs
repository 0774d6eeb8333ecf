/*
 * Appends each line written to it to one growing list, which the counting methods scan afresh on
 * each call until Clear empties it.
 */
using System;
using System.Collections.Generic;

namespace Swarmline.Platform.Diagnostics;

/// <summary>Keeps every line in memory; tests read it back.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> entries = new();

    /// <summary>
    /// A live view, not a copy: later writes and Clear show through it.
    /// </summary>
    public IReadOnlyList<LogEntry> Entries => entries;

    public void Write(LogLevel level, string message) => entries.Add(new LogEntry(level, message));

    public bool Contains(string fragment) => Count(fragment) > 0;

    public int Count(string fragment, LogLevel? level = null)
    {
        var n = 0;
        foreach (var e in entries)
        {
            // A null level admits every severity; the text match is case-sensitive.
            if ((level is null || e.Level == level) && e.Message.Contains(fragment, StringComparison.Ordinal))
            {
                n++;
            }
        }

        return n;
    }

    public int CountAtLeast(LogLevel level)
    {
        var n = 0;
        foreach (var e in entries)
        {
            // Depends on the enum's declaration order: Warning counts warnings and errors but
            // skips Info.
            if (e.Level >= level)
            {
                n++;
            }
        }

        return n;
    }

    public void Clear() => entries.Clear();
}
