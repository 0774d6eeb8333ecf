using System;
using System.Globalization;
using Swarmline.Game.Boosters;
using Swarmline.Game.Config;
using Swarmline.Game.Turrets;
using Swarmline.Game.UI;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Cards;

/// <summary>
/// The view of one card, shared by the hand slots, the lottery and the turret popup: picture,
/// title, description, a turret's four stats and the badge of the level a booster will reach.
/// </summary>
public sealed partial class CardHolderView : Component
{
    public Image? Icon;

    public CanvasGroup? canvasGroup;

    public Switcher? imgPosSwitcher;

    public Switcher? imgScaleSwitcher;

    public Text? titleTxt;

    public Text? descriptionTxt;

    /// <summary>The booster level badge's label.</summary>
    public Text? _cardLevel;

    public SceneObject? contentView;

    public SceneObject? emptyView;

    public TitleAndDescription titleAndDescription = new();

    public TurretInfo turretInfo = new();

    /// <summary>Picture of the turret a booster will go to; its parent is the badge.</summary>
    public Image? _boosterTurretIcon;

    private CardConfigBase? _cardConfig;
    private InfoBLock? toReveal;
    private Action? revealBlocks;

    /// <summary>The card shown, or none.</summary>
    public CardConfigBase? CardConfig => _cardConfig;

    public void SetUp(CardConfigBase cardConfig, bool showDescription = true, bool showCurrentStats = false)
    {
        _cardConfig = cardConfig;
        emptyView?.SetActive(false);
        contentView?.SetActive(true);
        if (Icon is not null)
        {
            Icon.Sprite = CardSprites.Get(cardConfig.CardSprite);
        }

        descriptionTxt?.SceneObject.SetActive(showDescription);
        SetText(titleTxt, cardConfig.CardName);
        SetText(descriptionTxt, cardConfig.CardDescription);
        if (cardConfig is FactorStatBooster { Turret: { } owner } applied)
        {
            ShowCombined(applied, owner);
        }

        if (cardConfig is TurretCardConfigBase turret)
        {
            toReveal = turretInfo;
            FillStats(turret, showCurrentStats);
        }
        else
        {
            turretInfo.gameObject?.SetActive(false);
            toReveal = null;
        }

        if (imgPosSwitcher is not null && !imgPosSwitcher.IsOpen)
        {
            imgPosSwitcher.TurnOn(revealBlocks ??= RevealBlocks);
            imgScaleSwitcher?.TurnOn();
        }
        else if (imgPosSwitcher is null)
        {
            RevealBlocks();
        }

        BadgeObject?.SetActive(false);
    }

    /// <summary>The level and turret badges of a lottery card: shown exactly when a turret is given.</summary>
    public void SetUpText(TurretBase? turret)
    {
        var show = turret is not null;
        BadgeObject?.SetActive(show);
        _cardLevel?.SceneObject.SetActive(show);
        if (turret is null)
        {
            SetText(_cardLevel, string.Empty);
            return;
        }

        var level = 1;
        if (_cardConfig is FactorStatBooster factor)
        {
            ShowCombined(factor, turret);
        }

        if (_cardConfig is BoosterCardConfig booster)
        {
            var boosters = turret.CurrentBoosters;
            for (var i = 0; i < boosters.Count; i++)
            {
                if (boosters[i].CardName == booster.CardName)
                {
                    level = boosters[i].CurrentBoosterLvl + 2;
                    break;
                }
            }
        }

        SetText(_cardLevel, string.Format(CultureInfo.InvariantCulture, "{0}", level));
        if (_boosterTurretIcon is not null)
        {
            _boosterTurretIcon.Sprite = CardSprites.Get(turret.Config.CardSprite);
        }
    }

    public void HideTexts()
    {
        BadgeObject?.SetActive(false);
        _cardLevel?.SceneObject.SetActive(false);
    }

    /// <summary>Both picture transitions back to their defaults at once; the text blocks hidden.</summary>
    public void HardReset()
    {
        imgPosSwitcher?.HardReset();
        imgScaleSwitcher?.HardReset();
        turretInfo.gameObject?.SetActive(false);
        titleAndDescription.general?.SetActive(false);
    }

    public void SetEmpty()
    {
        _cardConfig = null;
        contentView?.SetActive(false);
        emptyView?.SetActive(true);
    }

    private SceneObject? BadgeObject => _boosterTurretIcon?.Transform.Parent?.SceneObject;

    private static void SetText(Text? label, string? value)
    {
        if (label is not null)
        {
            label.Value = value ?? string.Empty;
        }
    }

    // Boosters on one stat multiply: the card says what the turret's stat comes to with all of them.
    private void ShowCombined(FactorStatBooster booster, TurretBase turret) =>
        SetText(descriptionTxt, booster.CardDescription + "\n" + booster.CombinedText(turret));

    // Stats raised by levels and upgrades carry float noise (1.4399999); two decimals read cleanly.
    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    private void FillStats(TurretCardConfigBase turret, bool current)
    {
        var level = turret.MyTurret?.CurrentLvl ?? 0;
        SetText(turretInfo.dmgTxt, Number(StatValue(turret, TurretCardConfigBase.StatType.Damage, current, level)));
        SetText(turretInfo.fireRatioTxt, Number(StatValue(turret, TurretCardConfigBase.StatType.PauseBeetwenAttacks, current, level)));
        SetText(turretInfo.hpTxt, Number(StatValue(turret, TurretCardConfigBase.StatType.Hp, current, level)));
        SetText(turretInfo.rangeTxt, Number(StatValue(turret, TurretCardConfigBase.StatType.Range, current, level)));
    }

    private static float StatValue(TurretCardConfigBase turret, TurretCardConfigBase.StatType type, bool current, int level)
    {
        var basic = turret.GetBasicLeveledValue(type);
        return current && turret.TurretStats.Get(type) is { } stat ? stat.GetCurrentValue(level, basic) : basic;
    }

    private void RevealBlocks()
    {
        toReveal?.gameObject?.SetActive(true);
        titleAndDescription.general?.SetActive(true);
    }
}
