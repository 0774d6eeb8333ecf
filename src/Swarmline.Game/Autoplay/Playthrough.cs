using System.Collections.Generic;
using Swarmline.Game.Progression;
using Swarmline.Game.UI;

namespace Swarmline.Game.Autoplay;

/// <summary>
/// The progress a player has on reaching a level: every level before it won at the first try,
/// each win paying its crystals and unlocking the turrets the level count allows, and after each
/// the crystals spent as the built-in player spends them (<see cref="ShoppingList"/>). Balance runs
/// start each level from this, so a level is measured with the upgrades a real playthrough brings.
/// </summary>
public static class Playthrough
{
    /// <summary>
    /// Makes the running world's save document that of a new player who has just won the levels
    /// before <paramref name="levelIndex"/> and shopped after each; the file changes at the next save.
    /// </summary>
    public static void Prepare(int levelIndex)
    {
        var data = Saves.Data;
        data.FirstFill();
        data.GameLevel = 0;
        data.StationArmorLvl = 0;
        data.StationDamageLvl = 0;
        data.TutorialIsCompleted = levelIndex > 0;
        var crystals = CurrencyManager.Crystals;
        crystals.Remove(crystals);
        crystals.Add(new Saves.DataCurrencyPreset().Crystals);
        MenuUpgradePanel.TryToUnlockTowers(0);
        for (var completed = 1; completed <= levelIndex; completed++)
        {
            data.GameLevel = completed;
            crystals.Add(LevelCompleteWindow.RewardFor(completed));
            MenuUpgradePanel.TryToUnlockTowers(completed);
            while (ShoppingList.Next(crystals) is { } purchase)
            {
                Buy(purchase);
            }
        }
    }

    /// <summary>What the menu does for a purchase: the price goes and the level or unlock comes.</summary>
    private static void Buy(Purchase purchase)
    {
        var data = Saves.Data;
        CurrencyManager.Crystals.Remove(purchase.Price);
        switch (purchase.Kind)
        {
            case PurchaseKind.TurretUpgrade when data.TurretsLevels is { } levels:
                levels[purchase.Turret] = levels.GetValueOrDefault(purchase.Turret) + 1;
                break;
            case PurchaseKind.StationArmor:
                data.StationArmorLvl++;
                break;
            case PurchaseKind.StationDamage:
                data.StationDamageLvl++;
                break;
            case PurchaseKind.BoosterUnlock when purchase.BoosterId is { } id:
                Saves.Methods.UnlockCard(id);
                break;
        }
    }
}
