/*
 * Checks the README's table of rule areas against the disk. Rows reads the table, using Names to
 * pull the backticked names out of a cell, and the test looks up the folders under the game's
 * sources and the tests under the test project. The repository root comes from NamespaceGraph,
 * which climbs from the test's output folder.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using System;
using Xunit;

namespace Swarmline.Game.Tests.Architecture;

/// <summary>The map of rule areas in src/Swarmline.Game/README.md stays true as folders move.</summary>
public class GameReadmeTests
{
    private static readonly string Root = NamespaceGraph.RepositoryRoot(AppContext.BaseDirectory);
    private static readonly string Sources = Path.Combine(Root, "src", "Swarmline.Game");
    private static readonly string Tests = Path.Combine(Root, "tests", "Swarmline.Game.Tests");

    /// <summary>The table's rows: area, then the backticked names of its folders and of its tests.</summary>
    private static List<(string Area, string[] Folders, string[] Tests)> Rows()
    {
        var rows = new List<(string, string[], string[])>();
        foreach (var line in File.ReadAllLines(Path.Combine(Sources, "README.md")))
        {
            var cells = line.Split('|');
            // A line of five columns splits into seven cells, because the outer bars leave an
            // empty one at each end; so the area is cell 1, the folders cell 2 and the tests cell
            // 5.
            if (cells.Length < 7 || cells[1].Trim() is "area" or "" || cells[1].Trim().StartsWith("---", StringComparison.Ordinal))
            {
                continue;
            }

            rows.Add((cells[1].Trim(), Names(cells[2]), Names(cells[5])));
        }

        return rows;
    }

    private static string[] Names(string cell) => Regex.Matches(cell, "`([^`]+)`").Select(m => m.Groups[1].Value).ToArray();

    // Every folder and test the map names exists.
    [Fact]
    public void Every_folder_and_test_named_exists()
    {
        var rows = Rows();
        // One known row must be found, or a table that no longer parses would leave the loop below
        // with nothing to check.
        Assert.Contains(rows, r => r.Area == "turrets");
        foreach (var (area, folders, tests) in rows)
        {
            Assert.All(folders, f => Assert.True(Directory.Exists(Path.Combine(Sources, f)), $"{area}: no folder {f}"));
            // A trailing slash marks a folder of tests; without it the name is a file.
            Assert.All(tests, t => Assert.True(
                t.EndsWith('/') ? Directory.Exists(Path.Combine(Tests, t)) : File.Exists(Path.Combine(Tests, t)),
                $"{area}: no tests {t}"));
        }
    }
}
