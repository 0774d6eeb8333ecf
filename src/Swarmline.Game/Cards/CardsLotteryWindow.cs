using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Boosters;
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Game.Grid;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Game.Turrets;
using Swarmline.Game.UI;
using Swarmline.Platform.Audio;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Cards;

/// <summary>
/// The slot machine shown over the paused battle. Its slots roll and stop one after another; a
/// tap on one takes its card: a turret card flies into the hand slot the lottery was opened for,
/// a booster goes at once onto every turret of the type its slot named. Whoever opens the window
/// pauses the game; taking a card resumes it. Every animation runs on real time.
/// </summary>
public sealed partial class CardsLotteryWindow : WindowCore
{
    /// <summary>Coins a spin of the HUD button costs; the reroll button asks for as many held, though it charges nothing.</summary>
    public const int SpinPrice = 30;

    /// <summary>Picks a slot may make to find a card no earlier slot of the same spin shows.</summary>
    public const int MaxPickTries = 10;

    /// <summary>Seconds the preview takes to pop up over the slot, then to fly to the hand.</summary>
    public const float PreviewPopSeconds = 0.3f;

    public const float FlightSeconds = 0.3f;

    /// <summary>Scale of the preview when it arrives at the hand slot.</summary>
    public const float FlightScale = 0.8f;

    /// <summary>Seconds of each half of the pop the hand slot gives when the card lands.</summary>
    public const float LandPulseSeconds = 0.2f;

    public const string BoosterFxPath = "Prefabs/FX/TurretApplyBooster";

    /// <summary>Seconds of game time the booster effect stays on a turret.</summary>
    public const float BoosterFxSeconds = 2f;

    /// <summary>The title, the backdrop, the light behind the slots and the whole content.</summary>
    public Switcher? titleSwitcher;

    public Switcher? alphaSwitcher;

    public Switcher? lightFxSwitcher;

    public Switcher? generalAlphaSwitcher;

    public CardPreview cardPreview = new();

    public Button? _rerollButton;

    /// <summary>The looping sound of the spinning slots.</summary>
    public AudioSource? _audioSource;

    private static readonly Quaternion BoosterFxRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -85f * MathUtil.Deg2Rad);

    private readonly List<CardLotteryButton> cardLotteryButtons = new();
    private readonly List<string> pickedIds = new();
    private readonly List<CardConfigBase?> held = new();
    private readonly List<TurretBase> turrets = new();
    private bool gathered;
    private bool cardsSetUp;
    private bool taken;
    private CardConfigBase? flyingCard;
    private CardButton? flyingTo;
    private Tween flight;
    private Tween flightScale;
    private Action? lightShown;
    private Action? previewShown;
    private Action? landed;

    /// <summary>The hand slot that receives a turret card taken here, or none.</summary>
    public CardButton? CurrentCardButton { get; set; }

    /// <summary>Open, its slots set up and all stopped, and nothing taken yet: what a player waits for before choosing.</summary>
    public bool CanTake
    {
        get
        {
            if (!Opened || !cardsSetUp || taken)
            {
                return false;
            }

            for (var i = 0; i < cardLotteryButtons.Count; i++)
            {
                if (cardLotteryButtons[i].IsRolling)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The slots, in their order.</summary>
    public IReadOnlyList<CardLotteryButton> CardLotteryButtons
    {
        get
        {
            Gather();
            return cardLotteryButtons;
        }
    }

    /// <summary>Opens with every slot active: the backdrop and title fade in, then the slots pop in and start rolling.</summary>
    public override void Show()
    {
        LandTakenCard();
        Gather();
        SetCardsActive(cardLotteryButtons.Count);
        base.Show();
        taken = false;
        cardsSetUp = false;
        titleSwitcher?.HardReset();
        alphaSwitcher?.HardReset();
        lightFxSwitcher?.HardReset();
        generalAlphaSwitcher?.HardReset();
        cardPreview.scaleSwitcher?.HardReset();
        for (var i = 0; i < cardLotteryButtons.Count; i++)
        {
            cardLotteryButtons[i].scaleSwitcher?.HardReset();
        }

        alphaSwitcher?.TurnOn();
        titleSwitcher?.TurnOn();
        if (lightFxSwitcher is null)
        {
            OnLightShown();
        }
        else
        {
            lightFxSwitcher.TurnOn(lightShown ??= OnLightShown);
        }
    }

    /// <summary>Slot i is active exactly when i is below <paramref name="cardsToActivate"/>.</summary>
    public void SetCardsActive(int cardsToActivate)
    {
        Gather();
        for (var i = 0; i < cardLotteryButtons.Count; i++)
        {
            cardLotteryButtons[i].SceneObject.SetActive(i < cardsToActivate);
        }
    }

    /// <summary>Draws a card for every slot, inactive ones too, avoiding repeats, and rolls them; nothing while a slot still rolls.</summary>
    public void SetUpCards(CardsConfig.RandomizeType randomizeType = CardsConfig.RandomizeType.Any)
    {
        Gather();
        for (var i = 0; i < cardLotteryButtons.Count; i++)
        {
            if (cardLotteryButtons[i].IsRolling)
            {
                return;
            }
        }

        // A turret card needs a hand slot to land in: with the hand full only boosters are offered.
        if (randomizeType != CardsConfig.RandomizeType.OnlyBoosters && !HandHasRoom)
        {
            randomizeType = CardsConfig.RandomizeType.OnlyBoosters;
        }

        RedrawRerollButton();
        _audioSource?.Play();
        cardsSetUp = true;
        pickedIds.Clear();
        for (var i = 0; i < cardLotteryButtons.Count; i++)
        {
            var slot = cardLotteryButtons[i];
            slot.SetAlpha(1f);
            for (var tries = 0; tries < MaxPickTries; tries++)
            {
                slot.SetUp(randomizeType);
                if (slot.TargetConfig is not { } card || !pickedIds.Contains(card.Id))
                {
                    break;
                }
            }

            if (slot.TargetConfig is { } picked)
            {
                pickedIds.Add(picked.Id);
            }

            slot.Roll();
        }

        if (pickedIds.Count == 0)
        {
            // No unlocked card of the kind asked for: close rather than leave the game paused with nothing to take.
            Log.Warning("[Lottery] No card to offer");
            CurrentCardButton = null;
            Hide();
            GameManager.Instance?.SetPause(false);
        }
    }

    /// <summary>The reroll button is usable exactly when the coins reach the spin price.</summary>
    public void RedrawRerollButton()
    {
        if (_rerollButton is not null)
        {
            _rerollButton.Interactable = CurrencyManager.Coins >= SpinPrice;
        }
    }

    /// <summary>
    /// Spins again for free. A lottery opened for a full hand rerolls boosters only, as it opened:
    /// a turret card would have no slot to go to.
    /// </summary>
    public void ClickReroll()
    {
        PlayClickSound();
        SetUpCards(CurrentCardButton is null ? CardsConfig.RandomizeType.OnlyBoosters : CardsConfig.RandomizeType.Any);
    }

    public void PlayClickSound() => AudioManager.Instance?.PlaySound(AudioManager.SoundType.UIClick);

    public void StopSlotsSound() => _audioSource?.Stop();

    /// <summary>Takes the slot's card and resumes the game; later taps of the same opening are ignored.</summary>
    public void SelectCard(CardLotteryButton slot)
    {
        var card = slot.TargetConfig;
        if (taken || card is null)
        {
            return;
        }

        taken = true;
        PlayClickSound();
        generalAlphaSwitcher?.TurnOff();
        GameManager.Instance?.SetPause(false);
        if (card is BoosterCardConfig booster && ApplyToTurretsLike(booster, slot.TargetTurret))
        {
            Hide();
            CurrentCardButton = null;
            return;
        }

        // A turret card, or a booster whose turrets fell since the spin, which then waits in the hand.
        var to = CurrentCardButton ?? GameplayManager.Instance?.CardsRoster?.FirstFreeSlot;
        if (to is null)
        {
            // With the hand full a homeless booster goes to the turrets of another kind it fits rather than be lost.
            if (card is BoosterCardConfig homeless && ApplyToTurretsLike(homeless, AnyFitting(homeless)))
            {
                Hide();
                CurrentCardButton = null;
                return;
            }

            Log.Warning($"[Lottery] No free hand slot for {card.Id}");
            Hide();
            CurrentCardButton = null;
            return;
        }

        flyingCard = card;
        flyingTo = to;
        var preview = cardPreview.gameObject;
        var previewRect = preview?.GetComponent<RectTransform>();
        if (preview is null || previewRect is null || cardPreview.scaleSwitcher is null)
        {
            Land();
            return;
        }

        cardPreview.cardHolderView?.SetUp(card, true, false);
        preview.SetActive(true);
        previewRect.Position = CentreOf(slot.GetComponent<RectTransform>());
        slot.SetAlpha(0f);
        cardPreview.scaleSwitcher.SetTranstionTime(PreviewPopSeconds);
        cardPreview.scaleSwitcher.TurnOn(previewShown ??= FlyToHand);
    }

    /// <summary>A card still on its way to the hand lands at once (the lottery is opening again meanwhile).</summary>
    public void LandTakenCard()
    {
        if (flyingCard is null)
        {
            return;
        }

        cardPreview.scaleSwitcher?.HardReset();
        flight.Kill();
        flightScale.Kill();
        Land();
    }

    /// <summary>The card of every slot, in slot order; a slot without one gives none. Refilled on every call.</summary>
    internal IReadOnlyList<CardConfigBase?> AlreadyHave()
    {
        held.Clear();
        for (var i = 0; i < cardLotteryButtons.Count; i++)
        {
            held.Add(cardLotteryButtons[i].TargetConfig);
        }

        return held;
    }

    /// <summary>Empties every slot, so that a level's first draws never depend on the level before.</summary>
    public void ForgetDraws()
    {
        for (var i = 0; i < cardLotteryButtons.Count; i++)
        {
            cardLotteryButtons[i].TargetConfig = null;
        }
    }

    protected override void Awake() => Gather();

    private static Vector2 CentreOf(RectTransform? rect)
    {
        if (rect is null)
        {
            return Vector2.Zero;
        }

        var r = rect.ScreenRect;
        return new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
    }

    // The slots are gathered once, inactive ones too, and their taps wired to this window.
    private void Gather()
    {
        if (gathered)
        {
            return;
        }

        gathered = true;
        GetComponentsInChildren(cardLotteryButtons, includeInactive: true);
        for (var i = 0; i < cardLotteryButtons.Count; i++)
        {
            var slot = cardLotteryButtons[i];
            slot.Window = this;
            slot.Button?.OnClick.AddListener(slot.Tapped);
        }

        _rerollButton?.OnClick.AddListener(ClickReroll);
    }

    private void OnLightShown()
    {
        if (!Opened)
        {
            return;
        }

        for (var i = 0; i < cardLotteryButtons.Count; i++)
        {
            cardLotteryButtons[i].scaleSwitcher?.TurnOn();
        }

        SetUpCards(CardsConfig.RandomizeType.Any);
    }

    private static TurretBase? AnyFitting(BoosterCardConfig booster)
    {
        var grid = GameplayManager.Instance?.GridManager;
        if (grid is null)
        {
            return null;
        }

        foreach (var turret in grid.OccupiedCells.Values)
        {
            if (turret is not null && turret is not StationTurret && turret.IsAlive && BoosterPrefab.Fits(booster.TypeOfCard, turret))
            {
                return turret;
            }
        }

        return null;
    }

    private bool HandHasRoom => CurrentCardButton is not null || GameplayManager.Instance?.CardsRoster?.FirstFreeSlot is not null;

    // Every standing turret of the named turret's type that the booster fits gets its own copy; false when there is none.
    private bool ApplyToTurretsLike(BoosterCardConfig booster, TurretBase? target)
    {
        if (target is null)
        {
            Log.Warning($"[Lottery] {booster.Id} taken with no turret to go to; it goes to the hand");
            return false;
        }

        var type = target.TypeOfTurret;
        var applied = 0;
        turrets.Clear();
        World.FindObjectsOfType(turrets);
        for (var i = 0; i < turrets.Count; i++)
        {
            var turret = turrets[i];
            if (turret.TypeOfTurret != type || !turret.IsAlive || turret is StationTurret || !BoosterPrefab.Fits(booster.TypeOfCard, turret))
            {
                continue;
            }

            var copy = (BoosterCardConfig)booster.Copy();
            copy.ApplyToTurret(turret);
            applied++;
            var fx = World.Instantiate(BoosterFxPath, turret.Transform.Position + new Vector3(0f, 0.05f, 0f), BoosterFxRotation);
            if (fx is not null)
            {
                fx.AddComponent<AutoDestroy>().Seconds = BoosterFxSeconds;
            }
        }

        if (applied == 0)
        {
            Log.Warning($"[Lottery] No turret left to take {booster.Id}; it goes to the hand");
        }

        return applied > 0;
    }

    private void FlyToHand()
    {
        var preview = cardPreview.gameObject;
        var rect = preview?.GetComponent<RectTransform>();
        if (preview is null || rect is null || flyingTo is null)
        {
            Land();
            return;
        }

        flight = Tween.To(rect, static o => ((RectTransform)o).Position, static (o, v) => ((RectTransform)o).Position = v, CentreOf(flyingTo.GetComponent<RectTransform>()), FlightSeconds)
            .SetEase(Ease.InOutQuint)
            .SetRealTime()
            .OnComplete(landed ??= Land);
        flightScale = preview.Transform.TweenLocalScale(FlightScale, FlightSeconds)
            .SetEase(Ease.Linear)
            .SetRealTime();
    }

    // The card goes into its hand slot, which pops; then the window closes.
    private void Land()
    {
        var card = flyingCard;
        var to = flyingTo;
        flyingCard = null;
        flyingTo = null;
        if (card is not null && to is not null)
        {
            Tween.KillAll(to.Transform);
            Tween.Sequence()
                .Append(to.Transform.TweenLocalScale(1.3f, LandPulseSeconds).SetEase(Ease.InQuint))
                .Append(to.Transform.TweenLocalScale(1f, LandPulseSeconds).SetEase(Ease.OutQuint))
                .SetRealTime()
                .SetTarget(to.Transform);
            cardPreview.cardHolderView?.SetEmpty();
            cardPreview.gameObject?.SetActive(false);
            to.SetUpCard(card);
        }

        Hide();
        CurrentCardButton = null;
    }
}
