/*
 * Severities in rising order, which lets MemoryLogSink compare levels with >=.
 */
namespace Swarmline.Platform.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
