namespace Swarmline.Game.Autoplay;

/// <summary>The menu's three shops, the station counted as its two tracks; the order is the order of preference on equal prices.</summary>
public enum PurchaseKind
{
    TurretUpgrade,
    StationArmor,
    StationDamage,
    BoosterUnlock,
}
