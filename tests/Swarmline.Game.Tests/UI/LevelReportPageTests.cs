/*
 * Plays a short lost level with known damage, then opens the report from the failed window and
 * compares its text, rows and dots with what the stats recorder holds. The recorder is begun
 * before any hit, and the page is read only after the window has opened and the button was
 * clicked.
 */
using Swarmline.Game.Combat;
using Swarmline.Game.Flow;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.UI;
using Swarmline.Platform.Scene;
using Xunit;
using Kind = Swarmline.Game.Config.EnemyConfigBase.EnemyType;
using TurretType = Swarmline.Game.Config.TurretCardConfigBase.TurretType;

namespace Swarmline.Game.Tests.UI;

public class LevelReportPageTests
{
    /// <summary>
    /// Follows the fixed nesting Panel, Inner, button, so moving a button within the window breaks
    /// this lookup.
    /// </summary>
    private static SceneObject Button(WindowCore window, string name) =>
        window.SceneObject.FindChild("Panel")!.FindChild("Inner")!.FindChild(name)!;

    // The details button of the failed window opens the report: the hardest-hitting turret first, the sentence
    // naming the bug kind that hurt the station, and a dot per station sample; back closes it.
    [Fact]
    public void Details_opens_the_report_of_the_lost_level()
    {
        using var host = Battle.Start();
        var laser = Battle.Place(host, TurretType.Laser, 1, 0);
        var gun = Battle.Place(host, TurretType.Machinegun, 2, 0);
        var recorder = LevelStatsRecorder.Instance!;
        recorder.Begin();
        var spider = Battle.StillEnemy(host, Kind.Spider, Battle.Cell(2, 2));
        host.Step();
        // Unequal hits of 3 and 7 give the turrets different damage totals, so the order of the
        // rows can be checked.
        spider.TakeDamage(3f, (IAttacker)laser);
        spider.TakeDamage(7f, (IAttacker)gun);
        var station = GameHost.Gameplay.Station!;
        // Time has to pass before the fatal hit so that the recorder gathers the three or more
        // samples asserted below.
        host.StepSeconds(2.2f);
        // One spider deals more than the full health in a single hit, which ends the level and
        // gives its kind the whole 100%.
        station.TakeDamage(station.MaxHp + 1f, spider);

        var window = Menu.Windows.LevelFailed!;
        Assert.True(host.StepUntil(() => window.Opened, 60 * 3));
        Menu.Click(host, Button(window, "Details"));

        var page = window._reportPage!;
        Assert.True(page.SceneObject.ActiveInHierarchy);
        Assert.Equal("Wave 1: spiders did 100% of the station's damage", page.sentenceLabel!.Value);
        // Finds the index of the highest damage; the strict comparison keeps the earlier turret on
        // a tie.
        var top = 0;
        for (var i = 1; i < recorder.TurretCount; i++)
        {
            top = recorder.GetTurret(i).Damage > recorder.GetTurret(top).Damage ? i : top;
        }

        Assert.True(recorder.TurretCount >= 2);
        Assert.StartsWith(recorder.GetTurret(top).Turret.Config.CardName!, page.rowNames[0]!.Value);
        Assert.True(page.rows[recorder.TurretCount - 1]!.ActiveSelf);
        Assert.True(recorder.SampleCount >= 3);
        // The last sample's dot is on and the next one off: with 3 samples, dot 2 shows and dot 3
        // does not.
        Assert.True(page.dots[recorder.SampleCount - 1]!.SceneObject.ActiveSelf);
        Assert.False(page.dots[recorder.SampleCount]!.SceneObject.ActiveSelf);

        page.Close();
        Assert.False(page.SceneObject.ActiveSelf);
    }
}
