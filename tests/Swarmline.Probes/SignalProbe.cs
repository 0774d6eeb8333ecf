/*
 * Checks that the game shuts down in order when the system asks it to. Run starts a fresh game
 * process for each of three signals, and Probe takes it through one finished level, the signal and
 * the exit. The proof of a save is the file's write time, read before and after the signal,
 * together with a parse of its content. The signal goes out through libc's kill, so the probe
 * needs a Unix-like system.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Runtime.InteropServices;
using System.Threading;
using Newtonsoft.Json.Linq;
using Swarmline.Game.Progression;

namespace Swarmline.Probes;

/// <summary>
/// Runs the desktop build headless with the built-in player, waits until it has finished a level,
/// sends SIGINT, SIGTERM or SIGHUP and checks that it quits on its own, with exit code 0, having
/// written the save file after the signal.
/// </summary>
internal static class SignalProbe
{
    /// <summary>
    /// These are the numbers libc's kill takes for the three signals.
    /// </summary>
    private const int SigHup = 1;
    private const int SigInt = 2;
    private const int SigTerm = 15;

    public static int Run()
    {
        var failures = 0;
        foreach (var (name, number) in new[] { ("SIGINT", SigInt), ("SIGTERM", SigTerm), ("SIGHUP", SigHup) })
        {
            failures += Probe(name, number) ? 0 : 1;
        }

        Console.WriteLine($"signal probe: {3 - failures} of 3 signals ended the game with a save");
        return failures == 0 ? 0 : 1;
    }

    private static bool Probe(string name, int signal)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "swarmline-signals-" + Guid.NewGuid().ToString("N"));
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The game's assembly is expected beside the probe's own, and the dotnet command on the
        // path runs it.
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Swarmline.dll"));
        foreach (var a in new[] { "--headless", "--autoplay", "--seed", "5", "--data-dir", dataDir })
        {
            info.ArgumentList.Add(a);
        }

        using var game = Process.Start(info)!;
        // The error stream is redirected, so it has to be read; otherwise the game could block on
        // a full pipe. The text itself is dropped.
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        var levels = 0;
        // ReadLine returns null once the game closes its output, so a game that dies early ends
        // the loop with levels still 0.
        while (levels < 1 && game.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("level ", StringComparison.Ordinal))
            {
                levels++;
            }
        }

        var file = Path.Combine(dataDir, Saves.FileName);
        // The pause lets a save already under way land before its time is read, so it isn't
        // mistaken for one caused by the signal.
        Thread.Sleep(500);
        // A missing file counts as the earliest possible time, so a first save made after the
        // signal is still newer.
        var before = File.Exists(file) ? File.GetLastWriteTimeUtc(file) : DateTime.MinValue;
        Thread.Sleep(20);
        Kill(game.Id, signal);
        var exited = game.WaitForExit(20_000);
        if (!exited)
        {
            game.Kill();
        }

        var after = File.Exists(file) ? File.GetLastWriteTimeUtc(file) : DateTime.MinValue;
        var whole = File.Exists(file) && JToken.Parse(File.ReadAllText(file)) is JObject o && o["GameLevel"] is not null;
        // The order matters: ExitCode is read only when the game ended within the wait, since it
        // throws for a process that is still running.
        var ok = exited && game.ExitCode == 0 && whole && after > before;
        Console.WriteLine($"{name}: exited {(exited ? "by itself, code " + game.ExitCode : "NOT (killed after 20 s)")}, save written after the signal {after > before}, whole {whole}, after {levels} finished level");
        Directory.Delete(dataDir, recursive: true);
        return ok;
    }

    private static void Kill(int pid, int signal)
    {
        if (kill(pid, signal) != 0)
        {
            Console.WriteLine($"kill({pid}, {signal}) failed: {Marshal.GetLastPInvokeError()}");
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);
}
