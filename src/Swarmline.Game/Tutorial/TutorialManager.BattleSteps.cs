/*
 * Builds the battle steps of the tutorial, each a TutorialStep made from an end condition plus
 * optional start, tick and end callbacks that drive the finger, the mask and the game. The steps
 * depend on their numbered order: TakeCardObject stores the two dealt turrets in
 * AdditionalVariables, and the placing and merging steps then work on them. The fields
 * levelStarted, wavesStarted and pausedForMerge record how far the script has come, so that
 * HandBack knows what to undo or start when a step aborts.
 */
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Turrets;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Tutorial;

/// <summary>The script's first eight steps: the first level, from the greeting to the won level.</summary>
public sealed partial class TutorialManager
{
    // 1: the sergeant's greeting; the level starts under it, without its waves.
    private TutorialStep Greeting()
    {
        return new TutorialStep(() => Tapped)
        {
            OnStartStep = () =>
            {
                if (Game is { } game)
                {
                    // Stays on across the following steps until PlayOutLevel or HandBack switches
                    // it off.
                    game.SkipUiAnimations = true;
                }

                if (characterBlock.text is not null)
                {
                    characterBlock.text.Value = GreetingText;
                }

                characterBlock.alphaSwitcher?.TurnOn();
                // With this set and wavesStarted still false, an abort makes HandBack start the
                // waves itself, so the level does not stay empty.
                levelStarted = true;
                Game?.StartGameplay();
            },
            OnEndStep = () =>
            {
                characterBlock.alphaSwitcher?.TurnOff();
                // Later steps read the first hand card and lottery slot 0, so both lists need at
                // least one entry before the script goes on.
                if (Gameplay?.CardsRoster is not { } roster || roster.CardButtons.Count == 0 || Lottery is not { CardLotteryButtons.Count: > 0 })
                {
                    Abort("The hand or the card lottery is missing");
                    return;
                }

                roster.UpdateRoster();
            },
        };
    }

    // 2: the first card has come from the lottery into the hand.
    private TutorialStep FirstCardDealt()
    {
        return new TutorialStep(() => FirstCard?.CardConfig is not null)
        {
            OnEndStep = () => TakeCardObject(FirstTurretKey),
        };
    }

    // 3: the finger drags the first turret to the cell next to the station.
    private TutorialStep PlaceFirstTurret()
    {
        return new TutorialStep(() => FirstTurret is { WasPlaced: true })
        {
            OnStartStep = () =>
            {
                var cells = Gameplay?.GridManager?.CellsList;
                // FirstTurretCell is an index, so the list must be longer than it: index 3 would
                // need at least 4 cells.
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

                // Zeroes the timer and blocks movement, so the finger rests on the card for 1
                // second, then glides at 500 units a second; a target 1000 units away takes 2
                // seconds more.
                StartFingerLoop();
                // GuideFinger blinks the cell only while this is false, so clearing it lets the
                // first arrival blink.
                AdditionalVariables.SetBool(OneBlinkKey, false);
            },
            OnTickStep = () => GuideFinger(FirstTurret, FirstTurretCellPoint, placing: true),
            OnEndStep = () =>
            {
                HideMask();
                SetFingerAlpha(0f);
                // GuideFinger wrote the forced cell on every tick; without this reset the turret
                // would stay bound to it.
                ReleaseForcedCell(FirstTurret);
                // Set so that a later HandBack does not start the waves a second time.
                wavesStarted = true;
                Gameplay?.EnemiesManager?.StartSpawnEnemies(0f);
                SetFingerActive(false);
            },
        };
    }

    // 4: the waves fill the experience bar, which opens the lottery.
    private TutorialStep LotteryOpens()
    {
        return new TutorialStep(() => Lottery is { Opened: true });
    }

    // 5: the lottery deals turrets, the first slot the same as the first turret; the finger taps it.
    private TutorialStep SameTurretDealt()
    {
        return new TutorialStep(() => Lottery?.cardPreview.cardHolderView?.CardConfig is not null)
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
                    // Overrides slot 0 after the deal, so the won card matches the placed turret
                    // and can be merged with it.
                    lottery.CardLotteryButtons[0].TargetConfig = first.Config;
                }
            },
            OnTickStep = () =>
            {
                if (Lottery is not { CardLotteryButtons.Count: > 0 } lottery)
                {
                    return;
                }

                // Runs every tick, but ShowMask turns the switcher on only if it is closed or
                // inactive; the hole and finger are placed anew each time and so follow the slot.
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
        };
    }

    // 6: the won card is in the hand.
    private TutorialStep SecondCardDealt()
    {
        return new TutorialStep(() => FirstCard?.CardConfig is not null)
        {
            OnEndStep = () => TakeCardObject(SecondTurretKey),
        };
    }

    // 7: with the game paused, the finger drags the second turret onto the first.
    private TutorialStep Merge()
    {
        // Levels count from zero, so 1 means one merge has been done.
        return new TutorialStep(() => FirstTurret is { CurrentLvl: 1 })
        {
            OnStartStep = () =>
            {
                pausedForMerge = true;
                // The finger keeps moving during the pause because GuideFinger uses unscaled time
                // when placing is false.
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
        };
    }

    // 8: the rest of the level is the player's.
    private TutorialStep PlayOutLevel()
    {
        return new TutorialStep(() => Game is { IsLevelCompleted: true })
        {
            OnEndStep = () =>
            {
                if (Game is { } game)
                {
                    game.SkipUiAnimations = false;
                }
            },
        };
    }

    // The card object of the first hand card, made now so the script can follow it.
    private void TakeCardObject(string key)
    {
        var card = FirstCard;
        // Must come before CardPrefab is read, since the turret stored under the key is taken from
        // there.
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
            // Falls back to the zero vector, which is also what ReleaseForcedCell writes to lift
            // the restriction.
            return cells is not null && cells.Count > FirstTurretCell ? cells[FirstTurretCell].Transform.Position : Vector3.Zero;
        }
    }
}
