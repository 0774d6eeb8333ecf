using System;
using System.Runtime.InteropServices;

namespace Swarmline.Platform.Raylib.Audio;

/// <summary>
/// Points the process's standard output and error at /dev/null for a moment. Opening the audio
/// device on a machine without one makes the sound libraries print a screenful; we log one line
/// of our own instead. Only on Linux, where that happens.
/// </summary>
internal static partial class QuietStdio
{
    private const int StdOut = 1;
    private const int StdErr = 2;
    private const int WriteOnly = 1;

    public static void Run(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }

        var savedOut = Dup(StdOut);
        var savedErr = Dup(StdErr);
        var devNull = Open("/dev/null", WriteOnly);
        if (savedOut < 0 || savedErr < 0 || devNull < 0)
        {
            CloseAll(savedOut, savedErr, devNull);
            action();
            return;
        }

        Dup2(devNull, StdOut);
        Dup2(devNull, StdErr);
        try
        {
            action();
        }
        finally
        {
            Dup2(savedOut, StdOut);
            Dup2(savedErr, StdErr);
            CloseAll(savedOut, savedErr, devNull);
        }
    }

    private static void CloseAll(int a, int b, int c)
    {
        if (a >= 0)
        {
            Close(a);
        }

        if (b >= 0)
        {
            Close(b);
        }

        if (c >= 0)
        {
            Close(c);
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc.so.6", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc.so.6", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc.so.6", EntryPoint = "close")]
    private static partial int Close(int fd);
}
