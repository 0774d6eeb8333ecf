using System;
using System.Collections.Generic;
using Swarmline.Game.Boosters;
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Game.Grid;
using Swarmline.Game.Services;
using Swarmline.Game.Turrets;
using Swarmline.Game.UI;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Cards;

/// <summary>
/// One slot of the lottery: a vertical strip of card views behind a mask that rolls one or more
/// times and stops on the card drawn for it. The first view is the one seen at rest, the last the
/// one seen at the end of a roll, so a roll that starts again picks up where the last one ended.
/// </summary>
public sealed class CardLotteryButton : Component
{
    /// <summary>Most draws spent on finding distinct decoy pictures for the strip.</summary>
    public const int MaxDecoyDraws = 100;

    /// <summary>Draws a slot makes for a booster that fits a standing turret before it stays empty.</summary>
    public const int MaxFallbackDraws = 20;

    /// <summary>Seconds of each half of the pop a slot gives when it stops.</summary>
    public const float StopPulseSeconds = 0.2f;

    /// <summary>Moves the strip from its start to its end position; one move is one roll.</summary>
    public Switcher? positionSwitcher;

    /// <summary>Pops the slot in when the window opens.</summary>
    public Switcher? scaleSwitcher;

    /// <summary>The strip's card views, top to bottom.</summary>
    public readonly List<CardHolderView> cardHolders = new();

    public Button? Button;

    /// <summary>Alpha of the whole slot.</summary>
    public CanvasGroup? CanvasGroup;

    /// <summary>Clips the strip while it rolls.</summary>
    public RectMask? mask;

    private static readonly CardConfigBase?[] NoCards = Array.Empty<CardConfigBase?>();

    private readonly List<TurretBase> standing = new();
    private readonly List<CardConfigBase> decoys = new();
    private int rolls;
    private int targetRolls;
    private Action? rollDone;

    /// <summary>The card the slot stops on.</summary>
    public CardConfigBase? TargetConfig { get; set; }

    /// <summary>A turret on the grid; a booster card of this slot goes to every turret of its type.</summary>
    public TurretBase? TargetTurret { get; private set; }

    /// <summary>From the first roll to the end of the last.</summary>
    public bool IsRolling { get; private set; }

    /// <summary>The window the slot belongs to; set when the window gathers its slots.</summary>
    internal CardsLotteryWindow? Window { get; set; }

    /// <summary>
    /// Chooses the target turret and the card to stop on, and fills the strip with decoys. A booster
    /// is offered only with a standing turret it fits to name; when none fits, the slot falls back to
    /// another booster that fits, or in a mixed pick to a turret card, or to nothing.
    /// </summary>
    public void SetUp(CardsConfig.RandomizeType randomizeType = CardsConfig.RandomizeType.Any)
    {
        TargetTurret = PickTargetTurret(null);
        rolls = 0;
        var catalogue = CardsConfig.Instance;
        var held = Window?.AlreadyHave();
        if (catalogue is not null && held is not null)
        {
            TargetConfig = randomizeType switch
            {
                CardsConfig.RandomizeType.Any => TargetTurret is not null
                    ? catalogue.GetRandomAvailableCard(held)
                    : catalogue.GetRandomAvailableAttackTurret(held),
                CardsConfig.RandomizeType.OnlyTurrets => catalogue.GetRandomAvailableTurret(held),
                CardsConfig.RandomizeType.OnlyBoosters => catalogue.GetRandomAvailableBooster(held),
                _ => TargetConfig,
            };
            if (TargetConfig is BoosterCardConfig booster && !FindTargetFor(booster))
            {
                TargetConfig = randomizeType == CardsConfig.RandomizeType.OnlyBoosters
                    ? FittingBooster(catalogue)
                    : catalogue.GetRandomAvailableTurret(held);
            }
        }

        for (var i = 0; i < cardHolders.Count; i++)
        {
            cardHolders[i].HardReset();
        }

        SetUpImages();
    }

    /// <summary>
    /// Decoy pictures for the strip, distinct where the catalogue allows; the last view repeats the
    /// first so that the end of a roll matches the start of the next.
    /// </summary>
    public void SetUpImages()
    {
        var n = cardHolders.Count;
        var catalogue = CardsConfig.Instance;
        if (n == 0 || catalogue is null)
        {
            return;
        }

        decoys.Clear();
        for (var draw = 0; draw < MaxDecoyDraws && decoys.Count < n - 1; draw++)
        {
            var card = catalogue.GetRandomCard;
            if (card is not null && !HasDecoyPicture(card.CardSprite))
            {
                decoys.Add(card);
            }
        }

        if (decoys.Count == 0)
        {
            return;
        }

        for (var j = 0; j < n - 1; j++)
        {
            ShowPicture(cardHolders[j], decoys[j % decoys.Count]);
        }

        if (cardHolders[n - 1].Icon is { } last)
        {
            last.Sprite = cardHolders[0].Icon?.Sprite;
        }
    }

    /// <summary>One roll of the strip; the last one shows the target at its end.</summary>
    public void Roll()
    {
        if (mask is not null)
        {
            mask.Enabled = true;
        }

        for (var i = 1; i < cardHolders.Count; i++)
        {
            SetViewAlpha(cardHolders[i], 1f);
        }

        IsRolling = true;
        if (rolls == 0)
        {
            // The first slot rolls once, the second twice, the third three times: they stop in turn.
            targetRolls = Transform.SiblingIndex + 1;
        }

        if (targetRolls == rolls + 1 && cardHolders.Count > 0 && TargetConfig is not null)
        {
            ShowPicture(cardHolders[cardHolders.Count - 1], TargetConfig);
        }

        if (positionSwitcher is null)
        {
            RollEnd();
            return;
        }

        positionSwitcher.TurnOn(rollDone ??= RollDone);
    }

    /// <summary>The strip back to its start at once, then another roll.</summary>
    public void RepeatRoll()
    {
        positionSwitcher?.HardReset();
        Roll();
    }

    /// <summary>The slot stops: the target shows with its name and stats, the slot pops, and it clicks.</summary>
    public void RollEnd()
    {
        if (mask is not null)
        {
            mask.Enabled = false;
        }

        for (var i = 1; i < cardHolders.Count; i++)
        {
            SetViewAlpha(cardHolders[i], 0f);
        }

        if (cardHolders.Count > 0)
        {
            var front = cardHolders[0];
            if (TargetConfig is { } card)
            {
                ShowPicture(front, card);
                front.SetUp(card, true, false);
                front.SetUpText(card is BoosterCardConfig ? TargetTurret : null);
            }
            else
            {
                // Nothing to offer in this slot: it says so and takes no tap.
                front.SetEmpty();
            }
        }

        positionSwitcher?.HardReset();
        Tween.Sequence()
            .Append(Transform.TweenLocalScale(1.3f, StopPulseSeconds).SetEase(Ease.InQuint))
            .Append(Transform.TweenLocalScale(1f, StopPulseSeconds).SetEase(Ease.OutQuint))
            .SetRealTime()
            .SetTarget(Transform);
        rolls = 0;
        IsRolling = false;
        if (SceneObject.ActiveInHierarchy)
        {
            AudioManager.Instance?.PlaySound(AudioManager.SoundType.SlotsCardStop);
            HapticsService.Current.LightTap();
        }

        if (Transform.SiblingIndex > 1)
        {
            Window?.StopSlotsSound();
        }
    }

    /// <summary>Alpha of the whole slot.</summary>
    public void SetAlpha(float alpha)
    {
        if (CanvasGroup is not null)
        {
            CanvasGroup.Alpha = alpha;
        }
    }

    /// <summary>The tap on the slot, wired to its button by the window.</summary>
    internal void Tapped() => Window?.SelectCard(this);

    private static void ShowPicture(CardHolderView view, CardConfigBase card)
    {
        if (view.Icon is not null)
        {
            view.Icon.Sprite = CardSprites.Get(card.CardSprite);
        }
    }

    private static void SetViewAlpha(CardHolderView view, float alpha)
    {
        if (view.canvasGroup is not null)
        {
            view.canvasGroup.Alpha = alpha;
        }
    }

    private void RollDone()
    {
        rolls++;
        if (rolls < targetRolls)
        {
            RepeatRoll();
        }
        else
        {
            RollEnd();
        }
    }

    // One of the turrets standing on the grid, the station's own guns left out; with a card type, only those a booster of that type fits.
    private TurretBase? PickTargetTurret(CardConfigBase.CardType? fits)
    {
        standing.Clear();
        var grid = GameplayManager.Instance?.GridManager;
        if (grid is not null)
        {
            foreach (var turret in grid.OccupiedCells.Values)
            {
                if (turret is not StationTurret && turret.IsAlive && (fits is not { } type || BoosterPrefab.Fits(type, turret)))
                {
                    standing.Add(turret);
                }
            }
        }

        return standing.Count == 0 ? null : standing[World.GetOrCreate<LevelSeed>().Draws.Range(0, standing.Count)];
    }

    // The named turret must be one the booster fits (the drag's rule): an attack booster never names a defence tower.
    private bool FindTargetFor(BoosterCardConfig booster)
    {
        if (TargetTurret is not null && BoosterPrefab.Fits(booster.TypeOfCard, TargetTurret))
        {
            return true;
        }

        TargetTurret = PickTargetTurret(booster.TypeOfCard);
        return TargetTurret is not null;
    }

    // Another booster that some standing turret takes; a repeat of another slot's card beats an empty slot.
    private CardConfigBase? FittingBooster(CardsConfig catalogue)
    {
        for (var tries = 0; tries < MaxFallbackDraws; tries++)
        {
            if (catalogue.GetRandomAvailableBooster(NoCards) is not BoosterCardConfig booster)
            {
                return null;
            }

            if (FindTargetFor(booster))
            {
                return booster;
            }
        }

        return null;
    }

    private bool HasDecoyPicture(string? picture)
    {
        for (var i = 0; i < decoys.Count; i++)
        {
            if (decoys[i].CardSprite == picture)
            {
                return true;
            }
        }

        return false;
    }
}
