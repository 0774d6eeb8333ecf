/*
 * Sorts cards by role; attack-turret draws reject Defend but still accept Ability.
 */
namespace Swarmline.Game.Config;

public abstract partial class CardConfigBase
{
    public enum CardType
    {
        NoneOrAny = 0,
        Attack = 1,
        Defend = 2,
        Ability = 3,
    }
}
