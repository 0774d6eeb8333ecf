using System.Collections.Generic;
using Swarmline.Bench.Workloads;

namespace Swarmline.Bench;

/// <summary>Every scenario the harness knows.</summary>
public static class Scenarios
{
    public static readonly IReadOnlyList<Scenario> All = new[]
    {
        new Scenario("core", "1,000 objects, each updating and running a routine", 500, 10_000, CoreWorkload.Setup),
        new Scenario("pool", "20 pooled objects taken per frame, each back after 0.5 s", 500, 10_000, PoolWorkload.Setup),
    };

    public static IEnumerable<string> Names()
    {
        foreach (var s in All)
        {
            yield return s.Name;
        }
    }
}
