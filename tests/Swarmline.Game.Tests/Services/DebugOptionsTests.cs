using System.Collections.Generic;
using System.ComponentModel;
using System.Linq;
using System.Numerics;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Input;
using Swarmline.Platform.Tests.Support;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Game.Tests.Services;

public class DebugOptionsTests
{
    private static TestHost BootWithPanel()
    {
        var host = new TestHost(game: new SwarmlineGame { Debug = true });
        host.Step();
        GameHost.StartLevelSkippingLottery(host);
        host.Step();
        return host;
    }

    private static DebugPanel Panel(TestHost host) => host.World.FindObjectOfType<DebugPanel>(includeInactive: true)!;

    private static void PressF1(TestHost host)
    {
        host.Pointer.KeyDown(Key.F1);
        host.Step();
        host.Pointer.KeyUp(Key.F1);
        host.Step();
    }

    private static string LabelOf(Button button) => button.SceneObject.GetComponentInChildren<Text>()!.Value;

    // Presses the panel's button with this label where a player would, in the middle of its rectangle.
    private static void Press(TestHost host, string label)
    {
        var button = Panel(host).Buttons.Single(b => LabelOf(b) == label);
        var r = button.GetComponent<RectTransform>()!.ScreenRect;
        Battle.Tap(host, new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f));
    }

    // F1 opens the panel over the game with one button per operation, in the order the options declare them, and closes it again.
    [Fact]
    public void F1_shows_every_operation_as_a_button_and_hides_the_panel_again()
    {
        using var host = BootWithPanel();
        Assert.NotNull(DebugOptions.Current);
        Assert.False(Panel(host).Visible);

        PressF1(host);
        Assert.True(Panel(host).Visible);
        Assert.Equal(
            new[] { "Add Coins 10", "Add Coins 50", "Add Gems 10", "Add Gems 50", "Remove Coins 50", "Remove Gems 50", "Level Complete", "Level Failed", "Next Level", "Show Cards" },
            Panel(host).Buttons.Select(LabelOf));

        PressF1(host);
        Assert.False(Panel(host).Visible);
    }

    // Without --debug there is no panel, but the options exist for other tools.
    [Fact]
    public void Without_debug_there_is_no_panel()
    {
        using var host = new TestHost(game: new SwarmlineGame());
        host.Step();
        PressF1(host);
        Assert.Null(host.World.FindObjectOfType<DebugPanel>(includeInactive: true));
        Assert.NotNull(DebugOptions.Current);
    }

    // Each currency button does what its row says; removing never takes a balance below 0.
    [Theory]
    [InlineData("Add Coins 10", 0, 5, 10, 5)]
    [InlineData("Add Coins 50", 7, 5, 57, 5)]
    [InlineData("Add Gems 10", 0, 5, 0, 15)]
    [InlineData("Add Gems 50", 0, 5, 0, 55)]
    [InlineData("Remove Coins 50", 80, 5, 30, 5)]
    [InlineData("Remove Coins 50", 30, 5, 0, 5)]
    [InlineData("Remove Gems 50", 0, 60, 0, 10)]
    [InlineData("Remove Gems 50", 0, 20, 0, 0)]
    public void Currency_buttons_change_the_amount_their_row_names(string label, int coins, int gems, int expectedCoins, int expectedGems)
    {
        using var host = BootWithPanel();
        GameHost.Game.BlockCoinsOnKill = true;
        CurrencyManager.Coins.Add(coins);
        CurrencyManager.Crystals.Add(gems - CurrencyManager.Crystals);
        PressF1(host);

        Press(host, label);

        Assert.Equal(expectedCoins, (int)CurrencyManager.Coins);
        Assert.Equal(expectedGems, (int)CurrencyManager.Crystals);
        Assert.Equal(expectedGems, Saves.Data.Private.Currency.Crystals);
    }

    // Coins from the panel are income: they fill the experience bar like a kill's.
    [Fact]
    public void Added_coins_fill_the_experience_bar()
    {
        using var host = BootWithPanel();
        var before = GameHost.Gameplay.LocalExp;
        PressF1(host);
        Press(host, "Add Coins 10");
        Assert.Equal(before + 10f, GameHost.Gameplay.LocalExp);
    }

    // Show Cards opens the card lottery over the running level.
    [Fact]
    public void Show_cards_opens_the_lottery()
    {
        using var host = BootWithPanel();
        Assert.False(GameHost.Lottery.Opened);
        PressF1(host);
        Press(host, "Show Cards");
        Assert.True(GameHost.Lottery.Opened);
        Assert.True(GameHost.Game.IsPaused);
    }

    // Level Complete counts the level as won and opens its window, paying its reward, without marking the running level completed.
    [Fact]
    public void Level_complete_counts_the_level_and_shows_its_window()
    {
        using var host = BootWithPanel();
        PressF1(host);

        Press(host, "Level Complete");

        Assert.Equal(1, Saves.Data.GameLevel);
        Assert.True(Menu.Windows.LevelComplete!.Opened);
        Assert.False(GameHost.Game.IsLevelCompleted);
        Assert.Equal(5 + 16, (int)CurrencyManager.Crystals);
        Assert.True(host.Log.Contains("level_complete : {\"0\":\"None\"}"));
    }

    // Level Failed opens the failed window, which pauses the game; the count of completed levels stays.
    [Fact]
    public void Level_failed_shows_its_window()
    {
        using var host = BootWithPanel();
        PressF1(host);

        Press(host, "Level Failed");

        Assert.Equal(0, Saves.Data.GameLevel);
        Assert.True(Menu.Windows.LevelFailed!.Opened);
        Assert.True(GameHost.Game.IsPaused);
    }

    // Next Level counts one more level and loads the first scene again, which brings the next level's location; the panel stays.
    [Fact]
    public void Next_level_loads_the_location_of_the_next_level()
    {
        using var host = BootWithPanel();
        Saves.Data.GameLevel = 4;
        var oldGame = GameHost.Game;
        PressF1(host);

        Press(host, "Next Level");
        host.Step();

        Assert.Equal(5, Saves.Data.GameLevel);
        Assert.NotSame(oldGame, GameHost.Game);
        Assert.False(oldGame.SceneObject.IsAlive);
        Assert.Equal(LocationManager.ScenePath(5)[(LocationManager.ScenePath(5).LastIndexOf('/') + 1)..], GameHost.Gameplay.LocationManager!.Scenery!.Name);
        Assert.Equal(1, GameHost.Game.CurrentLocationIndex);
        Assert.True(Panel(host).Visible);
        Assert.Single(host.World.Roots, r => r.IsAlive && r.Name == AnalyticsInitializer.ObjectName);
    }

    // A property change reaches the panel's listeners and the standard ones, with the object and the property name.
    [Fact]
    public void OnPropertyChanged_raises_both_forms()
    {
        using var host = BootWithPanel();
        var options = DebugOptions.Current!;
        var seen = new List<string>();
        options.OnOptionChanged += (sender, name) => seen.Add((sender == options) + " " + name);
        ((INotifyPropertyChanged)options).PropertyChanged += (sender, e) => seen.Add((sender == options) + " standard " + e.PropertyName);

        options.OnPropertyChanged("Coins");

        Assert.Equal(new[] { "True Coins", "True standard Coins" }, seen);
    }
}
