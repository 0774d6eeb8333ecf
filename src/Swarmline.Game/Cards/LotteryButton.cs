using System;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Game.UI;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Cards;

/// <summary>The spin button by the hand: buys a lottery for the first free hand slot.</summary>
public sealed class LotteryButton : Component
{
    /// <summary>The hand slots a spin can fill, in their order.</summary>
    public CardButton[] _cards = Array.Empty<CardButton>();

    /// <summary>Pulses and glows while a spin can be bought.</summary>
    public ButtonEffects? _button;

    private Action? spin;

    /// <summary>Usable exactly when a hand slot is free and the coins reach the price.</summary>
    public void CheckCanSpin()
    {
        if (_button is not null)
        {
            _button.Interactable = FirstFreeCard() is not null && CurrencyManager.Coins >= CardsLotteryWindow.SpinPrice;
        }
    }

    /// <summary>Pauses, opens the lottery for the first free hand slot and takes the price.</summary>
    public void Spin()
    {
        var slot = FirstFreeCard();
        if (slot is null)
        {
            return;
        }

        var lottery = Interface.Instance?.Windows.CardsLottery;
        if (lottery is null)
        {
            Log.Warning("[Lottery] No card lottery to spin");
            return;
        }

        AudioManager.Instance?.PlaySound(AudioManager.SoundType.UIOpenWindow);
        GameManager.Instance?.SetPause(true);
        lottery.Show();
        lottery.CurrentCardButton = slot;
        CurrencyManager.Coins.Remove(CardsLotteryWindow.SpinPrice);
    }

    protected override void Awake() => _button?.Button?.OnClick.AddListener(spin ??= Spin);

    protected override void Update() => CheckCanSpin();

    private CardButton? FirstFreeCard()
    {
        for (var i = 0; i < _cards.Length; i++)
        {
            if (_cards[i].IsFree)
            {
                return _cards[i];
            }
        }

        return null;
    }
}
