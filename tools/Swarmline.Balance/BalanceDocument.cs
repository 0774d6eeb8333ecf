/*
 * Turns a finished summary into the Markdown text of the report, without touching the disk; the
 * caller writes the file. Write appends the parts in reading order: how the games were played, how
 * to repeat one, the table from BalanceTable, the targets from BalanceTargets and the closing
 * counts.
 */
using System.Globalization;
using System.Text;

namespace Swarmline.Balance;

/// <summary>The text of balance.md: how it was made, the table, the targets.</summary>
public static class BalanceDocument
{
    public static string Write(BalanceSummary summary, BalanceOptions options)
    {
        // The last index is inclusive: starting at 0 with 15 levels gives 14.
        var last = options.FirstLevel + options.LevelCount - 1;
        var text = new StringBuilder();
        text.Append("# Balance report\n\n");
        // The invariant culture keeps the decimal point the same on each machine, so 12.5 never
        // becomes 12,5.
        text.Append(CultureInfo.InvariantCulture, $"Level indices {options.FirstLevel} to {last}, {options.Runs} runs each, played by the built-in player headless ");
        text.Append(CultureInfo.InvariantCulture, $"in {summary.Wall.TotalSeconds:0.0} s of wall time with {summary.Cores} games at once.\n\n");
        text.Append("Each level starts from the save of a playthrough that won every level before it at the first try and spent its crystals ");
        // This formula repeats the one in BalanceJob.Seed and has to change with it, or the
        // instructions would replay a different game. Level index 4, run 3 gives 5003.
        text.Append("as the built-in player does (saves/level-NN/data). Run R of level index N uses the seed (N + 1) × 1000 + R; ");
        text.Append("one game again: copy saves/level-NN into a fresh folder D, then ");
        text.Append("`Swarmline --headless --autoplay --levels 1 --level N --seed S --data-dir D`.\n\n");
        text.Append("The most damage column names the bug kind that most often took the largest share of the station's hit points.\n\n");
        text.Append(BalanceTable.Markdown(summary.Rows));
        var checks = BalanceTargets.Check(summary.Rows);
        // Without any checks the heading and the empty table are left out.
        if (checks.Count > 0)
        {
            text.Append("\n## Targets\n\n| target | met | seen |\n|---|---|---|\n");
            foreach (var (target, met, seen) in checks)
            {
                text.Append(CultureInfo.InvariantCulture, $"| {target} | {(met ? "yes" : "no")} | {seen} |\n");
            }
        }

        text.Append(CultureInfo.InvariantCulture, $"\nExceptions logged: {summary.Exceptions}. Games stopped unfinished after {options.MaxGameSeconds:0} s of game time (counted as lost): {summary.Unfinished}.\n");
        return text.ToString();
    }
}
