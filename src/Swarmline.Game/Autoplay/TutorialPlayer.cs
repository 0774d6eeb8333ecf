using System;
using System.Numerics;
using Swarmline.Game.Cards;
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Game.Grid;
using Swarmline.Game.Progression;
using Swarmline.Game.Turrets;
using Swarmline.Game.Tutorial;
using Swarmline.Game.UI;
using Swarmline.Platform.Input;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Autoplay;

/// <summary>
/// Plays the guided first level through a simulated pointer, as a new player would: taps the
/// greetings away, takes the cards and makes the drags the finger shows, plays out the rest of the
/// level with simple placing and merging, and follows the menu to the upgrade. It can stop at a
/// step and end the application there, to look at that step.
/// </summary>
public sealed class TutorialPlayer : Component
{
    /// <summary>Frames a press is held before moving, longer than the hand's tap window.</summary>
    public const int HoldFrames = 14;

    /// <summary>Frames the finger takes to reach its target.</summary>
    public const int MoveFrames = 20;

    /// <summary>Frames the card is held over its target before letting go.</summary>
    public const int SettleFrames = 12;

    /// <summary>Frames to wait after an action, for glides, flights and transitions.</summary>
    public const int CooldownFrames = 40;

    /// <summary>Frames a step is looked at before acting on it, as a reader would.</summary>
    public const int ReadFrames = 45;

    /// <summary>The table's step (from 1) at which to stop acting and end the application; 0 plays it all.</summary>
    public int stopAtStep;

    /// <summary>Seconds of real time the stopping step is shown before the application ends.</summary>
    public float stopSeconds = 1.5f;

    private readonly SimulatedPointer pointer = new();
    private Phase phase;
    private int frames;
    private int seenStep = -1;
    private int stepFrames;
    private float stoppedFor;
    private Vector2 from;
    private Vector2 to;

    private enum Phase
    {
        Idle,
        Holding,
        Moving,
        Settling,
        Tapping,
        Cooldown,
    }

    protected override void Awake() => World.Input.AddSource(pointer);

    protected override void OnDestroy() => World.Input.RemoveSource(pointer);

    protected override void Update()
    {
        if (TutorialManager.Instance is not { IsAlive: true } tutorial)
        {
            if (phase == Phase.Idle)
            {
                World.Destroy(SceneObject);
            }
            else
            {
                Advance();
            }

            return;
        }

        var step = tutorial.CurrentStepIndex;
        if (step != seenStep)
        {
            seenStep = step;
            stepFrames = 0;
        }

        stepFrames++;
        if (stopAtStep > 0 && step >= stopAtStep - 1)
        {
            stoppedFor += Clock.UnscaledDeltaTime;
            if (stoppedFor >= stopSeconds)
            {
                World.Quit();
            }

            return;
        }

        if (phase != Phase.Idle)
        {
            Advance();
            return;
        }

        if (stepFrames >= ReadFrames)
        {
            Act(tutorial, step);
        }
    }

    // What the finger asks for at each step of the table (index from 0).
    private void Act(TutorialManager tutorial, int step)
    {
        var lottery = Interface.Instance?.Windows.CardsLottery;
        var hand = GameplayManager.Instance?.CardsRoster;
        var camera = Camera.Main;
        switch (step)
        {
            case 0:
                Tap(ScreenCentre);
                break;
            case 1:
            case 4:
                if (lottery is { CanTake: true })
                {
                    Tap(Centre(lottery.CardLotteryButtons[0]));
                }

                break;
            case 2:
            case 6:
                var key = step == 2 ? TutorialManager.FirstTurretCell : -1;
                if (hand is { CardButtons.Count: > 0 } && camera is not null && Target(tutorial, key) is { } target)
                {
                    Drag(Centre(hand.CardButtons[0]), FingerOver(camera, target));
                }

                break;
            case 7:
                PlayLevel(lottery, hand, camera);
                break;
            default:
                FollowMenu(tutorial);
                break;
        }
    }

    // After the level: away with the result, onto the upgrades tab, and the thanks tapped away.
    private void FollowMenu(TutorialManager tutorial)
    {
        var menu = Interface.Instance?.Menu;
        if (tutorial.characterBlock.alphaSwitcher is { IsOpen: true })
        {
            Tap(ScreenCentre);
        }
        else if (Interface.Instance?.Windows.LevelComplete is { Opened: true, ContinueButton: { } button })
        {
            Tap(Centre(button.GetComponent<RectTransform>()));
        }
        else if (menu is { IsOpened: true, SelectedTab: not MenuView.TabType.TowersUpgrade, TowersUpgradeBtn: { } tab })
        {
            Tap(Centre(tab.GetComponent<RectTransform>()));
        }
        else if (Interface.Instance?.Windows.UpgradeTower is { Opened: true } && menu?.UpgradeTowerBtn is { } buy)
        {
            Tap(Centre(buy));
        }
        else if (menu?.UpgradePanel is { } panel && UpgradeItem(panel) is { } item)
        {
            Tap(Centre(item));
        }
    }

    private static UpgradeCardItem? UpgradeItem(MenuUpgradePanel panel)
    {
        for (var i = 0; i < panel.CardItems.Count; i++)
        {
            var item = panel.CardItems[i];
            if (item.IsAlive && item.Config?.Id == TutorialManager.UpgradeCardId)
            {
                return item;
            }
        }

        return null;
    }

    // Where the finger points: the marked cell while placing, the first turret while merging.
    private static Vector3? Target(TutorialManager tutorial, int cell)
    {
        if (cell >= 0)
        {
            var cells = GameplayManager.Instance?.GridManager?.CellsList;
            return cells is not null && cells.Count > cell ? cells[cell].Transform.Position : null;
        }

        return tutorial.AdditionalVariables.Get<TurretBase>(TutorialManager.FirstTurretKey)?.Transform.Position;
    }

    // The rest of the first level: take a card from each lottery, put each turret card on an equal turret or a free front cell.
    private void PlayLevel(CardsLotteryWindow? lottery, CardsRoster? hand, Camera? camera)
    {
        if (lottery is { CanTake: true })
        {
            var slots = lottery.CardLotteryButtons;
            CardLotteryButton? chosen = null;
            for (var i = 0; i < slots.Count && chosen is null; i++)
            {
                if (slots[i].SceneObject.ActiveInHierarchy && slots[i].TargetConfig is TurretCardConfigBase)
                {
                    chosen = slots[i];
                }
            }

            for (var i = 0; i < slots.Count && chosen is null; i++)
            {
                if (slots[i].SceneObject.ActiveInHierarchy && slots[i].TargetConfig is not null)
                {
                    chosen = slots[i];
                }
            }

            if (chosen is not null)
            {
                Tap(Centre(chosen));
            }

            return;
        }

        var grid = GameplayManager.Instance?.GridManager;
        if (hand is null || grid is null || camera is null || GameManager.Instance is not { IsPaused: false } || GameplayManager.Instance?.PickedCardPrefab is not null)
        {
            return;
        }

        for (var i = 0; i < hand.CardButtons.Count; i++)
        {
            var slot = hand.CardButtons[i];
            if (slot.CardConfig is TurretCardConfigBase card && (Partner(grid, card) ?? FreeCell(grid)) is { } target)
            {
                Drag(Centre(slot), FingerOver(camera, target));
                return;
            }

            if (slot.CardConfig is not null && slot.CardConfig is not TurretCardConfigBase && grid.OccupiedCells.Count > 0)
            {
                Tap(Centre(slot));
                return;
            }
        }
    }

    private static Vector3? Partner(GridManager grid, TurretCardConfigBase card)
    {
        foreach (var turret in grid.OccupiedCells.Values)
        {
            if (turret is not StationTurret && turret.TypeOfTurret == card.TypeOfTurret && turret.CurrentLvl == 0 && card.TotalLvlsAmount > 0)
            {
                return turret.Transform.Position;
            }
        }

        return null;
    }

    // The cells nearest the enemies first.
    private static Vector3? FreeCell(GridManager grid)
    {
        for (var i = grid.CellsList.Count - 1; i >= 0; i--)
        {
            var cell = grid.CellsList[i].Transform.Position;
            if (!grid.IsCellOccupied(cell))
            {
                return cell;
            }
        }

        return null;
    }

    private void Tap(Vector2 at)
    {
        from = at;
        pointer.Press(at);
        Enter(Phase.Tapping);
    }

    private void Drag(Vector2 start, Vector2 end)
    {
        from = start;
        to = end;
        pointer.Press(start);
        Enter(Phase.Holding);
    }

    private void Advance()
    {
        frames++;
        switch (phase)
        {
            case Phase.Holding when frames >= HoldFrames:
                Enter(Phase.Moving);
                break;
            case Phase.Moving:
                pointer.Move(Vector2.Lerp(from, to, MathF.Min(1f, (float)frames / MoveFrames)));
                if (frames >= MoveFrames)
                {
                    Enter(Phase.Settling);
                }

                break;
            case Phase.Settling when frames >= SettleFrames:
                pointer.Release(to);
                Enter(Phase.Cooldown);
                break;
            case Phase.Tapping when frames >= 3:
                pointer.Release(from);
                Enter(Phase.Cooldown);
                break;
            case Phase.Cooldown when frames >= CooldownFrames:
                Enter(Phase.Idle);
                break;
        }
    }

    private void Enter(Phase next)
    {
        phase = next;
        frames = 0;
    }

    private Vector2 ScreenCentre => new(World.Screen.Width * 0.5f, World.Screen.Height * 0.5f);

    // A dragged card is held ahead of the finger in depth, so the finger aims short of the cell.
    private static Vector2 FingerOver(Camera camera, Vector3 target)
    {
        var p = camera.WorldToScreenPoint(target - new Vector3(0f, 0f, CardPrefabBase.MaxZOffset));
        return new Vector2(p.X, p.Y);
    }

    private static Vector2 Centre(Component? c)
    {
        var r = c?.GetComponent<RectTransform>()?.ScreenRect ?? default;
        return new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
    }
}
