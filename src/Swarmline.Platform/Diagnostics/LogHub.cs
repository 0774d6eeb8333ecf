using System.Collections.Generic;

namespace Swarmline.Platform.Diagnostics;

/// <summary>A world's log: fans each line out to its sinks.</summary>
public sealed class LogHub
{
    private readonly List<ILogSink> sinks = new();

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    public void Write(LogLevel level, string message)
    {
        for (var i = 0; i < sinks.Count; i++)
        {
            sinks[i].Write(level, message);
        }
    }
}
