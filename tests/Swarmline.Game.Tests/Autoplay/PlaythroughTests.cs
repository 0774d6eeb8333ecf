using System;
using Swarmline.Game.Autoplay;
using Swarmline.Game.Config;
using Swarmline.Game.Progression;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Autoplay;

public class PlaythroughTests
{
    // Worked by hand from the configs: a new player holds 5 crystals; winning the first level pays 16
    // (21), and of the offers at 20 (station armor, station damage, the next booster) armor comes first
    // (1 left); the second win pays 24 (25), armor's next level costs 33, and damage at 20 comes before
    // the booster at 20 (5 left). The laser unlocks with the first win.
    [Theory]
    [InlineData(0, 5, 0, 0, false)]
    [InlineData(1, 1, 1, 0, true)]
    [InlineData(2, 5, 1, 1, true)]
    public void The_first_levels_shop_the_cheapest_offer_first(int level, int crystals, int armor, int damage, bool laser)
    {
        using var host = new TestHost(game: new SwarmlineGame());

        Playthrough.Prepare(level);

        Assert.Equal(level, Saves.Data.GameLevel);
        Assert.Equal(crystals, (int)CurrencyManager.Crystals);
        Assert.Equal(armor, Saves.Data.StationArmorLvl);
        Assert.Equal(damage, Saves.Data.StationDamageLvl);
        Assert.Equal(laser, Saves.Methods.IsCardUnlocked("card_laser"));
        Assert.Equal(level > 0, Saves.Data.TutorialIsCompleted);
    }

    // On reaching level index 12 the player has won twelve levels: every turret unlocked at 12 levels or
    // fewer is his (the acid, at 15, is not), every crystal earned is either held or paid for something
    // the save shows, and what is left buys nothing on offer.
    [Fact]
    public void The_save_for_level_index_12_holds_the_playthroughs_unlocks_and_spends_every_crystal_on_what_it_shows()
    {
        using var host = new TestHost(game: new SwarmlineGame());

        Playthrough.Prepare(12);

        var data = Saves.Data;
        Assert.Equal(12, data.GameLevel);
        foreach (var id in new[] { "card_machinegun", "card_missile_launcher", "card_laser", "card_freezer", "card_tower_shield", "card_firethrower", "card_tesla", "card_tower_trap" })
        {
            Assert.True(Saves.Methods.IsCardUnlocked(id), id);
        }

        Assert.False(Saves.Methods.IsCardUnlocked("card_acid"));
        Assert.Null(ShoppingList.Next(CurrencyManager.Crystals));

        var cards = CardsConfig.Instance!;
        var spent = 0;
        foreach (var card in cards.TurretCards)
        {
            var turret = (TurretCardConfigBase)card;
            for (var l = 0; l < data.TurretsLevels![turret.TypeOfTurret]; l++)
            {
                spent += 30 + (int)(90f * Math.Min(l / 8f, 1f));
            }
        }

        var station = StationUpgradeConfig.Instance!;
        spent += StationSpent(station.GetGrade(StationUpgradeConfig.StationGradeType.Armor)!, data.StationArmorLvl);
        spent += StationSpent(station.GetGrade(StationUpgradeConfig.StationGradeType.Damage)!, data.StationDamageLvl);
        var boosters = 0;
        for (var i = 0; i < cards.BoosterCards.Length; i++)
        {
            // A new player owns the first three; the rest are bought in the path's order, so no gap.
            if (i >= 3 && Saves.Methods.IsCardUnlocked(cards.BoosterCards[i].Id))
            {
                Assert.True(Saves.Methods.IsCardUnlocked(cards.BoosterCards[i - 1].Id));
                spent += cards.BoosterCards[i].Price;
                boosters++;
            }
        }

        var earned = 5;
        for (var g = 1; g <= 12; g++)
        {
            earned += 8 * g + 8;
        }

        Assert.Equal(earned, spent + CurrencyManager.Crystals);
        Assert.True(boosters > 0 && data.StationArmorLvl > 0 && data.TurretsLevels![TurretCardConfigBase.TurretType.Machinegun] > 0,
            "twelve levels of crystals buy in all three shops");
    }

    private static int StationSpent(StationUpgradeConfig.StationGrade grade, int level)
    {
        var spent = 0;
        for (var l = 0; l < level; l++)
        {
            spent += grade.GetCurrentValue(l).price;
        }

        return spent;
    }
}
