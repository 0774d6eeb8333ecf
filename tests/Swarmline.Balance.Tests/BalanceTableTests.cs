using System.Collections.Generic;
using Swarmline.Game.Autoplay;
using Xunit;

namespace Swarmline.Balance.Tests;

public class BalanceTableTests
{
    private static LevelResult Run(int level, bool won, double seconds, float hp, string kind) =>
        new() { LevelIndex = level, Won = won, GameSeconds = seconds, StationHp = hp, StationMaxHp = 400f, MostDamage = kind };

    // Medians take the middle pair's mean on an even count; a lost run leaves the station nothing; the
    // kind named most often wins, and runs where no bug reached the station do not vote.
    [Fact]
    public void A_row_has_the_win_share_the_medians_and_the_kind_named_most()
    {
        var rows = BalanceTable.Rows(new List<LevelResult>
        {
            Run(9, true, 100, 400, "none"),
            Run(9, false, 40, 0, "Spider boss"),
            Run(9, true, 130, 300, "Spider boss"),
            Run(9, true, 120, 200, "Melee"),
        });

        var row = Assert.Single(rows);
        Assert.Equal((9, 2, 3, 0.75, 110.0, 250.0, "Spider boss"), (row.Level, row.Location, row.Wins, row.WinRate, row.MedianSeconds, row.MedianStationHp, row.MostDamage));
        Assert.Equal("| 9 | 2 (boss) | 3/4 | 75% | 110.0 | 250 | Spider boss |", BalanceTable.Line(row));
    }

    // A boss level as easy as the levels around it misses its target, and a fall of more than 25 points is named.
    [Fact]
    public void Targets_name_a_flat_boss_and_a_steep_step()
    {
        var rows = new List<BalanceRow>
        {
            new(3, 1, 8, 8, 1.0, 90, 400, "none"),
            new(4, 1, 8, 8, 1.0, 120, 400, "none"),
            new(5, 2, 8, 5, 0.625, 100, 300, "Spider"),
        };

        var checks = BalanceTargets.Check(rows);

        Assert.Contains(("boss level 4 harder than its neighbours", false, "100% against 100% and 63%"), checks);
        Assert.Contains(("no level more than 25 points harder than the one before", false, "largest fall 38 points, at level 5"), checks);
        Assert.Contains(("median game time 60 to 180 s on every level", true, "90.0 to 120.0 s"), checks);
    }
}
