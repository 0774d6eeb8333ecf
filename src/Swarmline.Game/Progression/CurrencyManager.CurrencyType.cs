/*
 * Tells handlers of the currency events which balance changed.
 */
namespace Swarmline.Game.Progression;

public static partial class CurrencyManager
{
    public enum CurrencyType
    {
        Coins = 0,
        Crystals = 1,
    }
}
