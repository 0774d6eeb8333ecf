using System.Collections.Generic;
using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Autoplay;

public class AutoplayerTests
{
    // The built-in player wins the first level through the pointer alone, reports it, and ends the run.
    [Fact]
    public void Autoplay_wins_the_first_level_reports_it_and_quits()
    {
        var lines = new List<string>();
        using var host = new TestHost(seed: 5, game: new SwarmlineGame { Autoplay = true, AutoplayLevels = 1, AutoplayReport = lines.Add });

        Assert.True(host.StepUntil(() => host.World.QuitRequested, maxFrames: 60 * 60 * 5));

        var line = Assert.Single(lines);
        Assert.StartsWith("level  1 (index 0, location 1, level 1): won ", line);
        Assert.Equal(1, Saves.Data.GameLevel);
    }

    // With coins to spare and nothing to place, the player presses the spin button: the coins go down
    // by the spin's price (nothing else the player does spends coins) and the lottery opens for the hand.
    [Fact]
    public void Autoplay_buys_spins_with_spare_coins()
    {
        using var host = new TestHost(seed: 5, game: new SwarmlineGame { Autoplay = true });
        Assert.True(host.StepUntil(() => Swarmline.Game.Flow.GameManager.Instance!.gameplayManager?.CurrentLevel is not null));
        var spins = 0;
        var before = (int)CurrencyManager.Coins;
        CurrencyManager.OnCurrencyChanged += type =>
        {
            if (type == CurrencyManager.CurrencyType.Coins && CurrencyManager.Coins < before)
            {
                Assert.Equal(before - Swarmline.Game.Cards.CardsLotteryWindow.SpinPrice, (int)CurrencyManager.Coins);
                spins++;
            }

            before = CurrencyManager.Coins;
        };
        CurrencyManager.Coins.Add(100);

        Assert.True(host.StepUntil(() => spins > 0, maxFrames: 60 * 30), "no spin bought with 100 spare coins");
    }

    // After a lost level the built-in player presses restart in the result window, and the same level starts again.
    [Fact]
    public void Autoplay_restarts_a_lost_level_from_its_window()
    {
        var lines = new List<string>();
        using var host = new TestHost(seed: 5, game: new SwarmlineGame { Autoplay = true, AutoplayReport = lines.Add });
        host.Step();
        var starts = 0;
        GameHost.Game.OnLevelStarted += () => starts++;
        Assert.True(host.StepUntil(() => starts == 1, maxFrames: 600));
        host.StepSeconds(3f);

        GameHost.Gameplay.Station!.Die();

        Assert.True(host.StepUntil(() => starts == 2, maxFrames: 600));
        Assert.StartsWith("level  1 (index 0, location 1, level 1): lost ", Assert.Single(lines));
        Assert.Equal(0, Saves.Data.GameLevel);
        Assert.False(Menu.Windows.LevelFailed!.Opened);
    }
}
