using System;
using System.Collections.Generic;
using System.Globalization;
using Swarmline.Game.Flow;

namespace Swarmline.Balance;

/// <summary>The difficulty curve the levels are tuned to, checked against a report's rows.</summary>
public static class BalanceTargets
{
    /// <summary>Share of wins the first location must at least reach.</summary>
    public const double FirstLocationMinWins = 0.95;

    /// <summary>Share of wins the last location must fall within.</summary>
    public const double LastLocationMinWins = 0.40;

    public const double LastLocationMaxWins = 0.70;

    /// <summary>Most a level's win rate may fall below the one before it, 0 to 1.</summary>
    public const double MaxStep = 0.25;

    /// <summary>Bounds of every level's median game time, in seconds.</summary>
    public const double MinMedianSeconds = 60;

    public const double MaxMedianSeconds = 180;

    /// <summary>Each target as a sentence, with whether the rows meet it; only targets whose levels are all in the rows.</summary>
    public static List<(string Target, bool Met, string Seen)> Check(IReadOnlyList<BalanceRow> rows)
    {
        var checks = new List<(string, bool, string)>();
        var byLevel = new Dictionary<int, BalanceRow>();
        foreach (var r in rows)
        {
            byLevel[r.Level] = r;
        }

        if (Location(byLevel, 0) is { } first)
        {
            checks.Add(("first location wins at least 95%", first >= FirstLocationMinWins, Percent(first)));
        }

        if (Location(byLevel, GameManager.LocationsCount - 1) is { } last)
        {
            checks.Add(("last location wins 40% to 70%", last is >= LastLocationMinWins and <= LastLocationMaxWins, Percent(last)));
        }

        var worstStep = 0.0;
        var worstAt = -1;
        var slowest = double.NaN;
        var quickest = double.NaN;
        foreach (var r in rows)
        {
            if (byLevel.TryGetValue(r.Level - 1, out var before) && before.WinRate - r.WinRate > worstStep)
            {
                worstStep = before.WinRate - r.WinRate;
                worstAt = r.Level;
            }

            slowest = double.IsNaN(slowest) ? r.MedianSeconds : Math.Max(slowest, r.MedianSeconds);
            quickest = double.IsNaN(quickest) ? r.MedianSeconds : Math.Min(quickest, r.MedianSeconds);
        }

        if (rows.Count > 1)
        {
            checks.Add(("no level more than 25 points harder than the one before", worstStep <= MaxStep + 1e-9,
                worstAt < 0 ? "no level harder than the one before" : $"largest fall {worstStep * 100:0} points, at level {worstAt}"));
        }

        if (rows.Count > 0)
        {
            checks.Add(("median game time 60 to 180 s on every level", quickest >= MinMedianSeconds && slowest <= MaxMedianSeconds,
                string.Format(CultureInfo.InvariantCulture, "{0:0.0} to {1:0.0} s", quickest, slowest)));
        }

        foreach (var r in rows)
        {
            if (r.IsBossLevel && byLevel.TryGetValue(r.Level - 1, out var before))
            {
                byLevel.TryGetValue(r.Level + 1, out var after);
                var harder = Harder(r, before) && (after is null || Harder(r, after));
                checks.Add(($"boss level {r.Level} harder than its neighbours", harder,
                    $"{Percent(r.WinRate)} against {Percent(before.WinRate)}" + (after is null ? "" : $" and {Percent(after.WinRate)}")));
            }
        }

        return checks;
    }

    /// <summary>Fewer wins, or as many with less of the station left.</summary>
    private static bool Harder(BalanceRow boss, BalanceRow other) =>
        boss.WinRate < other.WinRate || (boss.WinRate == other.WinRate && boss.MedianStationHp < other.MedianStationHp);

    private static double? Location(Dictionary<int, BalanceRow> byLevel, int location)
    {
        var wins = 0;
        var runs = 0;
        for (var i = 0; i < GameManager.LevelsPerLocation; i++)
        {
            if (!byLevel.TryGetValue(location * GameManager.LevelsPerLocation + i, out var r))
            {
                return null;
            }

            wins += r.Wins;
            runs += r.Runs;
        }

        return runs == 0 ? null : (double)wins / runs;
    }

    private static string Percent(double share) => string.Format(CultureInfo.InvariantCulture, "{0:0}%", share * 100.0);
}
