/*
 * Builds the report page as a closed overlay over a result window, creating its objects in code
 * and handing the ones that change to the LevelReportPage component. Build adds that component
 * first, fills its label, row, chart and dot fields while it lays the panel out, and switches the
 * page off at the end. The sentence, row and coin texts start empty and the dots start stacked in
 * one corner, so the page has no data until those fields are written to. ResultTemplates calls
 * Build for each of its two windows.
 */
using System.Numerics;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;
using static Swarmline.Game.Content.Interface.UiKit;

namespace Swarmline.Game.Content.Interface;

/// <summary>The report page over a result window: the loss sentence, six turret rows, the station's chart, the coins and a back button.</summary>
public static class ReportTemplates
{
    /// <summary>
    /// Length of the four parallel row arrays, where one index means one row. The panel has room
    /// for six: a seventh would be centred at 420 - 6 * 112 = -252, on top of the station caption
    /// at -270.
    /// </summary>
    public const int Rows = 6;

    /// <summary>Dots of the station's chart.</summary>
    public const int Dots = 96;

    public static readonly Vector2 PanelSize = new(960f, 1560f);

    public static readonly Vector2 ChartSize = new(780f, 220f);

    private const float RowStep = 112f;

    /// <summary>The page, closed, over the window at <paramref name="windowRoot"/>.</summary>
    public static LevelReportPage Build(SceneObject windowRoot)
    {
        var page = Ui.CreateRect("Report", windowRoot);
        page.Stretch();
        var report = page.SceneObject.AddComponent<LevelReportPage>();
        Backdrop(page.SceneObject, Color.FromHex("#05080F").WithAlpha(0.6f));
        var panel = Panel(page.SceneObject, "Panel", Vector2.Zero, PanelSize).SceneObject;

        var title = Label(panel, "Title", "LEVEL REPORT", 76f, Gold);
        title.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 690f), new Vector2(880f, 100f));
        report.sentenceLabel = Label(panel, "Sentence", string.Empty, 38f, Orange);
        report.sentenceLabel.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 590f), new Vector2(880f, 100f));

        Caption(panel, "TURRETS BY DAMAGE", 500f);
        report.rows = new SceneObject?[Rows];
        report.rowIcons = new Image?[Rows];
        report.rowNames = new Text?[Rows];
        report.rowFigures = new Text?[Rows];
        for (var i = 0; i < Rows; i++)
        {
            // Measured up from the panel's centre: row 0 sits at 420 and row 5 at 420 - 5 * 112 =
            // -140. Each well is 12 units shorter than the step, which leaves that much space
            // between rows.
            var y = 420f - i * RowStep;
            var well = Box(panel, "Row" + i, Well, 24f);
            well.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, y), new Vector2(860f, RowStep - 12f));
            report.rows[i] = well.SceneObject;
            var icon = Ui.Create<Image>("Icon", well.SceneObject);
            icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(60f, 0f), new Vector2(84f, 84f));
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            report.rowIcons[i] = icon;
            var name = Label(well.SceneObject, "Name", string.Empty, 34f, Paper, UiAlignment.MiddleLeft);
            // The insets split the 860 wide well: the name runs from 120 to 860 - 380 = 480, just
            // where the figures begin, so a long name has to shrink to stay out of them.
            name.RectTransform.Stretch(120f, 0f, 380f, 0f);
            name.Wrap = false;
            name.BestFit = true;
            name.MinFontSize = 24f;
            report.rowNames[i] = name;
            var figures = Label(well.SceneObject, "Figures", string.Empty, 32f, Gold, UiAlignment.MiddleRight);
            figures.RectTransform.Stretch(480f, 0f, 24f, 0f);
            figures.Wrap = false;
            report.rowFigures[i] = figures;
        }

        Caption(panel, "STATION HIT POINTS", -270f);
        var back = Box(panel, "ChartBack", Well, 20f);
        // 20 units wider than the chart on each side, so a dot centred on the chart's edge still
        // lies inside the well.
        back.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -430f), ChartSize + new Vector2(40f, 40f));
        var chart = Ui.CreateRect("Chart", back.SceneObject);
        chart.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, ChartSize);
        report.chart = chart;
        var axis = Box(chart.SceneObject, "Axis", Slate, 0f);
        // Anchored along the whole bottom edge with no extra width, so the line follows the
        // chart's width.
        axis.RectTransform.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0f, 3f));
        report.dots = new Image?[Dots];
        for (var i = 0; i < Dots; i++)
        {
            var dot = Box(chart.SceneObject, "Dot" + i, Green, 5f);
            // Anchored by its centre to the chart's lower left corner, so a dot's position is an
            // offset from that corner, up to ChartSize.
            dot.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(12f, 12f));
            report.dots[i] = dot;
        }

        report.coinsLabel = Label(panel, "Coins", string.Empty, 38f, Paper);
        report.coinsLabel.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -600f), new Vector2(880f, 60f));
        PillButton(panel, "Back", "BACK", new Vector2(0f, -700f), new Vector2(420f, 110f), Slate, Paper, report.Close);
        page.SceneObject.SetActive(false);
        return report;
    }

    private static void Caption(SceneObject panel, string text, float y)
    {
        // The text doubles as the object's name.
        var caption = Label(panel, text, text, 32f, Muted);
        caption.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, y), new Vector2(860f, 50f));
    }
}
