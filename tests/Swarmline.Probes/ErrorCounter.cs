/*
 * Log sink that tallies the error-level messages of one run; a probe adds it to the world's log
 * and reads the totals once the run is over.
 */
using System.Collections.Generic;
using Swarmline.Platform.Diagnostics;

namespace Swarmline.Probes;

/// <summary>Counts the exceptions and errors a run logs, keeping the first few.</summary>
internal sealed class ErrorCounter : ILogSink
{
    public int Exceptions { get; private set; }

    public int Errors { get; private set; }

    public List<string> Samples { get; } = new();

    public void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Error)
        {
            return;
        }

        Errors++;
        // An exception is an error with this exact prefix, so it raises both counts.
        if (message.StartsWith("[Exception]", System.StringComparison.Ordinal))
        {
            Exceptions++;
        }

        if (Samples.Count < 5)
        {
            Samples.Add(message.Length > 400 ? message[..400] : message);
        }
    }
}
