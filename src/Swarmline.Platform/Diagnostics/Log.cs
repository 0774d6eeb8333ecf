using System;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Diagnostics;

/// <summary>Logs to the running world; outside any world the line goes to standard error.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var world = World.CurrentOrNull;
        if (world is null)
        {
            Console.Error.WriteLine(message);
            return;
        }

        world.Log.Write(level, message);
    }
}
