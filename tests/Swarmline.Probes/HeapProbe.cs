/*
 * Looks for memory growth by comparing the managed heap at regular points of one long headless
 * run. Run boots the game with a callback that receives a line per finished level; the callback
 * counts levels and wins and, at each multiple of Every, stores a reading from FullCollection.
 * After the host is disposed, the readings are reduced to a spread that, together with the logged
 * exceptions, decides the exit code.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Swarmline.Game;
using Swarmline.Platform.Hosting;

namespace Swarmline.Probes;

/// <summary>The built-in player plays headless; after every 50 finished levels the managed heap is measured after a full collection.</summary>
internal static class HeapProbe
{
    public const int Every = 50;

    public static int Run(int levels)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "swarmline-probe-" + Guid.NewGuid().ToString("N"));
        var errors = new ErrorCounter();
        var heaps = new List<long>();
        var finished = 0;
        var won = 0;
        void Finished(string line)
        {
            finished++;
            if (line.Contains(": won ", StringComparison.Ordinal))
            {
                won++;
            }

            if (finished % Every == 0)
            {
                var heap = FullCollection();
                heaps.Add(heap);
                Console.WriteLine($"levels {finished,4}: managed heap {heap / 1024.0 / 1024.0:0.00} MB ({won} won)");
            }
        }

        using (var host = new GameHost(new HeadlessBackend(drawLists: false), new HostOptions { DataDir = dataDir, Seed = 5, LogToConsole = false }))
        {
            host.World.Log.AddSink(errors);
            host.Boot(new SwarmlineGame { Autoplay = true, AutoplayLevels = levels, AutoplayReport = Finished });
            host.Run();
        }

        Directory.Delete(dataDir, recursive: true);
        // Fewer than 50 finished levels leave no reading, which counts as a failure instead of a
        // pass on no evidence.
        if (heaps.Count == 0)
        {
            Console.WriteLine("no measurement: fewer levels than " + Every);
            return 1;
        }

        long min = long.MaxValue, max = 0;
        foreach (var h in heaps)
        {
            min = Math.Min(min, h);
            max = Math.Max(max, h);
        }

        // The spread is relative to the smallest reading: 40 MB and 43 MB give 7.5 %, which
        // passes, while 40 MB and 45 MB give 12.5 %, which fails.
        var spread = (max - min) / (double)min;
        Console.WriteLine($"levels {finished}, spread of the heap {spread:P1} (min {min / 1024.0 / 1024.0:0.00} MB, max {max / 1024.0 / 1024.0:0.00} MB), exceptions logged {errors.Exceptions}");
        return spread <= 0.10 && errors.Exceptions == 0 ? 0 : 1;
    }

    private static long FullCollection()
    {
        // Objects with finalizers survive the first collection; the wait lets those finalizers
        // run, and the second collection frees what they kept alive.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
