using System;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Platform.Input;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// The main menu: a row of tabs, each showing one panel, over an animated logo, top group,
/// bottom group and start button; the start button starts a level. Esc asks whether to quit.
/// </summary>
public sealed partial class MenuView : WindowCore
{
    public TabContentPreset[] _tabs = Array.Empty<TabContentPreset>();

    public SwitchScale? logoScaleSwitcher;

    public SwitchAlpha? logoAlphaSwitcher;

    public Switcher? bottomGroupSwitcher;

    public Switcher? startBtnSwitcher;

    public Switcher? topSwitcher;

    /// <summary>Seconds of every menu transition, written into the five switchers before each one.</summary>
    public float generalSwitchTransitionTime = 0.35f;

    /// <summary>The turret-upgrade tab button, a target for the tutorial.</summary>
    public SceneObject? TowersUpgradeBtn;

    /// <summary>The battle tab, a target for the tutorial.</summary>
    public MenuTab? BattleBtn;

    /// <summary>The upgrade button of the turret upgrade panel, a target for the tutorial.</summary>
    public Button? UpgradeTowerBtn;

    /// <summary>The start button, which the built-in player presses.</summary>
    public SceneObject? StartButton;

    /// <summary>The tab buttons, in bar order.</summary>
    public MenuTab[] tabButtons = Array.Empty<MenuTab>();

    /// <summary>Stops clicks reaching the menu while it leaves, and the field while it is up.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>Shows the crystals held.</summary>
    public Text? crystalsLabel;

    private Action? opened;
    private Action? closed;
    private Action<CurrencyManager.CurrencyType>? redrawCrystals;

    public TabType SelectedTab { get; private set; } = TabType.Battle;

    /// <summary>The turret upgrade panel among the tab panels.</summary>
    public MenuUpgradePanel? UpgradePanel { get; private set; }

    /// <summary>The booster unlock panel among the tab panels.</summary>
    public BoostersUnlockPanel? BoostersUnlockPanel { get; private set; }

    /// <summary>True once the menu has animated back in after a level; false after it has animated out.</summary>
    public bool IsOpened { get; private set; }

    /// <summary>True once the menu has been hidden for a level.</summary>
    public bool wasHided { get; private set; }

    /// <summary>Shown and not on its way out: what the player looks at.</summary>
    public bool InFront => SceneObject.ActiveSelf && (logoScaleSwitcher?.IsOpen ?? true);

    /// <summary>A menu transition is still running.</summary>
    public bool InTransition => logoScaleSwitcher?.CurrentTween.IsActive ?? false;

    public override void Show()
    {
        base.Show();
        SetBlocking(true);
        if (wasHided && logoScaleSwitcher is { IsOpen: false })
        {
            SwitchSwitchers(opened ??= OnOpened);
        }

        AudioManager.Instance?.PlayMusic(AudioManager.MusicType.Menu);
    }

    public override void Hide()
    {
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        SetBlocking(false);
        SwitchSwitchers(closed ??= OnClosed);
        var audio = AudioManager.Instance;
        audio?.PlayMusic(AudioManager.MusicType.Ingame);
        audio?.PlaySound(AudioManager.SoundType.UIClick);
        audio?.PlaySound(AudioManager.SoundType.StartGame);
        wasHided = true;
    }

    /// <summary>Toggles the five menu switchers together; <paramref name="OnComplete"/> runs when the logo's transition ends.</summary>
    public void SwitchSwitchers(Action? OnComplete = null)
    {
        var skip = GameManager.Instance?.SkipUiAnimations ?? false;
        Prepare(logoScaleSwitcher)?.Switch(OnComplete, 0f, skip);
        Prepare(logoAlphaSwitcher)?.Switch(null, 0f, skip);
        Prepare(startBtnSwitcher)?.Switch(null, 0f, skip);
        Prepare(topSwitcher)?.Switch(null, 0f, skip);
        Prepare(bottomGroupSwitcher)?.Switch(null, 0f, skip);
    }

    public void SetTab(TabType tab)
    {
        SelectedTab = tab;
        for (var i = 0; i < _tabs.Length; i++)
        {
            var entry = _tabs[i];
            var selected = entry.Tab == tab;
            if (entry.OpenSwitcher is not { } switcher)
            {
                entry.Content?.SetActive(selected);
            }
            else if (selected)
            {
                entry.Content?.SetActive(true);
                switcher.HardReset();
                switcher.TurnOn();
            }
            else
            {
                switcher.TurnOff(entry.DeactivateContent);
            }
        }
    }

    /// <summary>Turns on the button of <paramref name="tab"/>, which selects its panel as a click would.</summary>
    public void SelectTab(TabType tab)
    {
        for (var i = 0; i < tabButtons.Length; i++)
        {
            if (tabButtons[i].Tab == tab && tabButtons[i].Toggle is { } toggle)
            {
                toggle.IsOn = true;
            }
        }
    }

    /// <summary>The start button: a light tap, then the level.</summary>
    public void StartGame()
    {
        HapticsService.Current.LightTap();
        GameManager.Instance?.StartLevel();
    }

    public void OpenSettings() => Interface.Instance?.Windows.Settings?.Show();

    public void PlayClickSound() => AudioManager.Instance?.PlaySound(AudioManager.SoundType.UIClick);

    protected override void Awake()
    {
        UpgradePanel = GetComponentInChildren<MenuUpgradePanel>(includeInactive: true);
        BoostersUnlockPanel = GetComponentInChildren<BoostersUnlockPanel>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        CurrencyManager.OnCurrencyChanged += redrawCrystals ??= RedrawCrystals;
        RedrawCrystals(CurrencyManager.CurrencyType.Crystals);
    }

    protected override void OnDisable() => CurrencyManager.OnCurrencyChanged -= redrawCrystals;

    protected override void Update()
    {
        if (InFront && World.Input.WasKeyPressed(Key.Escape))
        {
            OnEscape();
        }
    }

    // Esc closes what is open over the menu, or asks whether to quit.
    private void OnEscape()
    {
        var windows = Interface.Instance?.Windows;
        if (windows?.Settings is { Opened: true } settings)
        {
            settings.Hide();
        }
        else if (windows?.UpgradeTower is { Opened: true } upgrade)
        {
            upgrade.Hide();
        }
        else if (windows?.Quit is { } quit)
        {
            if (quit.Opened)
            {
                quit.Hide();
            }
            else
            {
                quit.Show();
            }
        }
    }

    private Switcher? Prepare(Switcher? switcher)
    {
        switcher?.SetTranstionTime(generalSwitchTransitionTime);
        return switcher;
    }

    private void SetBlocking(bool blocking)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.BlocksRaycasts = blocking;
            canvasGroup.Interactable = blocking;
        }
    }

    private void OnOpened() => IsOpened = true;

    private void OnClosed()
    {
        SceneObject.SetActive(false);
        IsOpened = false;
    }

    private void RedrawCrystals(CurrencyManager.CurrencyType type)
    {
        if (type == CurrencyManager.CurrencyType.Crystals && crystalsLabel is not null)
        {
            crystalsLabel.Value = CurrencyManager.Crystals.ToString();
        }
    }
}
