/*
 * Draws the report's rows as one picture with two vertical scales: win rate in percent on the left
 * and median seconds on the right. Save first turns the rows into bars, points and ticks, then
 * adds the time band, the bars and the line, and finally sets the limits and the legend before
 * writing the PNG. Whatever shows seconds has to be moved to the right axis explicitly, or it
 * would be read as percent.
 */
using System.Collections.Generic;
using ScottPlot;

namespace Swarmline.Balance;

/// <summary>Win rate (bars, coloured by location) and median game time (line) by level index, as a PNG.</summary>
public static class BalancePlot
{
    public const int Width = 1200;

    public const int Height = 680;

    private static readonly string[] LocationColors = { "#5B9BD5", "#70AD47", "#FFC000", "#ED7D31", "#A5A5A5" };

    public static void Save(IReadOnlyList<BalanceRow> rows, int runs, string path)
    {
        var plot = new Plot();
        var bars = new List<Bar>(rows.Count);
        // The arrays share the row's index, so levels[i], times[i] and ticks[i] describe the same
        // level.
        var levels = new double[rows.Count];
        var times = new double[rows.Count];
        var ticks = new Tick[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            levels[i] = row.Level;
            times[i] = row.MedianSeconds;
            ticks[i] = new Tick(row.Level, row.IsBossLevel ? row.Level + "\nboss" : row.Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Locations count from 1 and the colours repeat after the fifth: location 5 takes
            // index 4, and location 6 starts again at index 0.
            bars.Add(new Bar
            {
                Position = row.Level,
                Value = row.WinRate * 100.0,
                FillColor = Color.FromHex(LocationColors[(row.Location - 1) % LocationColors.Length]),
                LineWidth = row.IsBossLevel ? 2 : 0,
                LineColor = Colors.Black,
                Size = 0.8,
            });
        }

        // The band is added before the bars and the line so that they are drawn over it.
        var timeBand = plot.Add.VerticalSpan(BalanceTargets.MinMedianSeconds, BalanceTargets.MaxMedianSeconds);
        timeBand.Axes.YAxis = plot.Axes.Right;
        timeBand.FillStyle.Color = Colors.Gray.WithAlpha(0.12);
        timeBand.LineStyle.Width = 0;

        plot.Add.Bars(bars);
        var line = plot.Add.Scatter(levels, times);
        line.Axes.YAxis = plot.Axes.Right;
        line.Color = Colors.DarkRed;
        line.LineWidth = 2;
        line.MarkerSize = 6;

        plot.Title($"Swarmline balance: win rate and median game time by level ({runs} runs each)");
        plot.Axes.Bottom.Label.Text = "level index (bars coloured by location, boss levels outlined)";
        plot.Axes.Left.Label.Text = "win rate (%)";
        plot.Axes.Right.Label.Text = "median game time (s)";
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(ticks);
        // The limit of 105 leaves a little room above a bar of 100 %.
        plot.Axes.SetLimitsY(0, 105, plot.Axes.Left);
        // The axis reaches at least 20 % above the upper target, so the band is wholly visible,
        // and grows when a median needs more: 300 s asks for 330.
        var maxTime = BalanceTargets.MaxMedianSeconds * 1.2;
        for (var i = 0; i < times.Length; i++)
        {
            maxTime = System.Math.Max(maxTime, times[i] * 1.1);
        }

        plot.Axes.SetLimitsY(0, maxTime, plot.Axes.Right);
        // Rows must be in ascending level order, as the first and last set the range. A bar is 0.8
        // wide, so 0.7 leaves 0.3 free beyond its edge. With no rows a fixed range stands in.
        plot.Axes.SetLimitsX(rows.Count == 0 ? -0.7 : rows[0].Level - 0.7, rows.Count == 0 ? 1 : rows[^1].Level + 0.7);
        // The legend lists all the colours, including locations that have no row in this report.
        for (var i = 0; i < LocationColors.Length; i++)
        {
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = $"location {i + 1}", FillColor = Color.FromHex(LocationColors[i]) });
        }

        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "median game time (s)", LineColor = Colors.DarkRed, LineWidth = 2 });
        // The 60-180 in this label is plain text and doesn't follow the BalanceTargets limits that
        // place the band.
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "time target 60-180 s", FillColor = Colors.Gray.WithAlpha(0.25) });
        plot.ShowLegend(Edge.Bottom);
        plot.SavePng(path, Width, Height);
    }
}
