using System.Collections.Generic;
using Swarmline.Game.Flow;
using Swarmline.Game.UI;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Cards;

/// <summary>The row of hand slots at the bottom of the battle screen, in their order.</summary>
public sealed class CardsRoster : Component
{
    /// <summary>Slots of the lottery that fills the hand at the start of a level.</summary>
    public const int LevelStartLotterySlots = 2;

    private readonly List<CardButton> cardButtons = new();

    public IReadOnlyList<CardButton> CardButtons => cardButtons;

    /// <summary>The first slot without a card, or none.</summary>
    public CardButton? FirstFreeSlot
    {
        get
        {
            for (var i = 0; i < cardButtons.Count; i++)
            {
                if (cardButtons[i].IsFree)
                {
                    return cardButtons[i];
                }
            }

            return null;
        }
    }

    /// <summary>Opens the lottery for the first free slot, with two of its slots.</summary>
    public void UpdateRoster()
    {
        GameplayManager.Instance?.OpenLoteryForFirstFreeCard();
        Interface.Instance?.Windows.CardsLottery?.SetCardsActive(LevelStartLotterySlots);
    }

    /// <summary>Every slot free; card objects still in the hand go with them.</summary>
    public void ClearRoster()
    {
        for (var i = 0; i < cardButtons.Count; i++)
        {
            cardButtons[i].Clear();
        }
    }

    protected override void Awake()
    {
        GetComponentsInChildren(cardButtons, includeInactive: true);
        for (var i = 0; i < cardButtons.Count; i++)
        {
            cardButtons[i].SetEmpty();
        }
    }
}
