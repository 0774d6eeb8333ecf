/*
 * Measures one step of a headless host loaded with CoreWorkload's objects; BenchmarkDotNet calls
 * Setup before the timed CoreFrame calls and Cleanup after them, all sharing the one host.
 */
using System;
using System.IO;
using BenchmarkDotNet.Attributes;
using Swarmline.Bench.Workloads;
using Swarmline.Platform.Hosting;

namespace Swarmline.Bench;

/// <summary>BenchmarkDotNet view of the core frame, with its allocations.</summary>
[MemoryDiagnoser]
public class CoreBenchmarks
{
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(new HeadlessBackend(drawLists: false), new HostOptions
        {
            DataDir = Path.Combine(Path.GetTempPath(), "swarmline-bdn-" + Guid.NewGuid().ToString("N")),
            Seed = 42,
            LogToConsole = false,
        });
        CoreWorkload.Setup(host);
        // Steps past the objects' start-up, so that its cost stays out of the measurement.
        host.Step(100);
    }

    [Benchmark]
    public void CoreFrame() => host.Step(1);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
