using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.UI;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Flow;

public class LaunchJumpTests
{
    private static TestHost Launch(LaunchView view, int? level = null, bool lineup = false)
    {
        var host = new TestHost(game: new SwarmlineGame { StartLevel = level, Show = view, Lineup = lineup });
        host.StepSeconds(LaunchJump.SettleSeconds + 0.2f);
        return host;
    }

    // A tab asked for at launch is selected in the menu, and no level starts.
    [Fact]
    public void A_tab_opens_in_the_menu()
    {
        using var host = Launch(LaunchView.ShopTab);

        Assert.Equal(MenuView.TabType.Shop, Menu.View.SelectedTab);
        Assert.True(Menu.View.InFront);
        Assert.Null(GameHost.Gameplay.CurrentLevel);
    }

    // The upgrade view opens the turret tab with the window selling the first card's next level.
    [Fact]
    public void The_upgrade_view_opens_the_window_over_the_turret_tab()
    {
        using var host = Launch(LaunchView.UpgradeTower);

        Assert.Equal(MenuView.TabType.TowersUpgrade, Menu.View.SelectedTab);
        Assert.True(Menu.Windows.UpgradeTower!.Opened);
        Assert.Same(Game.Config.CardsConfig.Instance!.TurretCards[0], Menu.Windows.UpgradeTower.TurretConfig);
    }

    // The result windows asked for at launch end the level started at once, with their real rewards.
    [Theory]
    [InlineData(LaunchView.LevelComplete, 16)]
    [InlineData(LaunchView.LevelFailed, 2)]
    public void A_result_window_ends_the_level_started_at_once(LaunchView view, int reward)
    {
        using var host = Launch(view, level: 0);

        WindowCore window = view == LaunchView.LevelComplete ? Menu.Windows.LevelComplete! : Menu.Windows.LevelFailed!;
        Assert.True(host.StepUntil(() => window.Opened, maxFrames: 300));
        Assert.False(Menu.Windows.CardsLottery!.Opened);
        Assert.Equal(5 + reward, (int)CurrencyManager.Crystals);
    }

    // The hand view deals four different turret cards into a running level, with no lottery over them.
    [Fact]
    public void The_hand_view_deals_four_turret_cards_into_a_running_level()
    {
        using var host = Launch(LaunchView.Hand, level: 0);

        var slots = GameHost.Gameplay.CardsRoster!.CardButtons;
        var turrets = Game.Config.CardsConfig.Instance!.TurretCards;
        for (var i = 0; i < LaunchJump.HandCards; i++)
        {
            Assert.Same(turrets[i], slots[i].CardConfig);
        }

        Assert.False(Menu.Windows.CardsLottery!.Opened);
        Assert.False(GameHost.Game.IsPaused);
        Assert.NotNull(GameHost.Gameplay.CurrentLevel);
    }

    // Settings asked for over a level pause it; the lineup keeps the lottery, which pauses too, away.
    [Fact]
    public void Settings_over_a_level_pause_it()
    {
        using var host = Launch(LaunchView.Settings, level: 2, lineup: true);

        Assert.False(Menu.Windows.CardsLottery!.Opened);
        Assert.True(Menu.Windows.Settings!.Opened);
        Assert.True(GameHost.Game.IsPaused);
    }
}
