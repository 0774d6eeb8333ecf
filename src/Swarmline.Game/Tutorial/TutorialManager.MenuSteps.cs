using System;
using System.Numerics;
using Swarmline.Game.Progression;
using Swarmline.Game.UI;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Tutorial;

/// <summary>The script's last six steps: from the won level through the menu to the laser's upgrade and the thanks.</summary>
public sealed partial class TutorialManager
{
    private Action? markUpgraded;

    /// <summary>The upgrade panel's item of the card the tutorial upgrades, or none.</summary>
    private static UpgradeCardItem? UpgradeItem
    {
        get
        {
            var items = Menu?.UpgradePanel?.CardItems;
            if (items is null)
            {
                return null;
            }

            for (var i = 0; i < items.Count; i++)
            {
                if (items[i].IsAlive && items[i].Config?.Id == UpgradeCardId)
                {
                    return items[i];
                }
            }

            return null;
        }
    }

    // 9: the level is won; the finger shows the way back to the menu.
    private TutorialStep BackToMenu()
    {
        return new TutorialStep(() => Menu is { Opened: true })
        {
            OnStartStep = () =>
            {
                if (Interface.Instance?.Windows.LevelComplete?.ContinueButton?.GetComponent<RectTransform>() is not { } button || Menu is null)
                {
                    Abort("The level-complete window has no continue button to the menu");
                    return;
                }

                SetFingerActive(true);
                SetFingerAlpha(1f);
                MoveFingerTo(ScreenPointOf(button) + new Vector3(0f, ContinueFingerRaise, 0f));
                ResetAllFingerTriggers();
                fingerAnimator?.SetTrigger(TapTrigger);
            },
            OnEndStep = () => SetFingerAlpha(0f),
        };
    }

    // 10: the menu has come in; the overlay opens on the turret upgrades tab.
    private TutorialStep MenuOpened()
    {
        return new TutorialStep(() => Menu is { IsOpened: true })
        {
            OnEndStep = () =>
            {
                if (Menu?.TowersUpgradeBtn?.GetComponent<RectTransform>() is not { } tab)
                {
                    Abort("The menu has no turret upgrades tab");
                    return;
                }

                ShowMask();
                HoleOn(tab, TabHoleSize);
            },
        };
    }

    // 11: the finger taps the turret upgrades tab.
    private TutorialStep OpenUpgrades()
    {
        return new TutorialStep(() => Menu is { SelectedTab: MenuView.TabType.TowersUpgrade })
        {
            OnTickStep = () =>
            {
                SetFingerAlpha(1f);
                if (Menu?.TowersUpgradeBtn?.GetComponent<RectTransform>() is { } tab)
                {
                    MoveFingerTo(ScreenPointOf(tab));
                }
            },
        };
    }

    // 12: the laser's card in the list, with crystals enough for it.
    private TutorialStep SelectUpgradeCard()
    {
        return new TutorialStep(() => UpgradeItem is { WasSelected: true })
        {
            OnTickStep = () =>
            {
                if (UpgradeItem is not { } item)
                {
                    Abort($"The upgrade panel has no item for {UpgradeCardId}");
                    return;
                }

                if (item.Config is { } card && CurrencyManager.Crystals < card.Price)
                {
                    CurrencyManager.Crystals.Add(card.Price - CurrencyManager.Crystals);
                }

                if (item.GetComponent<RectTransform>() is { } rect)
                {
                    HoleOn(rect, UpgradeItemHoleSize);
                    SetFingerAlpha(1f);
                    MoveFingerTo(ScreenPointOf(rect));
                }
            },
        };
    }

    // 13: the upgrade window's button buys the upgrade.
    private TutorialStep BuyUpgrade()
    {
        return new TutorialStep(() => AdditionalVariables.TryGetBool(WasUpgradedKey, out var upgraded) && upgraded)
        {
            OnStartStep = () =>
            {
                if (Menu?.UpgradeTowerBtn is not { } button || button.GetComponent<RectTransform>() is not { } rect)
                {
                    Abort("The menu has no upgrade button");
                    return;
                }

                button.OnClick.AddListener(markUpgraded ??= MarkUpgraded);
                HoleOn(rect, UpgradeButtonHoleSize);
                MoveFingerTo(ScreenPointOf(rect));
            },
            OnEndStep = () =>
            {
                Interface.Instance?.Windows.UpgradeTower?.Hide();
                SetFingerAlpha(0f);
                HideMask();
            },
        };
    }

    // 14: the sergeant's thanks; the menu goes back to the battle tab.
    private TutorialStep Farewell()
    {
        return new TutorialStep(() => Tapped)
        {
            OnStartStep = () =>
            {
                if (characterBlock.text is not null)
                {
                    characterBlock.text.Value = FarewellText;
                }

                characterBlock.alphaSwitcher?.TurnOn();
            },
            OnEndStep = () =>
            {
                characterBlock.alphaSwitcher?.TurnOff();
                SelectBattleTab();
            },
        };
    }

    // Stays on the button after the tutorial; writing into a finished script's variables changes nothing.
    private void MarkUpgraded() => AdditionalVariables.SetBool(WasUpgradedKey, true);

    // Through the tab's toggle where it has one, so the tab bar shows the battle tab as the one selected.
    private static void SelectBattleTab()
    {
        if (Menu?.BattleBtn is not { } battle)
        {
            return;
        }

        if (battle.Toggle is { IsOn: false } toggle)
        {
            // Its listener changes the tab's status.
            toggle.IsOn = true;
            return;
        }

        battle.OnStatusChange(true);
    }
}
