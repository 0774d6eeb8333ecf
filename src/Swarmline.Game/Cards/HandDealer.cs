using System.Collections.Generic;
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Cards;

/// <summary>
/// Deals the hand its cards while the game has no card lottery: turret cards when a level starts,
/// and one more turret card, into the first free slot, each time the experience bar fills. The
/// pause that a full bar asks for the lottery is lifted at once.
/// </summary>
public sealed class HandDealer : Component
{
    /// <summary>Turret cards in the hand at the start of a level.</summary>
    public int startingCards = 2;

    private readonly List<CardConfigBase?> held = new();
    private int barsDealt;
    private GameManager? game;

    protected override void Awake()
    {
        game = GameManager.Instance;
        if (game is not null)
        {
            game.OnLevelStarted += DealStartingHand;
        }
    }

    protected override void OnDestroy()
    {
        if (game is not null)
        {
            game.OnLevelStarted -= DealStartingHand;
        }
    }

    protected override void Update()
    {
        var gameplay = GameplayManager.Instance;
        if (gameplay is null || gameplay.ExpReachedCount <= barsDealt)
        {
            return;
        }

        barsDealt = gameplay.ExpReachedCount;
        DealOne();
        game?.SetPause(false);
    }

    private void DealStartingHand()
    {
        barsDealt = 0;
        for (var i = 0; i < startingCards; i++)
        {
            DealOne();
        }
    }

    private void DealOne()
    {
        var roster = GameplayManager.Instance?.CardsRoster;
        var slot = roster?.FirstFreeSlot;
        if (roster is null || slot is null)
        {
            return;
        }

        held.Clear();
        for (var i = 0; i < roster.CardButtons.Count; i++)
        {
            held.Add(roster.CardButtons[i].CardConfig);
        }

        var card = CardsConfig.Instance?.GetRandomAvailableTurret(held);
        if (card is not null)
        {
            slot.SetUpCard(card);
        }
    }
}
