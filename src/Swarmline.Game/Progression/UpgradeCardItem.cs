using System.Globalization;
using System.Numerics;
using Swarmline.Game.Cards;
using Swarmline.Game.Config;
using Swarmline.Game.Services;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Progression;

/// <summary>One card of the menu's turret list: locked with its unlock hint, or its level, stats and whether an upgrade is affordable.</summary>
public sealed partial class UpgradeCardItem : Component
{
    /// <summary>Scale of a locked card's picture.</summary>
    public const float LockedIconScale = 0.9f;

    public Text? _titleLabel;

    public Text? _descriptionLabel;

    /// <summary>The unlock hint on the locked panel.</summary>
    public Text? _priceLabel;

    public Text? _levelLabel;

    public Image? _levelHolder;

    public CardStatsPreset _statsLabels = new();

    public Image? _iconHolder;

    public SceneObject? _statsHolder;

    public SceneObject? _lockedPanel;

    public SceneObject? _canUpgradeBadge;

    public SceneObject? _maxPanel;

    /// <summary>Level badge colour while an upgrade is affordable.</summary>
    public Color _levelHolderUpgradeColor;

    public Color _levelHolderBaseColor;

    public BackPresets _backs = new();

    /// <summary>The press target that calls <see cref="Click"/>.</summary>
    public Button? _button;

    private GreyscaleEffect? _iconGrey;
    private Image? _background;

    /// <summary>The card shown.</summary>
    public CardConfigBase? Config { get; private set; }

    /// <summary>Set when the item was tapped and opened the upgrade window.</summary>
    public bool WasSelected { get; private set; }

    /// <summary>The look every card shares: locked or not, title, description and picture.</summary>
    public void Set(CardConfigBase card)
    {
        _iconGrey ??= _iconHolder?.SceneObject.GetComponent<GreyscaleEffect>();
        _background ??= GetComponent<Image>();
        Config = card;
        _statsHolder?.SetActive(false);
        var locked = !Saves.Methods.IsCardUnlocked(card.Id);
        _lockedPanel?.SetActive(locked);
        if (_iconGrey is not null)
        {
            _iconGrey.Enabled = locked;
        }

        if (_iconHolder is not null)
        {
            _iconHolder.Transform.LocalScale = new Vector3(LockedIconScale);
            _iconHolder.Sprite = CardSprites.Get(card.CardSprite);
        }

        SetText(_titleLabel, card.CardName);
        SetText(_descriptionLabel, card.CardDescription);
    }

    /// <summary>The turret list's look: the level badge, the stats at the saved level and the state's background.</summary>
    public void Set(TurretCardConfigBase card)
    {
        Set((CardConfigBase)card);
        var locked = _lockedPanel is not null && _lockedPanel.ActiveSelf;
        var level = Level(card);
        var max = level + 1 > TurretCardConfigBase.MaxUpgradeLevel;
        var affordable = !max && !locked && CanUpgrade();

        _statsHolder?.SetActive(!locked);
        if (_iconHolder is not null)
        {
            _iconHolder.Transform.LocalScale = Vector3.One;
        }

        SetText(_priceLabel, string.Format(CultureInfo.InvariantCulture, "Unlock\nat level {0}", card.LevelToUnlock + 1));
        SetText(_statsLabels.PowerLabel, Stat(card, TurretCardConfigBase.StatType.Damage, level));
        SetText(_statsLabels.HealthLabel, Stat(card, TurretCardConfigBase.StatType.Hp, level));
        SetText(_statsLabels.ShootRangeLabel, Stat(card, TurretCardConfigBase.StatType.Range, level));
        SetText(_statsLabels.ShootSpeedLabel, Stat(card, TurretCardConfigBase.StatType.PauseBeetwenAttacks, level));

        SetText(_levelLabel, string.Format(CultureInfo.InvariantCulture, "{0}\nlvl", level + 1));
        if (_levelHolder is not null)
        {
            _levelHolder.SceneObject.SetActive(!locked);
            _levelHolder.Color = affordable ? _levelHolderUpgradeColor : _levelHolderBaseColor;
        }

        _canUpgradeBadge?.SetActive(affordable);
        if (_background is not null)
        {
            _background.Color = locked ? _backs.Locked : max ? _backs.Max : _backs.Default;
        }

        _maxPanel?.SetActive(max);
    }

    /// <summary>Whether the crystals held pay the next upgrade of the card's turret type.</summary>
    public bool CanUpgrade() => Config is TurretCardConfigBase turret && CurrencyManager.Crystals >= turret.GetUpgradePrice();

    /// <summary>A tap: an unlocked card below the top level opens the upgrade window.</summary>
    public void Click()
    {
        if (Config is not TurretCardConfigBase turret || !Saves.Methods.IsCardUnlocked(turret.Id)
            || Level(turret) > TurretCardConfigBase.MaxUpgradeLevel - 1)
        {
            return;
        }

        WasSelected = true;
        AudioManager.Instance?.PlaySound(AudioManager.SoundType.UIClick);
        GetComponentInParent<MenuUpgradePanel>()?.SelectCard(this);
    }

    /// <summary>The saved upgrade level of the card's type; 0 for a type the save lacks.</summary>
    public static int Level(TurretCardConfigBase card) =>
        Saves.Data.TurretsLevels is { } levels && levels.TryGetValue(card.TypeOfTurret, out var level) ? level : 0;

    /// <summary>A stat at an upgrade level in the float's default text form.</summary>
    public static string Stat(TurretCardConfigBase card, TurretCardConfigBase.StatType type, int level) =>
        card.GetBasicLeveledValue(type, level).ToString(CultureInfo.InvariantCulture);

    protected override void Awake() => _button?.OnClick.AddListener(Click);

    private static void SetText(Text? label, string? value)
    {
        if (label is not null)
        {
            label.Value = value ?? string.Empty;
        }
    }
}
