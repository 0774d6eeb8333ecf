using Swarmline.Game.Config;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Services;

public class AnalyticsTests
{
    private static string Line(string key, string value) => "<color=green>[Analytics] >> " + key + " : " + value + "</color>";

    // Every sent event writes exactly this line: the name, " : " and its parameters as a JSON object text.
    [Fact]
    public void A_sent_event_logs_its_name_and_parameter_text_word_for_word()
    {
        using var host = new TestHost();
        Analytics.Key("wave_reached").Param("level").Param("wave", "3").Send();
        Analytics.Log("bare");

        Assert.Equal(Line("wave_reached", "{\"level\":\"None\",\"wave\":\"3\"}"), host.Log.Entries[^2].Message);
        Assert.Equal(LogLevel.Info, host.Log.Entries[^2].Level);
        Assert.Equal(Line("bare", "Empty"), host.Log.Entries[^1].Message);
    }

    // A repeated parameter name replaces the earlier value: only the second one is sent.
    [Fact]
    public void Two_params_with_one_name_send_the_second_value()
    {
        using var host = new TestHost();
        Analytics.Key("e").Param("a", "1").Param("b", "x").Param("a", "2").Send();

        Assert.True(host.Log.Contains(Line("e", "{\"a\":\"2\",\"b\":\"x\"}")));
    }

    // Durations round up to whole tens of seconds; a span that runs backwards counts by its size.
    [Theory]
    [InlineData(0f, 0f, 0)]
    [InlineData(0f, 1f, 10)]
    [InlineData(0f, 10f, 10)]
    [InlineData(0f, 11f, 20)]
    [InlineData(100f, 111f, 20)]
    [InlineData(11f, 0f, 10)]
    [InlineData(25f, 0f, 20)]
    public void RoundTime_rounds_up_to_tens_of_seconds(float start, float end, int expected) =>
        Assert.Equal(expected, Analytics.RoundTime(start, end));

    // Starting a level names the save's count of completed levels.
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(31)]
    public void Starting_a_level_sends_level_started_with_the_saved_level(int gameLevel)
    {
        using var host = GameHost.Boot();
        Saves.Data.GameLevel = gameLevel;
        GameHost.StartLevelSkippingLottery(host);

        Assert.Equal(1, host.Log.Count(Line("level_started", "{\"" + gameLevel + "\":\"None\"}")));
    }

    private static TestHost StartedFromTheMenu(int gameLevel)
    {
        var host = GameHost.Boot();
        Saves.Data.GameLevel = gameLevel;
        GameHost.Enemies.Spawner!.stop = true;
        Menu.PressStart(host);
        Menu.Windows.CardsLottery!.Hide();
        GameHost.Game.SetPause(false);
        return host;
    }

    // Winning level index 0 for the first time sends "level_complete" named 0 as its window opens, once, even if the window is shown again.
    [Fact]
    public void Winning_the_first_level_sends_level_complete_named_0_once()
    {
        using var host = StartedFromTheMenu(0);
        GameHost.SpawnAndKill(host, GameHost.Gameplay.CurrentLevel!.TotalEnemiesAmount);
        Assert.True(Menu.Windows.LevelComplete!.Opened);
        Menu.Windows.LevelComplete.Show();

        Assert.Equal(1, Saves.Data.GameLevel);
        Assert.Equal(1, host.Log.Count(Line("level_complete", "{\"0\":\"None\"}")));
        Assert.Equal(1, host.Log.Count("level_complete"));
    }

    // Losing names the level that was lost, whose count did not grow, once.
    [Fact]
    public void Losing_sends_level_failed_named_after_the_unchanged_count()
    {
        using var host = StartedFromTheMenu(3);
        var station = GameHost.Gameplay.Station!;
        station.TakeDamage(station.MaxHp + 1f, null);
        Assert.True(host.StepUntil(() => Menu.Windows.LevelFailed!.Opened, maxFrames: 300));
        Menu.Windows.LevelFailed!.Show();

        Assert.Equal(1, host.Log.Count(Line("level_failed", "{\"3\":\"None\"}")));
        Assert.Equal(1, host.Log.Count("level_failed"));
    }

    // Completing level index 0 for the first time raises the count to 1 and names the level just won, 0; a lost level names the unchanged count.
    [Fact]
    public void Result_events_name_the_level_they_end()
    {
        using var host = new TestHost();
        AnalyticsEvents.SendLevelComplete(1);
        AnalyticsEvents.SendLevelFailed(4);

        Assert.True(host.Log.Contains(Line("level_complete", "{\"0\":\"None\"}")));
        Assert.True(host.Log.Contains(Line("level_failed", "{\"4\":\"None\"}")));
    }

    // Buying a turret's first upgrade in the menu (saved level 0 to 1) sends "upgrade_turret" named after its type with the value 2, then 3 for the next one.
    [Fact]
    public void Buying_upgrades_in_the_menu_sends_upgrade_turret_with_the_level_before_plus_two()
    {
        using var host = GameHost.Boot();
        Shop.SetCrystals(100);
        var panel = Shop.TurretPanel(host);
        Shop.Tap(host, Shop.Item(panel, TurretCardConfigBase.TurretType.Machinegun));

        Shop.Tap(host, Shop.Window._buyButton!);
        Assert.Equal(1, host.Log.Count(Line("upgrade_turret", "{\"Machinegun\":\"2\"}")));
        Shop.Tap(host, Shop.Window._buyButton!);
        Assert.Equal(1, host.Log.Count(Line("upgrade_turret", "{\"Machinegun\":\"3\"}")));
        Assert.Equal(2, host.Log.Count("upgrade_turret"));
    }

    // An upgrade names the turret type and the level bought shown from 1: from saved level 0 it says 2.
    [Theory]
    [InlineData(TurretCardConfigBase.TurretType.Laser, 0, "{\"Laser\":\"2\"}")]
    [InlineData(TurretCardConfigBase.TurretType.MissileLauncher, 8, "{\"MissileLauncher\":\"10\"}")]
    public void An_upgrade_sends_the_turret_type_and_the_level_before_plus_two(TurretCardConfigBase.TurretType type, int before, string parameters)
    {
        using var host = new TestHost();
        AnalyticsEvents.SendUpgradeTurret(type, before);

        Assert.True(host.Log.Contains(Line("upgrade_turret", parameters)));
    }
}
