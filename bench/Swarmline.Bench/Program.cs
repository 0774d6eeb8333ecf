/*
 * Picks what to measure from the first argument, running every matching scenario in list order,
 * and exits with 2 when none matches.
 */
using System;
using BenchmarkDotNet.Running;
using Swarmline.Bench;

// Frame-cost harness by name; "bdn ..." hands the rest to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "bdn")
{
    BenchmarkSwitcher.FromAssembly(typeof(FrameHarness).Assembly).Run(args[1..]);
    return 0;
}

// With no argument every scenario runs, as with "all".
var name = args.Length > 0 ? args[0] : "all";
var found = false;
foreach (var scenario in Scenarios.All)
{
    if (name == "all" || name == scenario.Name)
    {
        found = true;
        FrameHarness.Run(scenario);
    }
}

if (!found)
{
    Console.Error.WriteLine($"unknown scenario: {name}; known: all, {string.Join(", ", Scenarios.Names())}");
    return 2;
}

return 0;
