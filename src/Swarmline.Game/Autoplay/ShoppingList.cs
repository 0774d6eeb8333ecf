using Swarmline.Game.Config;
using Swarmline.Game.Progression;

namespace Swarmline.Game.Autoplay;

/// <summary>
/// What the built-in player buys between levels, one purchase at a time until nothing is
/// affordable: always the cheapest thing on offer, and on equal prices a turret upgrade (of an
/// unlocked kind, as the lottery only deals those; in the menu's order) before station armor,
/// station damage and the next booster unlock. Cheapest first keeps the three shops growing
/// side by side instead of one of them taking every crystal.
/// </summary>
public static class ShoppingList
{
    /// <summary>The next purchase for <paramref name="crystals"/>, or none when nothing on offer is affordable.</summary>
    public static Purchase? Next(int crystals)
    {
        Purchase? best = null;
        void Offer(Purchase p)
        {
            if (p.Price <= crystals && (best is null || p.Price < best.Value.Price))
            {
                best = p;
            }
        }

        var cards = CardsConfig.Instance;
        var data = Saves.Data;
        if (cards is not null)
        {
            for (var i = 0; i < cards.TurretCards.Length; i++)
            {
                if (cards.TurretCards[i] is TurretCardConfigBase turret && Saves.Methods.IsCardUnlocked(turret.Id)
                    && data.TurretsLevels?.TryGetValue(turret.TypeOfTurret, out var level) == true && level < TurretCardConfigBase.MaxUpgradeLevel)
                {
                    Offer(new Purchase(PurchaseKind.TurretUpgrade, turret.GetUpgradePrice(), turret.TypeOfTurret));
                }
            }
        }

        OfferStation(StationUpgradeConfig.StationGradeType.Armor, data.StationArmorLvl, PurchaseKind.StationArmor, Offer);
        OfferStation(StationUpgradeConfig.StationGradeType.Damage, data.StationDamageLvl, PurchaseKind.StationDamage, Offer);
        if (NextBooster() is { } booster)
        {
            Offer(new Purchase(PurchaseKind.BoosterUnlock, booster.Price, BoosterId: booster.Id));
        }

        return best;
    }

    /// <summary>The first booster of the unlock path not yet unlocked: the only one the menu sells.</summary>
    public static CardConfigBase? NextBooster()
    {
        var boosters = CardsConfig.Instance?.BoosterCards;
        if (boosters is null)
        {
            return null;
        }

        for (var i = 0; i < boosters.Length; i++)
        {
            if (!Saves.Methods.IsCardUnlocked(boosters[i].Id))
            {
                return boosters[i];
            }
        }

        return null;
    }

    private static void OfferStation(StationUpgradeConfig.StationGradeType type, int level, PurchaseKind kind, System.Action<Purchase> offer)
    {
        if (StationUpgradeConfig.Instance?.GetGrade(type) is { } grade && level < grade.MaxLevels)
        {
            offer(new Purchase(kind, grade.GetCurrentValue(level).price));
        }
    }
}
