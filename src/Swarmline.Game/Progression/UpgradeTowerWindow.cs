using System.Globalization;
using System.Numerics;
using Swarmline.Game.Cards;
using Swarmline.Game.Config;
using Swarmline.Game.Services;
using Swarmline.Game.UI;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Progression;

/// <summary>Compares a turret card at its upgrade level and the next one, and sells the next level for crystals.</summary>
public sealed partial class UpgradeTowerWindow : WindowCore
{
    public const string UnlockEffectPath = "Prefabs/FX/UnlockCardEffect";

    /// <summary>Real seconds the unlock effect plays before it is removed.</summary>
    public const float UnlockEffectSeconds = 2f;

    /// <summary>Real seconds of the pop with which the window opens.</summary>
    public const float PopSeconds = 0.25f;

    /// <summary>The window's panel, popped in when the window opens.</summary>
    public RectTransform? _frame;

    public CardItemPreset _fromCard = new();

    public CardItemPreset _toCard = new();

    public Button? _buyButton;

    /// <summary>The price on the buy button, with the crystal as inline sprite 0.</summary>
    public Text? _priceText;

    private TurretCardConfigBase? _turretConfig;

    /// <summary>The card being upgraded.</summary>
    public TurretCardConfigBase? TurretConfig => _turretConfig;

    public void Show(TurretCardConfigBase turretConfig)
    {
        _turretConfig = turretConfig;
        var level = UpgradeCardItem.Level(turretConfig);
        Fill(_fromCard, turretConfig, level);
        Fill(_toCard, turretConfig, level + 1);
        var price = turretConfig.GetUpgradePrice();
        if (_priceText is not null)
        {
            _priceText.Value = string.Format(CultureInfo.InvariantCulture, "upgrade <size=48><sprite=0>{0}</size>", price);
        }

        if (_buyButton is not null)
        {
            _buyButton.Interactable = CurrencyManager.Crystals >= price;
        }

        var opening = !Opened;
        Show();
        if (opening && _frame is not null)
        {
            _frame.Transform.LocalScale = new Vector3(0.85f);
            _frame.Transform.TweenLocalScale(1f, PopSeconds).SetEase(Ease.OutBack).SetRealTime().SetTarget(_frame);
        }
    }

    /// <summary>Buys the next level: crystals go, the saved level grows, the window moves on to the level after or closes at the top.</summary>
    public void Upgrade()
    {
        if (_turretConfig is not { } card || Saves.Data.TurretsLevels is not { } levels)
        {
            return;
        }

        var level = UpgradeCardItem.Level(card);
        var price = card.GetUpgradePrice();
        if (CurrencyManager.Crystals < price || level >= TurretCardConfigBase.MaxUpgradeLevel)
        {
            return;
        }

        CurrencyManager.Crystals.Remove(price);
        AnalyticsEvents.SendUpgradeTurret(card.TypeOfTurret, level);
        HapticsService.Current.LightTap();
        levels[card.TypeOfTurret] = level + 1;
        AudioManager.Instance?.PlaySound(AudioManager.SoundType.UnlockCard);
        PlayUnlockEffect();
        if (level + 1 < TurretCardConfigBase.MaxUpgradeLevel)
        {
            Show(card);
            Pulse.Play(_fromCard.LevelLabel);
        }
        else
        {
            Hide();
        }

        Interface.Instance?.Menu?.UpgradePanel?.LoadCards();
    }

    protected override void Awake() => _buyButton?.OnClick.AddListener(Upgrade);

    private static void Fill(CardItemPreset side, TurretCardConfigBase card, int level)
    {
        Set(side.TitleLabel, card.CardName);
        Set(side.DescriptionLabel, card.CardDescription);
        if (side.IconHolder is not null)
        {
            side.IconHolder.Sprite = CardSprites.Get(card.CardSprite);
        }

        Set(side.LevelLabel, string.Format(CultureInfo.InvariantCulture, "{0}\nlvl", level + 1));
        Set(side.StatsLabels.PowerLabel, StatText(card, TurretCardConfigBase.StatType.Damage, level));
        Set(side.StatsLabels.HealthLabel, StatText(card, TurretCardConfigBase.StatType.Hp, level));
        Set(side.StatsLabels.ShootRangeLabel, StatText(card, TurretCardConfigBase.StatType.Range, level));
        Set(side.StatsLabels.ShootSpeedLabel, StatText(card, TurretCardConfigBase.StatType.PauseBeetwenAttacks, level));
    }

    private static string StatText(TurretCardConfigBase card, TurretCardConfigBase.StatType type, int level) =>
        string.Format(CultureInfo.InvariantCulture, "{0}", card.GetBasicLeveledValue(type, level));

    private static void Set(Text? label, string? value)
    {
        if (label is not null)
        {
            label.Value = value ?? string.Empty;
        }
    }

    // Played over the interface rather than inside the window, so it runs out even when the window closes at the top level.
    private void PlayUnlockEffect()
    {
        var template = Resources.Template(UnlockEffectPath);
        if (template is null || _buyButton is null)
        {
            return;
        }

        var parent = Transform.Parent?.SceneObject ?? SceneObject;
        var fx = World.Instantiate(template, parent);
        if (fx.GetComponent<RectTransform>() is { } rect && _buyButton.GetComponent<RectTransform>() is { } button)
        {
            rect.Position = button.Position;
        }
    }
}
