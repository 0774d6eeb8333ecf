using Swarmline.Game.Progression;
using Swarmline.Game.UI;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Autoplay;

/// <summary>
/// Finds, one tap at a time, the button of the menu that buys what <see cref="ShoppingList"/> names
/// next: the tab first, then the turret's card and the upgrade window's buy button, a station
/// track's button, or the booster path's unlock button. A purchase that several taps in a row do
/// not bring ends the shopping until the next level, so a hidden button cannot hold the player.
/// </summary>
internal sealed class MenuShopper
{
    /// <summary>Taps tried for one purchase before the player gives up shopping for this visit.</summary>
    public const int TapsPerPurchase = 6;

    private Purchase? trying;
    private int taps;
    private bool gaveUp;
    private StationUpgradePanel? station;
    private SceneObject? closeUpgrade;

    /// <summary>Something on offer is affordable and the player has not given up on this visit.</summary>
    public bool WantsToShop => !gaveUp && ShoppingList.Next(CurrencyManager.Crystals) is not null;

    /// <summary>A new level: shopping may be tried again after it.</summary>
    public void Reset()
    {
        gaveUp = false;
        trying = null;
        taps = 0;
    }

    /// <summary>The next thing to tap in the menu for the next purchase, or none once there is nothing left to buy.</summary>
    public SceneObject? NextTap(MenuView menu)
    {
        var windows = Interface.Instance?.Windows;
        var upgrade = windows?.UpgradeTower;
        var next = gaveUp ? null : ShoppingList.Next(CurrencyManager.Crystals);
        if (upgrade is { Opened: true })
        {
            // The window sells the next level of its turret; anything else needs it closed first.
            return next is { Kind: PurchaseKind.TurretUpgrade } p && upgrade.TurretConfig?.TypeOfTurret == p.Turret && upgrade._buyButton is { Interactable: true } buy
                ? Count(p, buy.SceneObject)
                : CloseButton(upgrade);
        }

        if (next is not { } purchase)
        {
            return null;
        }

        var tab = purchase.Kind switch
        {
            PurchaseKind.TurretUpgrade => MenuView.TabType.TowersUpgrade,
            PurchaseKind.BoosterUnlock => MenuView.TabType.BoostersUpgrade,
            _ => MenuView.TabType.StationUpgrade,
        };
        if (menu.SelectedTab != tab)
        {
            return TabButton(menu, tab);
        }

        return Count(purchase, purchase.Kind switch
        {
            PurchaseKind.TurretUpgrade => TurretCard(menu, purchase),
            PurchaseKind.BoosterUnlock => BoosterButton(menu),
            _ => StationButton(menu, purchase.Kind == PurchaseKind.StationArmor ? StationUpgradeConfig.StationGradeType.Armor : StationUpgradeConfig.StationGradeType.Damage),
        });
    }

    // Each tap towards the same purchase counts; a purchase that does not come after a few gives up the visit.
    private SceneObject? Count(Purchase purchase, SceneObject? target)
    {
        if (trying != purchase)
        {
            trying = purchase;
            taps = 0;
        }

        if (target is null || ++taps > TapsPerPurchase)
        {
            Log.Warning($"[Autoplay] Could not buy {purchase} through the menu; shopping again after the next level");
            gaveUp = true;
            return null;
        }

        return target;
    }

    private static SceneObject? TabButton(MenuView menu, MenuView.TabType tab)
    {
        for (var i = 0; i < menu.tabButtons.Length; i++)
        {
            if (menu.tabButtons[i]._tab == tab)
            {
                return menu.tabButtons[i].SceneObject;
            }
        }

        return null;
    }

    private static SceneObject? TurretCard(MenuView menu, Purchase purchase)
    {
        var items = menu.UpgradePanel?.CardItems;
        if (items is null)
        {
            return null;
        }

        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Config is Config.TurretCardConfigBase card && card.TypeOfTurret == purchase.Turret)
            {
                return items[i]._button?.SceneObject ?? items[i].SceneObject;
            }
        }

        return null;
    }

    private static SceneObject? BoosterButton(MenuView menu)
    {
        if (menu.BoostersUnlockPanel is not { } panel)
        {
            return null;
        }

        // The path selects its target when it is built; a row selected since must be moved back to it.
        return panel.CurrentBooster != panel.TargetBooster
            ? panel.TargetBooster?._button?.SceneObject
            : panel.currentBoosterInfoBlock.UnlcokButton.Button?.SceneObject;
    }

    private SceneObject? StationButton(MenuView menu, StationUpgradeConfig.StationGradeType type)
    {
        station ??= menu.GetComponentInChildren<StationUpgradePanel>(includeInactive: true);
        if (station is null)
        {
            return null;
        }

        for (var i = 0; i < station.upgradeBlocks.Count; i++)
        {
            if (station.upgradeBlocks[i].Type == type)
            {
                return station.upgradeBlocks[i].Buttons.UpgradeBtn?.SceneObject;
            }
        }

        return null;
    }

    private SceneObject? CloseButton(UpgradeTowerWindow window)
    {
        if (closeUpgrade is null)
        {
            var buttons = window.GetComponentsInChildren<Button>(includeInactive: true);
            for (var i = 0; i < buttons.Length; i++)
            {
                if (buttons[i].SceneObject.Name == "Close")
                {
                    closeUpgrade = buttons[i].SceneObject;
                }
            }
        }

        return closeUpgrade;
    }
}
