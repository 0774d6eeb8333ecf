/*
 * Plays a level to a win or a loss in a booted game and checks what the result windows pay, show
 * and lead to. Started brings a host to a running first level, Win and Lose end it through kills
 * or station damage, and Button finds the control to click. Game state is reached through static
 * accessors such as GameHost and Menu, so a host has to be booted before any of these helpers is
 * used.
 */
using Swarmline.Game.Enemies;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.UI;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.UI;

public class ResultWindowTests
{
    /// <summary>
    /// Looked up at each use, because every test boots its own host and a stored station would
    /// belong to an earlier one.
    /// </summary>
    private static Station Station => GameHost.Gameplay.Station!;

    private static TestHost Started()
    {
        var host = GameHost.Boot();
        // Stopped before the level starts, so that the enemies a test spawns itself decide the
        // outcome.
        GameHost.Enemies.Spawner!.stop = true;
        Menu.PressStart(host);
        Menu.Windows.CardsLottery!.Hide();
        // The lottery holds the game paused, so after hiding it the pause is lifted explicitly to
        // let game time run.
        GameHost.Game.SetPause(false);
        return host;
    }

    /// <summary>
    /// Killing exactly the level's total enemy count is what completes it; the count is read from
    /// the current level, so a level must be running.
    /// </summary>
    private static void Win(TestHost host) => GameHost.SpawnAndKill(host, GameHost.Gameplay.CurrentLevel!.TotalEnemiesAmount);

    // The failed window opens once the station's explosion has played.
    private static void Lose(TestHost host)
    {
        // One point above full health makes a single hit enough to bring the station down.
        Station.TakeDamage(Station.MaxHp + 1f, null);
        Assert.True(host.StepUntil(() => Menu.Windows.LevelFailed!.Opened, maxFrames: 300));
    }

    /// <summary>
    /// Follows the fixed path Panel, Inner, name in the window's object tree; renaming one of the
    /// outer two nodes makes the lookup throw.
    /// </summary>
    private static SceneObject Button(WindowCore window, string name) =>
        window.SceneObject.FindChild("Panel")!.FindChild("Inner")!.FindChild(name)!;

    // Winning the first level pays 8 x 1 + 8 = 16 crystals, shows "+16" and the laser it unlocks; losing it pays 2 x 0 + 2.
    [Fact]
    public void The_first_level_pays_16_when_won_and_unlocks_the_laser()
    {
        using var host = Started();
        Assert.False(Saves.Methods.IsCardUnlocked("card_laser"));
        // Remembered before the win, so the check measures the one tap the win adds and not the
        // absolute count.
        var taps = HapticsService.Current.LightTaps;

        Win(host);

        var window = Menu.Windows.LevelComplete!;
        Assert.True(window.Opened);
        // The 5 is the balance a fresh game starts with, so the total after the win is 21.
        Assert.Equal(5 + 16, (int)CurrencyManager.Crystals);
        Assert.Equal("+16", window._rewardLabel!.Value);
        Assert.True(Saves.Methods.IsCardUnlocked("card_laser"));
        Assert.True(window._cardsGroup!.ActiveSelf);
        Assert.Equal("Laser", window._cardView.TitleLabel!.Value);
        Assert.Equal(taps + 1, HapticsService.Current.LightTaps);
    }

    /// <summary>
    /// The balance goes from 5 to 7. The pause is checked twice, as the game's flag and as a clock
    /// whose time scale is zero.
    /// </summary>
    [Fact]
    public void The_first_level_pays_2_when_lost_and_pauses_the_game()
    {
        using var host = Started();

        Lose(host);

        var window = Menu.Windows.LevelFailed!;
        Assert.True(window.Opened);
        Assert.Equal(5 + 2, (int)CurrencyManager.Crystals);
        Assert.Equal("+2", window._rewardLabel!.Value);
        Assert.True(GameHost.Game.IsPaused);
        Assert.Equal(0f, host.World.Clock.TimeScale);
    }

    // The unlocked card pops to 2.1 times its size where it is first shown, then after a second settles at its place at full size.
    [Fact]
    public void The_unlocked_card_pops_up_then_settles_in_its_place()
    {
        using var host = Started();
        Win(host);
        var window = Menu.Windows.LevelComplete!;
        var card = window._cardRoot!.GetComponent<Platform.UI.RectTransform>()!;

        // Half a second falls inside the one-second preview, when the pop has finished but the
        // move has not begun.
        host.StepSeconds(0.5f);
        Assert.Equal(LevelCompleteWindow.PreviewScale, card.Transform.LocalScale.X, 2);
        Assert.Equal(window._cardPreviewPosition!.AnchoredPosition, card.AnchoredPosition);

        // Now 1.7 seconds in, which leaves 0.7 seconds after the preview for the card to shrink
        // and move.
        host.StepSeconds(1.2f);
        Assert.Equal(1f, card.Transform.LocalScale.X, 3);
        Assert.Equal(window._cardDefaultPosition!.AnchoredPosition, card.AnchoredPosition);
    }

    // Without a newly unlocked turret the card group stays hidden.
    [Fact]
    public void A_win_that_unlocks_nothing_shows_no_card()
    {
        using var host = GameHost.Boot();
        Saves.Data.GameLevel = 1;
        // Unlocks what level index 1 already grants before play begins, so the win finds nothing
        // new to show.
        MenuUpgradePanel.TryToUnlockTowers();
        GameHost.Enemies.Spawner!.stop = true;
        GameHost.StartLevelSkippingLottery(host);

        Win(host);

        // Level index 1 pays 8 x 2 + 8 = 24, taking the balance from 5 to 29.
        Assert.Equal(8 * 2 + 8, (int)CurrencyManager.Crystals - 5);
        Assert.False(Menu.Windows.LevelComplete!._cardsGroup!.ActiveSelf);
        Assert.True(host.Log.Contains("[LevelComplete] No unlocked towers"));
    }

    // A second Show of an open result window pays nothing more; the station hit again after its fall does not pay twice.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_show_of_an_open_result_window_pays_nothing(bool won)
    {
        using var host = Started();
        if (won)
        {
            Win(host);
        }
        else
        {
            Lose(host);
            // Hits the fallen station again; the window is already open, so the wait inside has
            // nothing left to wait for.
            Lose(host);
        }

        // Read after the first payment, so any further payment by Show would make the two balances
        // differ.
        var paid = (int)CurrencyManager.Crystals;
        WindowCore window = won ? Menu.Windows.LevelComplete! : Menu.Windows.LevelFailed!;
        window.Show();

        Assert.Equal(paid, (int)CurrencyManager.Crystals);
    }

    // Continue plays the next level at the chosen speed; restart plays the same level again.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_way_on_starts_the_next_or_the_same_level(bool won, int expectedLevel)
    {
        using var host = Started();
        GameHost.Game.SpeedUp();
        if (won)
        {
            Win(host);
        }
        else
        {
            Lose(host);
        }

        var window = won ? (WindowCore)Menu.Windows.LevelComplete! : Menu.Windows.LevelFailed!;
        Menu.Click(host, Button(window, won ? "Continue" : "Restart"));

        Assert.False(window.Opened);
        Assert.Equal(expectedLevel, GameHost.Game.CurrentLvlIndex);
        // One SpeedUp takes the multiplier from 1 to 1.25, and it has to outlast the change of
        // level.
        Assert.Equal(1.25f, GameHost.Game.CurrentSpeedMult);
        Assert.NotNull(GameHost.Gameplay.CurrentLevel);
        Assert.False(GameHost.Game.IsLevelCompleted || GameHost.Game.IsLevelFailed);
    }

    // Every window's menu button goes back to the menu with the speed back at normal and the level cleared.
    [Theory]
    [InlineData("complete")]
    [InlineData("failed")]
    [InlineData("settings")]
    public void Each_menu_button_returns_to_the_menu_with_the_speed_reset(string which)
    {
        using var host = Started();
        GameHost.Game.SpeedUp();
        GameHost.Game.SpeedUp();
        WindowCore window;
        switch (which)
        {
            case "complete":
                Win(host);
                window = Menu.Windows.LevelComplete!;
                break;
            case "failed":
                Lose(host);
                window = Menu.Windows.LevelFailed!;
                break;
            default:
                window = Menu.Windows.Settings!;
                window.Show();
                // Paused by hand, so that the later check proves the menu button lifts the pause
                // in this case too.
                GameHost.Game.SetPause(true);
                break;
        }

        host.Step();
        Menu.Click(host, Button(window, "Menu"));

        Assert.False(window.Opened);
        Assert.True(Menu.View.InFront);
        Assert.Equal(1f, GameHost.Game.CurrentSpeedMult);
        Assert.Equal(1f, host.World.Clock.TimeScale);
        Assert.False(GameHost.Game.IsPaused);
        Assert.Empty(GameHost.Enemies.ActiveEnemies);
        // Clearing the level must not count as winning or losing it, so neither result window may
        // be open.
        Assert.False(Menu.Windows.LevelComplete!.Opened || Menu.Windows.LevelFailed!.Opened);
    }
}
