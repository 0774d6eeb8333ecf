/*
 * Carries one offer from ShoppingList to the code that taps for it or books it; value equality
 * tells MenuShopper whether successive taps chase the same purchase.
 */
using Swarmline.Game.Config;

namespace Swarmline.Game.Autoplay;

/// <summary>One thing the menu sells, with its price in crystals.</summary>
public readonly record struct Purchase(PurchaseKind Kind, int Price, TurretCardConfigBase.TurretType Turret = TurretCardConfigBase.TurretType.None, string? BoosterId = null)
{
    /// <summary>
    /// Worded for MenuShopper's give-up warning; both station tracks take the default arm, so armor
    /// at 30 reads "StationArmor for 30".
    /// </summary>
    public override string ToString() => Kind switch
    {
        PurchaseKind.TurretUpgrade => $"{Turret} upgrade for {Price}",
        PurchaseKind.BoosterUnlock => $"{BoosterId} for {Price}",
        _ => $"{Kind} for {Price}",
    };
}
