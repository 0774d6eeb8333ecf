using System.IO;
using System;
using Xunit;
using Xunit.Abstractions;

namespace Swarmline.Game.Tests.Architecture;

/// <summary>
/// The game's folders depend one way where the rules allow. Run with
/// <c>dotnet test -c Release --filter FullyQualifiedName~NamespaceCycleTests --logger "console;verbosity=detailed"</c>
/// to print the namespace cycles of the game assembly.
/// </summary>
public class NamespaceCycleTests
{
    private readonly ITestOutputHelper output;

    public NamespaceCycleTests(ITestOutputHelper output) => this.output = output;

    private static NamespaceGraph Game()
    {
        var assembly = typeof(SwarmlineGame).Assembly.Location;
        var sources = Path.Combine(NamespaceGraph.RepositoryRoot(AppContext.BaseDirectory), "src", "Swarmline.Game");
        return NamespaceGraph.Read(assembly, sources, "Swarmline.Game");
    }

    // The boot composes everything; nothing composes the boot, so it sits in no cycle.
    [Fact]
    public void The_boot_is_in_no_cycle()
    {
        var graph = Game();
        output.WriteLine(graph.Describe());
        Assert.All(graph.Cycles(), cycle => Assert.DoesNotContain("Swarmline.Game", cycle));
    }
}
