using System.Collections.Generic;
using Swarmline.Game.Config;
using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Xunit;
using GradeType = Swarmline.Game.Progression.StationUpgradeConfig.StationGradeType;

namespace Swarmline.Game.Tests.Progression;

public class EconomyTests
{
    /// <summary>Crystals a won level pays, with the count of completed levels after the win.</summary>
    private static int Reward(int gameLevel) => Game.UI.LevelCompleteWindow.RewardFor(gameLevel);

    /// <summary>The cheapest thing on sale that the crystals pay, bought; false when there is none.</summary>
    private static bool BuyCheapest(StationUpgradeConfig station, CardsConfig cards)
    {
        var best = int.MaxValue;
        System.Action? buy = null;
        foreach (var card in cards.TurretCards)
        {
            if (card is TurretCardConfigBase turret && Saves.Methods.IsCardUnlocked(turret.Id) && UpgradeCardItem.Level(turret) < TurretCardConfigBase.MaxUpgradeLevel && turret.GetUpgradePrice() < best)
            {
                best = turret.GetUpgradePrice();
                buy = () => Saves.Data.TurretsLevels![turret.TypeOfTurret]++;
            }
        }

        foreach (var type in new[] { GradeType.Armor, GradeType.Damage })
        {
            var grade = station.GetGrade(type)!;
            var level = type == GradeType.Armor ? Saves.Data.StationArmorLvl : Saves.Data.StationDamageLvl;
            if (level < grade.MaxLevels && grade.GetCurrentValue(level).price < best)
            {
                best = grade.GetCurrentValue(level).price;
                buy = type == GradeType.Armor ? () => Saves.Data.StationArmorLvl++ : () => Saves.Data.StationDamageLvl++;
            }
        }

        var next = System.Array.Find(cards.BoosterCards, c => !Saves.Methods.IsCardUnlocked(c.Id));
        if (next is not null && next.Price < best)
        {
            best = next.Price;
            buy = () => Saves.Methods.UnlockCard(next.Id);
        }

        if (buy is null || best > CurrencyManager.Crystals)
        {
            return false;
        }

        CurrencyManager.Crystals.Remove(best);
        buy();
        return true;
    }

    // A player who wins every level and buys the cheapest thing on sale buys about one thing a level
    // in the first location, something every level after, and still has things to buy when the
    // 25 levels are done.
    [Fact]
    public void Every_won_level_buys_something_and_the_shop_outlasts_the_levels()
    {
        using var host = GameHost.Boot();
        var station = StationUpgradeConfig.Instance!;
        var cards = CardsConfig.Instance!;
        var bought = new List<int>();
        for (var level = 1; level <= 25; level++)
        {
            CurrencyManager.Crystals.Add(Reward(level));
            MenuUpgradePanel.TryToUnlockTowers(level);
            var count = 0;
            while (BuyCheapest(station, cards))
            {
                count++;
            }

            bought.Add(count);
        }

        Assert.All(bought, count => Assert.True(count >= 1, "a level bought nothing: " + string.Join(",", bought)));
        Assert.All(bought.GetRange(0, 5), count => Assert.True(count <= 2, "the first location buys too much: " + string.Join(",", bought)));
        Assert.True(Saves.Data.StationArmorLvl < station.GetGrade(GradeType.Armor)!.MaxLevels || Saves.Data.StationDamageLvl < station.GetGrade(GradeType.Damage)!.MaxLevels);
        Assert.Contains(cards.TurretCards, c => c is TurretCardConfigBase t && UpgradeCardItem.Level(t) < TurretCardConfigBase.MaxUpgradeLevel);
    }
}
