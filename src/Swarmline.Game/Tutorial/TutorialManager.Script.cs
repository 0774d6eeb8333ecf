using System;
using System.Numerics;
using Swarmline.Game.Cards;
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Game.Turrets;
using Swarmline.Game.UI;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Tutorial;

public sealed partial class TutorialManager
{
    public const string GreetingText = "Commander, the swarm have overrun our frontline! They're closing in fast. Deploy defenses — this is our last stand!";

    /// <summary>Index in the grid's cell list of the cell the first turret goes to, next to the station.</summary>
    public const int FirstTurretCell = 11;

    public const string FarewellText = "Excellent! Thanks to you, we finally have a chance to fight back against the horde. Let’s show them what it means to be human!";

    /// <summary>The card the tutorial upgrades after the first level.</summary>
    public const string UpgradeCardId = "card_laser";

    public static readonly Vector2 TabHoleSize = new(300f, 300f);
    public static readonly Vector2 UpgradeItemHoleSize = new(400f, 450f);
    public static readonly Vector2 UpgradeButtonHoleSize = new(500f, 220f);

    /// <summary>Screen units the finger sits above the continue button's centre.</summary>
    public const float ContinueFingerRaise = 30f;

    public static readonly Vector2 CardHoleSize = new(250f, 350f);
    public static readonly Vector2 LotteryHoleSize = new(370f, 580f);
    public static readonly Vector2 LotteryWideHoleSize = new(850f, 450f);
    public static readonly Vector2 RollHoleSize = new(420f, 180f);

    /// <summary>Screen units the hole over the hand card sits above the card's centre.</summary>
    public const float CardHoleRaise = 10f;

    private static GameManager? Game => GameManager.Instance;

    private static GameplayManager? Gameplay => GameplayManager.Instance;

    private static CardsLotteryWindow? Lottery => Interface.Instance?.Windows.CardsLottery;

    private static MenuView? Menu => Interface.Instance?.Menu;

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

    private static CardButton? FirstCard
    {
        get
        {
            var buttons = Gameplay?.CardsRoster?.CardButtons;
            return buttons is { Count: > 0 } ? buttons[0] : null;
        }
    }

    private TurretBase? FirstTurret => AdditionalVariables.Get<TurretBase>(FirstTurretKey);

    private TurretBase? SecondTurret => AdditionalVariables.Get<TurretBase>(SecondTurretKey);

    private bool Tapped => World.Input.PointerPressed;

    private void BuildScript()
    {
        steps.Clear();

        // 1: the sergeant's greeting; the level starts under it, without its waves.
        steps.Add(new TutorialStep(() => Tapped)
        {
            OnStartStep = () =>
            {
                if (Game is { } game)
                {
                    game.SkipUiAnimations = true;
                }

                if (characterBlock.text is not null)
                {
                    characterBlock.text.Value = GreetingText;
                }

                characterBlock.alphaSwitcher?.TurnOn();
                levelStarted = true;
                Game?.StartGameplay();
            },
            OnEndStep = () =>
            {
                characterBlock.alphaSwitcher?.TurnOff();
                if (Gameplay?.CardsRoster is not { } roster || roster.CardButtons.Count == 0 || Lottery is not { CardLotteryButtons.Count: > 0 })
                {
                    Abort("The hand or the card lottery is missing");
                    return;
                }

                roster.UpdateRoster();
            },
        });

        // 2: the first card has come from the lottery into the hand.
        steps.Add(new TutorialStep(() => FirstCard?.CardConfig is not null)
        {
            OnEndStep = () => TakeCardObject(FirstTurretKey),
        });

        // 3: the finger drags the first turret to the cell next to the station.
        steps.Add(new TutorialStep(() => FirstTurret is { WasPlaced: true })
        {
            OnStartStep = () =>
            {
                var cells = Gameplay?.GridManager?.CellsList;
                if (cells is null || cells.Count <= FirstTurretCell)
                {
                    Abort($"The grid has no cell {FirstTurretCell} for the first turret");
                    return;
                }

                MoveFingerTo(CardPoint);
                Mask.mask?.SceneObject.SetActive(true);
                Mask.alphaSwitcher?.TurnOn();
                if (FirstCard?.GetComponent<RectTransform>() is { } card)
                {
                    HoleOn(card, CardHoleSize, CardHoleRaise);
                }

                StartFingerLoop();
                AdditionalVariables.SetBool(OneBlinkKey, false);
            },
            OnTickStep = () => GuideFinger(FirstTurret, FirstTurretCellPoint, placing: true),
            OnEndStep = () =>
            {
                HideMask();
                SetFingerAlpha(0f);
                ReleaseForcedCell(FirstTurret);
                wavesStarted = true;
                Gameplay?.EnemiesManager?.StartSpawnEnemies(0f);
                SetFingerActive(false);
            },
        });

        // 4: the waves fill the experience bar, which opens the lottery.
        steps.Add(new TutorialStep(() => Lottery is { Opened: true }));

        // 5: the lottery deals turrets, the first slot the same as the first turret; the finger taps it.
        steps.Add(new TutorialStep(() => Lottery?.cardPreview.cardHolderView?.CardConfig is not null)
        {
            OnStartStep = () =>
            {
                var lottery = Lottery;
                if (lottery is null || lottery.CardLotteryButtons.Count == 0)
                {
                    Abort("The card lottery has no buttons");
                    return;
                }

                lottery.SetUpCards(CardsConfig.RandomizeType.OnlyTurrets);
                if (FirstTurret is { } first)
                {
                    lottery.CardLotteryButtons[0].TargetConfig = first.Config;
                }
            },
            OnTickStep = () =>
            {
                if (Lottery is not { CardLotteryButtons.Count: > 0 } lottery)
                {
                    return;
                }

                ShowMask();
                var slot = lottery.CardLotteryButtons[0].GetComponent<RectTransform>();
                if (slot is not null)
                {
                    HoleOn(slot, LotteryHoleSize);
                }

                SetFingerActive(true);
                SetFingerAlpha(1f);
                PlayFingerAnimation(TapTrigger);
                if (slot is not null)
                {
                    MoveFingerTo(ScreenPointOf(slot));
                }
            },
            OnEndStep = () =>
            {
                SetFingerActive(false);
                HideMask();
            },
        });

        // 6: the won card is in the hand.
        steps.Add(new TutorialStep(() => FirstCard?.CardConfig is not null)
        {
            OnEndStep = () => TakeCardObject(SecondTurretKey),
        });

        // 7: with the game paused, the finger drags the second turret onto the first.
        steps.Add(new TutorialStep(() => FirstTurret is { CurrentLvl: 1 })
        {
            OnStartStep = () =>
            {
                pausedForMerge = true;
                Game?.SetPause(true);
                SetFingerActive(true);
                MoveFingerTo(CardPoint);
                ResetAllFingerTriggers();
                StartFingerLoop();
            },
            OnTickStep = () => GuideFinger(SecondTurret, FirstTurret?.Transform.Position ?? Vector3.Zero, placing: false),
            OnEndStep = () =>
            {
                pausedForMerge = false;
                ReleaseForcedCell(FirstTurret);
                Game?.SetPause(false);
            },
        });

        // 8: the rest of the level is the player's.
        steps.Add(new TutorialStep(() => Game is { IsLevelCompleted: true })
        {
            OnEndStep = () =>
            {
                if (Game is { } game)
                {
                    game.SkipUiAnimations = false;
                }
            },
        });

        // 9: the level is won; the finger shows the way back to the menu.
        steps.Add(new TutorialStep(() => Menu is { Opened: true })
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
        });

        // 10: the menu has come in; the overlay opens on the turret upgrades tab.
        steps.Add(new TutorialStep(() => Menu is { IsOpened: true })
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
        });

        // 11: the finger taps the turret upgrades tab.
        steps.Add(new TutorialStep(() => Menu is { SelectedTab: MenuView.TabType.TowersUpgrade })
        {
            OnTickStep = () =>
            {
                SetFingerAlpha(1f);
                if (Menu?.TowersUpgradeBtn?.GetComponent<RectTransform>() is { } tab)
                {
                    MoveFingerTo(ScreenPointOf(tab));
                }
            },
        });

        // 12: the laser's card in the list, with crystals enough for it.
        steps.Add(new TutorialStep(() => UpgradeItem is { WasSelected: true })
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
        });

        // 13: the upgrade window's button buys the upgrade.
        steps.Add(new TutorialStep(() => AdditionalVariables.TryGetBool(WasUpgradedKey, out var upgraded) && upgraded)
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
        });

        // 14: the sergeant's thanks; the menu goes back to the battle tab.
        steps.Add(new TutorialStep(() => Tapped)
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
        });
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

    // The card object of the first hand card, made now so the script can follow it.
    private void TakeCardObject(string key)
    {
        var card = FirstCard;
        card?.InitPrefab();
        if (card?.CardPrefab is not TurretBase turret)
        {
            Abort("The first hand card holds no turret");
            return;
        }

        AdditionalVariables.Set(key, turret);
    }

    private Vector3 FirstTurretCellPoint
    {
        get
        {
            var cells = Gameplay?.GridManager?.CellsList;
            return cells is not null && cells.Count > FirstTurretCell ? cells[FirstTurretCell].Transform.Position : Vector3.Zero;
        }
    }
}
