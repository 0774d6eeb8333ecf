/*
 * Selects a floating number's settings: the first record whose type matches wins.
 */
namespace Swarmline.Game.UI;

public sealed partial class UiNumbersManager
{
    public enum UiNumberType
    {
        None = 0,
        Damage = 1,
        Coins = 2,
    }
}
