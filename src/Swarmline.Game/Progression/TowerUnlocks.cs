using Swarmline.Game.Config;

namespace Swarmline.Game.Progression;

/// <summary>Unlocks the turret cards that the reached level allows; the result windows ask it as they open.</summary>
public static class TowerUnlocks
{
    /// <summary>
    /// Unlocks, in catalogue order, every turret card whose <see cref="TurretCardConfigBase.LevelToUnlock"/>
    /// is at most <paramref name="level"/> (negative: the saved <c>GameLevel</c>) and that is still locked.
    /// </summary>
    /// <returns>The last card unlocked by this call, or none.</returns>
    public static TurretCardConfigBase? TryToUnlockTowers(int level = -1)
    {
        if (level < 0)
        {
            level = Saves.Data.GameLevel;
        }

        var cards = CardsConfig.Instance?.TurretCards;
        if (cards is null)
        {
            return null;
        }

        TurretCardConfigBase? last = null;
        for (var i = 0; i < cards.Length; i++)
        {
            if (cards[i] is TurretCardConfigBase card && card.LevelToUnlock <= level && !Saves.Methods.IsCardUnlocked(card.Id))
            {
                Saves.Methods.UnlockCard(card.Id);
                last = card;
            }
        }

        return last;
    }
}
