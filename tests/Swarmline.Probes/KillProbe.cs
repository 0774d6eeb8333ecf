using System;
using System.Diagnostics;
using System.IO;
using System.Threading;
using Newtonsoft.Json.Linq;
using Swarmline.Game;
using Swarmline.Game.Progression;
using Swarmline.Platform.Hosting;

namespace Swarmline.Probes;

/// <summary>
/// A child process boots the game on one data folder and saves as fast as it can; the parent kills
/// it with SIGKILL at a random moment, then checks that "data" and "data.bak" each still read as a
/// whole save document and that no completed level was lost. Round after round on the same folder.
/// </summary>
internal static class KillProbe
{
    public static int Run(int rounds, int seed)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "swarmline-kills-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        var random = new Random(seed);
        var broken = 0;
        var lastLevel = 0;
        var lost = 0;
        var watch = Stopwatch.StartNew();
        for (var round = 1; round <= rounds; round++)
        {
            using var child = StartChild(dataDir);
            var ready = child.StandardOutput.ReadLine();
            if (ready != "ready")
            {
                Console.WriteLine($"round {round}: the child did not start ({ready ?? "no output"}): {child.StandardError.ReadToEnd()}");
                return 1;
            }

            // Anywhere from the middle of the first save to a few hundred saves later.
            Thread.Sleep(random.Next(0, 40));
            child.Kill();
            child.WaitForExit();

            var data = Level(Path.Combine(dataDir, Saves.FileName));
            var backup = Level(Path.Combine(dataDir, Saves.BackupFileName));
            if (data is null || backup is null)
            {
                broken++;
                Console.WriteLine($"round {round}: data {(data is null ? "BROKEN" : "whole")}, data.bak {(backup is null ? "BROKEN" : "whole")}");
                continue;
            }

            if (data.Value < lastLevel)
            {
                lost++;
                Console.WriteLine($"round {round}: the save went back from {lastLevel} to {data.Value}");
            }

            lastLevel = data.Value;
        }

        Directory.Delete(dataDir, recursive: true);
        Console.WriteLine($"kill probe, seed {seed}: {rounds} kills with SIGKILL in {watch.Elapsed.TotalSeconds:0} s, {lastLevel} saves in all; broken files after a kill: {broken}, saves gone back: {lost}");
        return broken == 0 && lost == 0 ? 0 : 1;
    }

    /// <summary>The child: boot the game on the folder, then save with a changed document until killed.</summary>
    public static int Child(string dataDir)
    {
        using var host = new GameHost(new HeadlessBackend(drawLists: false), new HostOptions { DataDir = dataDir, Seed = 1, LogToConsole = false });
        host.Boot(new SwarmlineGame());
        host.Step();
        var data = Saves.Data;
        var first = true;
        while (true)
        {
            data.GameLevel++;
            data.Settings.MusicVolume = (data.GameLevel % 100) / 100f;
            if (!Saves.Save())
            {
                return 1;
            }

            if (first)
            {
                first = false;
                Console.Out.WriteLine("ready");
                Console.Out.Flush();
            }
        }
    }

    private static Process StartChild(string dataDir)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
        {
            info.ArgumentList.Add(typeof(KillProbe).Assembly.Location);
        }

        info.ArgumentList.Add("save-child");
        info.ArgumentList.Add(dataDir);
        return Process.Start(info)!;
    }

    // The completed-level count of a whole save file; none when the file is missing or torn.
    private static int? Level(string path)
    {
        try
        {
            return JToken.Parse(File.ReadAllText(path)) is JObject o && o["GameLevel"] is JValue { Type: JTokenType.Integer } v && o["Version"] is not null
                ? v.Value<int>()
                : null;
        }
        catch (Exception e) when (e is IOException or Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }
}
