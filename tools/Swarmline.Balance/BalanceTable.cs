/*
 * Turns level results into a Markdown table in two stages. Rows groups the results by level index
 * and reduces each group to one row, using Median for time and station hit points; Markdown then
 * puts Header above one Line per row. Nothing is kept between calls, and rows are printed in the
 * order given, so the sorting by level happens only in Rows.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Swarmline.Game.Autoplay;

namespace Swarmline.Balance;

/// <summary>The report's rows, made from the level lines alone, and their Markdown table.</summary>
public static class BalanceTable
{
    /// <summary>
    /// Column order must match the format string in Line.
    /// </summary>
    public const string Header =
        "| level | location | wins | win rate | median time (s) | median station hp left | most damage by |\n" +
        "|---:|---:|---:|---:|---:|---:|---|";

    /// <summary>One row per level index found in <paramref name="results"/>, in index order.</summary>
    public static List<BalanceRow> Rows(IEnumerable<LevelResult> results)
    {
        var byLevel = new SortedDictionary<int, List<LevelResult>>();
        foreach (var r in results)
        {
            if (!byLevel.TryGetValue(r.LevelIndex, out var list))
            {
                byLevel[r.LevelIndex] = list = new List<LevelResult>();
            }

            list.Add(r);
        }

        var rows = new List<BalanceRow>(byLevel.Count);
        foreach (var (level, runs) in byLevel)
        {
            var wins = 0;
            var times = new List<double>(runs.Count);
            var hps = new List<double>(runs.Count);
            // Ordinal key order makes ties below independent of the order of the runs.
            var kinds = new SortedDictionary<string, int>(StringComparer.Ordinal);
            foreach (var r in runs)
            {
                wins += r.Won ? 1 : 0;
                times.Add(r.GameSeconds);
                // A lost run counts as 0 whatever its result holds: wins with 80 and 60 plus one
                // loss give a median of 60.
                hps.Add(r.Won ? r.StationHp : 0.0);
                if (r.MostDamage != LevelResult.NoDamage)
                {
                    kinds[r.MostDamage] = kinds.GetValueOrDefault(r.MostDamage) + 1;
                }
            }

            var most = LevelResult.NoDamage;
            var count = 0;
            foreach (var (kind, n) in kinds)
            {
                // Strictly greater, so on a tie the ordinally first kind stays; with no kinds
                // counted, NoDamage remains.
                if (n > count)
                {
                    most = kind;
                    count = n;
                }
            }

            // A group is created only when a result is added to it, so runs[0] exists and the
            // division is never by zero.
            rows.Add(new BalanceRow(level, runs[0].Location, runs.Count, wins, (double)wins / runs.Count, Median(times), Median(hps), most));
        }

        return rows;
    }

    public static string Markdown(IReadOnlyList<BalanceRow> rows)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var row in rows)
        {
            text.Append(Line(row)).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>The table line of one row; a boss level is marked after its location.</summary>
    public static string Line(BalanceRow row) => string.Format(
        CultureInfo.InvariantCulture,
        "| {0} | {1}{2} | {3}/{4} | {5:0}% | {6:0.0} | {7:0} | {8} |",
        row.Level,
        row.Location,
        row.IsBossLevel ? " (boss)" : "",
        row.Wins,
        row.Runs,
        row.WinRate * 100.0,
        row.MedianSeconds,
        row.MedianStationHp,
        row.MostDamage);

    /// <summary>
    /// Sorts the caller's list in place. An even count averages the middle two: 10, 20, 30, 40
    /// gives mid 2 and (20 + 30) / 2 = 25.
    /// </summary>
    public static double Median(List<double> values)
    {
        if (values.Count == 0)
        {
            return 0.0;
        }

        values.Sort();
        var mid = values.Count / 2;
        return values.Count % 2 == 1 ? values[mid] : (values[mid - 1] + values[mid]) / 2.0;
    }
}
