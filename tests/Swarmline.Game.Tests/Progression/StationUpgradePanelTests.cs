using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Tests.Support;
using Xunit;
using GradeType = Swarmline.Game.Progression.StationUpgradeConfig.StationGradeType;

namespace Swarmline.Game.Tests.Progression;

public class StationUpgradePanelTests
{
    /// <summary>The shipped armor track replaced by a small one whose numbers are easy to check by hand.</summary>
    private static void ArmorTrack(int maxLevels, float from, float to, float priceFrom, float priceTo)
    {
        var grade = StationUpgradeConfig.Instance!.GetGrade(GradeType.Armor)!;
        grade.MaxLevels = maxLevels;
        grade.Value = new StationUpgradeConfig.StationUpgradeStat { minValue = from, maxValue = to };
        grade.Price = new StationUpgradeConfig.StationUpgradeStat { minValue = priceFrom, maxValue = priceTo };
    }

    private static StationUpgradePanel.UpgradeBlock Armor(StationUpgradePanel panel) => panel.upgradeBlocks.Find(b => b.Type == GradeType.Armor)!;

    private static StationUpgradePanel Open(TestHost host, int armorLevel, int crystals)
    {
        Saves.Data.StationArmorLvl = armorLevel;
        Shop.SetCrystals(crystals);
        return Shop.StationPanel(host);
    }

    // A track from 100 to 300 over ten levels, priced 10 to 55: level 0 reads lvl 1, 100 gaining 20 for 10 crystals; level 5 reads 200 for 32 (32.5 truncated).
    [Theory]
    [InlineData(0, "lvl 1", "100 <color=#00FF00>+20</color>", "10")]
    [InlineData(5, "lvl 6", "200 <color=#00FF00>+20</color>", "32")]
    public void A_track_below_its_last_level_shows_value_gain_and_price(int level, string lvl, string value, string price)
    {
        using var host = GameHost.Boot();
        ArmorTrack(10, 100f, 300f, 10f, 55f);

        var block = Armor(Open(host, level, 100));

        Assert.Equal(lvl, block.lvlTxt!.Value);
        Assert.Equal(value, block.ValueTxt!.Value);
        Assert.Equal(price, block.PriceTxt!.Value);
        Assert.True(Shop.Shown(block.Buttons.UpgradeBtn));
        Assert.False(Shop.Shown(block.Buttons.FullUpgradedLabel));
    }

    // At the last level the value stands alone, the button is hidden and the full-upgraded label shows.
    [Fact]
    public void A_track_at_its_last_level_hides_the_button()
    {
        using var host = GameHost.Boot();
        ArmorTrack(10, 100f, 300f, 10f, 55f);

        var block = Armor(Open(host, 10, 100));

        Assert.Equal("lvl 11", block.lvlTxt!.Value);
        Assert.Equal("300", block.ValueTxt!.Value);
        Assert.False(Shop.Shown(block.Buttons.UpgradeBtn));
        Assert.True(Shop.Shown(block.Buttons.FullUpgradedLabel));
    }

    // Values are rounded half to even: 2.5 reads 2 and 3.5 reads 4.
    [Theory]
    [InlineData(0, "2")]
    [InlineData(1, "4")]
    public void Values_round_half_to_even(int level, string shown)
    {
        using var host = GameHost.Boot();
        ArmorTrack(1, 2.5f, 3.5f, 10f, 10f);

        var block = Armor(Open(host, level, 0));

        Assert.Equal(shown, block.ValueTxt!.Value.Split(' ')[0]);
    }

    // A tap on the button buys the next level with the crystals; with too few crystals the button cannot be used and nothing changes.
    [Fact]
    public void Buying_a_level_takes_its_price_and_too_few_crystals_buy_nothing()
    {
        using var host = GameHost.Boot();
        ArmorTrack(10, 100f, 300f, 10f, 55f);
        var panel = Open(host, 0, 14);
        var block = Armor(panel);

        Shop.Tap(host, block.Buttons.UpgradeBtn!);

        Assert.Equal(1, Saves.Data.StationArmorLvl);
        Assert.Equal(4, (int)CurrencyManager.Crystals);
        Assert.Equal("lvl 2", block.lvlTxt!.Value);
        Assert.Equal("14", block.PriceTxt!.Value);
        Assert.False(block.Buttons.UpgradeBtn!.Interactable);

        Shop.Tap(host, block.Buttons.UpgradeBtn);
        panel.Upgrade(GradeType.Armor);

        Assert.Equal(1, Saves.Data.StationArmorLvl);
        Assert.Equal(4, (int)CurrencyManager.Crystals);
    }

    // Armor bought in the menu is the station's hit points in the next battle.
    [Fact]
    public void Bought_armor_fills_the_station_in_the_next_battle()
    {
        using var host = GameHost.Boot();
        var grade = StationUpgradeConfig.Instance!.GetGrade(GradeType.Armor)!;
        var panel = Open(host, 0, 1000);

        Shop.Tap(host, Armor(panel).Buttons.UpgradeBtn!);
        Shop.Tap(host, Armor(panel).Buttons.UpgradeBtn!);
        GameHost.StartLevelSkippingLottery(host);

        Assert.Equal(2, Saves.Data.StationArmorLvl);
        Assert.Equal(grade.GetCurrentValue(2).value, GameHost.Gameplay.Station!.MaxHp, 3);
        Assert.True(GameHost.Gameplay.Station.MaxHp > grade.Value.minValue);
    }
}
