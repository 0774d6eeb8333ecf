using System.Collections.Generic;
using Swarmline.Game.Flow;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Cards;

/// <summary>The row of hand slots at the bottom of the battle screen, in their order.</summary>
public sealed class CardsRoster : Component
{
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

    /// <summary>Opens the lottery for the first free slot; called when the battle view has slid in.</summary>
    public void UpdateRoster() => GameplayManager.Instance?.OpenLoteryForFirstFreeCard();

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
