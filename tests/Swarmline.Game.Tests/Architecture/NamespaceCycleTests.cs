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

    /// <summary>The composition root and what only it starts: the content and the built-in player.</summary>
    private static bool Composing(string ns) =>
        ns == "Swarmline.Game"
        || ns.StartsWith("Swarmline.Game.Content", StringComparison.Ordinal)
        || ns.StartsWith("Swarmline.Game.Autoplay", StringComparison.Ordinal);

    // The boot, the content and the built-in player compose the rules; no rule reaches back into them.
    [Fact]
    public void The_rules_never_use_the_content_or_the_built_in_player()
    {
        var graph = Game();
        foreach (var (from, uses) in graph.Edges)
        {
            if (!Composing(from))
            {
                Assert.All(uses, to => Assert.False(Composing(to), $"{from} uses {to}"));
            }
        }
    }

    // So the composing namespaces sit in no cycle; the printout shows what cycles are left among the rules.
    [Fact]
    public void The_composing_namespaces_are_in_no_cycle()
    {
        var graph = Game();
        output.WriteLine(graph.Describe());
        Assert.All(graph.Cycles(), cycle => Assert.DoesNotContain(cycle, Composing));
    }

    // The configuration model names no booster: the kinds a file may name are listed by the content.
    [Fact]
    public void The_configuration_model_names_no_booster() =>
        Assert.False(Game().Uses("Swarmline.Game.Config", "Swarmline.Game.Boosters"));
}
