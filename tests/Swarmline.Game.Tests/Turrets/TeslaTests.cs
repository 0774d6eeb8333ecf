/*
 * Plays a battle with one Tesla turret and records the bugs that OnTeslaShoot reports, to check
 * which of several equally near bugs the bolt strikes second.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.Turrets;
using Xunit;

namespace Swarmline.Game.Tests.Turrets;

public class TeslaTests
{
    private const EnemyConfigBase.EnemyType Bug = EnemyConfigBase.EnemyType.Rhino;

    // Bugs exactly as far from the first one struck, made in different orders: the bolt jumps on to
    // the one made first, wherever it stands in the index.
    [Theory]
    [InlineData("01234")]
    [InlineData("43210")]
    [InlineData("24130")]
    [InlineData("31402")]
    [InlineData("40312")]
    public void A_bolt_jumps_to_the_bug_made_first_of_those_as_near(string order)
    {
        using var host = Battle.Start();
        var tesla = (TurretTesla)Battle.Place(host, TurretCardConfigBase.TurretType.Tesla, 2, 0);
        var at = tesla.Transform.Position + new Vector3(0f, 0f, 2f);
        var first = Battle.StillEnemy(host, Bug, at);
        // Each spot is 2.5 units from the first bug (4 + 2.25 = 6.25 squared) and farther from the
        // turret than that bug is.
        var spots = new[] { (-2f, 1.5f), (-1.5f, 2f), (0f, 2.5f), (1.5f, 2f), (2f, 1.5f) };
        // Each digit picks a spot, so "24130" makes the bug at (0, 2.5) first, and near[0] is the
        // earliest made.
        var near = order.Select(k => Battle.StillEnemy(host, Bug, at + new Vector3(spots[k - '0'].Item1, 0f, spots[k - '0'].Item2))).ToList();
        var struck = new List<EnemyCore>();
        var tied = new List<float>();
        tesla.OnTeslaShoot += e =>
        {
            if (struck.Count == 0)
            {
                // Measured when the first strike lands; Distinct compares floats exactly, so a tie
                // broken by rounding leaves two values and fails the Single check.
                tied.AddRange(near.Select(n => Vector3.DistanceSquared(n.Transform.Position, e.Transform.Position)).Distinct());
            }

            struck.Add(e);
        };

        Assert.True(host.StepUntil(() => struck.Count >= 2, 300));

        Assert.Single(tied);
        Assert.Same(first, struck[0]);
        Assert.Same(near[0], struck[1]);
    }
}
