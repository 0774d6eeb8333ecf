using System;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Platform.Input;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// The battle's heads-up display: the card hand that slides in when a level starts, the station's
/// bar, the coin counter that pulses on every coin change, a red flash that grows as the station
/// weakens, the bars and counters of the level and the settings button.
/// </summary>
public sealed class GameplayView : WindowCore
{
    /// <summary>Seconds after the view is shown before the hand slides in.</summary>
    public const float HandShowDelay = 0.5f;

    /// <summary>Scale at the top of the coin pulse and seconds of each half of it.</summary>
    public const float CoinPulseScale = 1.3f;

    public const float CoinPulseHalf = 0.2f;

    /// <summary>Seconds of game time the damage flash takes to fade.</summary>
    public const float DamageFadeTime = 0.5f;

    public Switcher? cardsRosterSwitcher;

    public SceneObject? coin;

    public Slider? stationHpBar;

    /// <summary>The lottery's spin button.</summary>
    public SceneObject? RollButton;

    public ExpProgressionBar? expProgressionBar;

    public Image? _damageOverlay;

    public Button? settingsButton;

    private Tween overlayFade;
    private Action<CurrencyManager.CurrencyType>? shakeCoin;
    private Action? handShown;
    private Action? hidden;
    private bool fillPending;
    private Action? openSettings;

    public override void Show()
    {
        base.Show();
        var game = GameManager.Instance;
        if (cardsRosterSwitcher is not null)
        {
            cardsRosterSwitcher.TurnOn(handShown ??= OnHandShown, HandShowDelay, game?.SkipUiAnimations ?? false);
        }
        else
        {
            OnHandShown();
        }

        ShowHealth(true);
    }

    public override void Hide()
    {
        fillPending = false;
        if (cardsRosterSwitcher is not null)
        {
            cardsRosterSwitcher.TurnOff(hidden ??= base.Hide, 0f, GameManager.Instance?.SkipUiAnimations ?? false);
        }
        else
        {
            base.Hide();
        }

        ShowHealth(false);
    }

    public void ShowHealth(bool show) => stationHpBar?.SceneObject.SetActive(show);

    /// <summary>Pulses the coin icon on real time for coin changes; a pulse already running goes on and the new one starts from the current scale.</summary>
    public void ShakeCoin(CurrencyManager.CurrencyType currencyType)
    {
        if (currencyType != CurrencyManager.CurrencyType.Coins || coin is null)
        {
            return;
        }

        var t = coin.Transform;
        Tween.Sequence()
            .Append(t.TweenLocalScale(CoinPulseScale, CoinPulseHalf))
            .Append(t.TweenLocalScale(1f, CoinPulseHalf))
            .SetEase(Ease.OutQuint)
            .SetRealTime()
            .SetTarget(coin);
    }

    /// <summary>
    /// Flashes the red overlay after a hit the station survived, stronger the less health is left:
    /// alpha 0.5 − 0.49 × min(share, 1), 0.5 for a negative share; a flash still fading is left alone.
    /// </summary>
    /// <param name="mult">The station's hit points left over its maximum.</param>
    public void ShowDamageEffect(float mult)
    {
        if (overlayFade.IsActive || _damageOverlay is null)
        {
            return;
        }

        var alpha = mult >= 0f ? 0.5f - 0.49f * MathF.Min(mult, 1f) : 0.5f;
        _damageOverlay.Color = _damageOverlay.Color.WithAlpha(alpha);
        overlayFade = _damageOverlay.TweenAlpha(0f, DamageFadeTime);
    }

    /// <summary>The settings button: the settings window over the paused game.</summary>
    public void OpenSettings()
    {
        Interface.Instance?.Windows.Settings?.Show();
        GameManager.Instance?.SetPause(true);
    }

    /// <summary>
    /// Esc during a level: a drag in progress is cancelled (the card or turret goes back where it
    /// came from); else an open turret popup closes; else the settings open, or close if open.
    /// The menu answers Esc itself while it is in front, and a result window takes no settings.
    /// </summary>
    public void Escape()
    {
        var ui = Interface.Instance;
        if (ui is null || ui.Menu?.InFront == true || cardsRosterSwitcher?.IsOpen == false)
        {
            return;
        }

        if (CancelDrag())
        {
            return;
        }

        if (ui.Popups.TurretInfoPopup is { IsShowing: true } popup)
        {
            popup.Hide();
            return;
        }

        var windows = ui.Windows;
        if (windows.Settings is { Opened: true } settings)
        {
            settings.Hide();
        }
        else if (windows.LevelComplete?.Opened != true && windows.LevelFailed?.Opened != true)
        {
            OpenSettings();
        }
    }

    protected override void Awake()
    {
        CurrencyManager.OnCurrencyChanged += shakeCoin ??= ShakeCoin;
        settingsButton?.OnClick.AddListener(openSettings ??= OpenSettings);
    }

    protected override void Update()
    {
        if (fillPending)
        {
            TryFillHand();
        }

        if (World.Input.WasKeyPressed(Key.Escape))
        {
            Escape();
        }
    }

    protected override void OnDestroy() => CurrencyManager.OnCurrencyChanged -= shakeCoin;

    private static bool CancelDrag()
    {
        var gameplay = GameplayManager.Instance;
        if (gameplay?.PickedCardPrefab is not { Dragging: true } card)
        {
            return false;
        }

        // A card from the hand goes back to its slot; a turret lifted off the grid to its cell.
        if (gameplay.CardsRoster is { } roster)
        {
            var slots = roster.CardButtons;
            for (var i = 0; i < slots.Count; i++)
            {
                if (slots[i].CardPrefab == card)
                {
                    slots[i].CancelDrag();
                    return true;
                }
            }
        }

        card.CancelDrag();
        return true;
    }

    private void OnHandShown()
    {
        fillPending = true;
        TryFillHand();
    }

    // The hand fills through the lottery once it has slid in, outside the tutorial and only in a
    // level still being played (no result window over it); a pause (the settings, a lost focus)
    // holds it until play resumes.
    private void TryFillHand()
    {
        var game = GameManager.Instance;
        var windows = Interface.Instance?.Windows;
        if (game is null || game.IsTutorial || game.IsLevelCompleted || game.IsLevelFailed
            || windows?.LevelComplete?.Opened == true || windows?.LevelFailed?.Opened == true)
        {
            fillPending = false;
            return;
        }

        if (game.IsPaused)
        {
            return;
        }

        fillPending = false;
        GameplayManager.Instance?.CardsRoster?.UpdateRoster();
    }
}
