using System.Numerics;
using System;
using Swarmline.Game.Boosters;
using Swarmline.Game.Cards;
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Game.Grid;
using Swarmline.Game.Progression;
using Swarmline.Game.Turrets;
using Swarmline.Game.UI;
using Swarmline.Platform.Grid;
using Swarmline.Platform.Input;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Autoplay;

/// <summary>
/// A built-in player for demos and soak runs. It plays only through a simulated pointer, as a
/// person would: takes a card from each lottery once its slots have stopped (a turret it can merge,
/// else any turret, else a booster), drags each turret card onto an equal turret or the front-most
/// free cell, taps booster cards, drags placed turrets onto equal ones to merge them, and with nothing else
/// to do presses the spin button when it can buy a card. It reports one line per finished level and can
/// end the application after a number of levels. Levels start as a player starts them: the menu's start
/// button, then the result window's continue or restart; when something in the menu is affordable the
/// result window's menu button is taken instead, and the menu's buttons buy it (<see cref="ShoppingList"/>).
/// </summary>
public sealed class Autoplayer : Component
{
    /// <summary>Frames a press is held before moving, longer than the hand's tap window.</summary>
    public int holdFrames = 14;

    /// <summary>Frames the finger takes to reach its target.</summary>
    public int moveFrames = 12;

    /// <summary>Frames the card is held over its target before letting go.</summary>
    public int settleFrames = 18;

    /// <summary>Frames to wait after an action, for glides and merges to finish.</summary>
    public int cooldownFrames = 24;

    /// <summary>Frames a result window stays in view before its button is pressed.</summary>
    public int resultFrames = 60;

    /// <summary>Finished levels after which the application ends; 0 plays on.</summary>
    public int levelsToPlay;

    /// <summary>Receives the one-line summary of each finished level.</summary>
    public Action<string>? Report;

    /// <summary>Receives what happened in each finished level, the same as the line of <see cref="Report"/>.</summary>
    public Action<LevelResult>? Finished;

    private readonly SimulatedPointer pointer = new();
    private readonly LevelTally tally = new();
    private readonly MenuShopper shopper = new();
    private SceneObject? completeMenuButton;
    private SceneObject? failedMenuButton;
    private Phase phase;
    private int frames;
    private Vector2 from;
    private Vector2 to;
    private bool levelRunning;
    private int levelIndex;
    private double levelStart;
    private int finished;
    private GameManager? game;
    private CardsLotteryWindow? lottery;
    private LotteryButton? spinButton;
    private int waitedOnResult;

    private enum Phase
    {
        Idle,
        Holding,
        Moving,
        Settling,
        Tapping,
        Cooldown,
    }

    public int FinishedLevels => finished;

    protected override void Awake() => World.Input.AddSource(pointer);

    protected override void Start()
    {
        lottery = Interface.Instance?.Windows.CardsLottery;
        game = GameManager.Instance;
        spinButton = World.FindObjectOfType<LotteryButton>(includeInactive: true);
        if (game is not null)
        {
            game.OnLevelStarted += OnLevelStarted;
            if (GameplayManager.Instance?.CurrentLevel is not null)
            {
                OnLevelStarted();
            }
        }
    }

    protected override void OnDestroy()
    {
        World.Input.RemoveSource(pointer);
        tally.End();
        if (game is not null)
        {
            game.OnLevelStarted -= OnLevelStarted;
        }
    }

    protected override void Update()
    {
        // The guided first level has its own player; its level is not one of ours.
        if (game is { IsTutorial: true })
        {
            return;
        }

        WatchLevelEnd();
        switch (phase)
        {
            case Phase.Idle:
                if (lottery is { CanTake: true })
                {
                    TakeFromLottery(lottery);
                }
                else if (levelRunning && game is { IsPaused: false })
                {
                    Decide();
                }
                else if (!levelRunning)
                {
                    PressFlowButton();
                }

                break;
            case Phase.Holding:
                if (++frames >= holdFrames)
                {
                    Enter(Phase.Moving);
                }

                break;
            case Phase.Moving:
                frames++;
                pointer.Move(Vector2.Lerp(from, to, MathF.Min(1f, (float)frames / moveFrames)));
                if (frames >= moveFrames)
                {
                    Enter(Phase.Settling);
                }

                break;
            case Phase.Settling:
                if (++frames >= settleFrames)
                {
                    pointer.Release(to);
                    Enter(Phase.Cooldown);
                }

                break;
            case Phase.Tapping:
                if (++frames >= 3)
                {
                    pointer.Release(from);
                    Enter(Phase.Cooldown);
                }

                break;
            default:
                if (++frames >= cooldownFrames)
                {
                    Enter(Phase.Idle);
                }

                break;
        }
    }

    private void Enter(Phase next)
    {
        phase = next;
        frames = 0;
    }

    private void OnLevelStarted()
    {
        if (game is { IsTutorial: true })
        {
            return;
        }

        levelRunning = true;
        levelIndex = game?.CurrentLvlIndex ?? 0;
        levelStart = Clock.Time;
        tally.Begin(GameplayManager.Instance?.Station);
        shopper.Reset();
        if (phase != Phase.Idle)
        {
            pointer.Release();
            Enter(Phase.Cooldown);
        }
    }

    private void WatchLevelEnd()
    {
        if (!levelRunning || game is null || (!game.IsLevelCompleted && !game.IsLevelFailed))
        {
            return;
        }

        levelRunning = false;
        finished++;
        var result = Result(game.IsLevelCompleted);
        tally.End();
        Finished?.Invoke(result);
        Report?.Invoke(result.ToLine());
        if (levelsToPlay > 0 && finished >= levelsToPlay)
        {
            World.Quit();
        }
    }

    private LevelResult Result(bool won)
    {
        var gameplay = GameplayManager.Instance;
        var station = gameplay?.Station;
        var grid = gameplay?.GridManager;
        var turrets = 0;
        var best = 0;
        if (grid is not null)
        {
            for (var c = 0; c < grid.size.Column; c++)
            {
                for (var r = 0; r < grid.size.Row; r++)
                {
                    if (grid.GetTurretOn(grid.CentreOf(new GridCoord(c, r))) is { } t)
                    {
                        turrets++;
                        best = Math.Max(best, t.CurrentLvl + 1);
                    }
                }
            }
        }

        return new LevelResult
        {
            LevelIndex = levelIndex,
            Won = won,
            GameSeconds = Clock.Time - levelStart,
            Killed = gameplay?.EnemiesManager?.DiedEnemies.Count ?? 0,
            Total = gameplay?.CurrentLevel?.TotalEnemiesAmount ?? 0,
            CoinsEarned = tally.CoinsEarned,
            StationHp = Math.Max(0f, station?.Hp ?? 0f),
            StationMaxHp = station?.MaxHp ?? 0f,
            CrystalsAfter = CurrencyManager.Crystals,
            MostDamage = tally.MostDamage(),
            Turrets = turrets,
            BestLevel = best,
        };
    }

    // The result window's way on: to the menu when something there is affordable, else straight on;
    // in the menu, the shopping first, then the battle tab's start button.
    private void PressFlowButton()
    {
        var ui = Interface.Instance;
        SceneObject? target = null;
        if (ui?.Windows.LevelComplete is { Opened: true } complete)
        {
            target = ++waitedOnResult < resultFrames ? null
                : shopper.WantsToShop ? completeMenuButton ??= NamedButton(complete.SceneObject, MenuButtonName) : complete.ContinueButton;
        }
        else if (ui?.Windows.LevelFailed is { Opened: true } failed)
        {
            target = ++waitedOnResult < resultFrames ? null
                : shopper.WantsToShop ? failedMenuButton ??= NamedButton(failed.SceneObject, MenuButtonName) : failed.RestartButton;
        }
        else if (ui?.Menu is { InFront: true } menu && !menu.InTransition)
        {
            target = shopper.NextTap(menu)
                ?? (menu.SelectedTab == MenuView.TabType.Battle ? menu.StartButton : menu.BattleBtn?.SceneObject);
        }

        if (target?.GetComponent<RectTransform>() is not { } rect || !target.ActiveInHierarchy)
        {
            return;
        }

        waitedOnResult = 0;
        var r = rect.ScreenRect;
        from = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        pointer.Press(from);
        Enter(Phase.Tapping);
    }

    /// <summary>The name of the result windows' button back to the menu.</summary>
    public const string MenuButtonName = "Menu";

    private static SceneObject? NamedButton(SceneObject root, string name)
    {
        var buttons = root.GetComponentsInChildren<Button>(includeInactive: true);
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i].SceneObject.Name == name)
            {
                return buttons[i].SceneObject;
            }
        }

        return null;
    }

    private void Decide()
    {
        var gameplay = GameplayManager.Instance;
        var camera = Camera.Main;
        if (gameplay?.CardsRoster is not { } roster || gameplay.GridManager is not { } grid || camera is null || gameplay.PickedCardPrefab is not null)
        {
            return;
        }

        for (var i = 0; i < roster.CardButtons.Count; i++)
        {
            var slot = roster.CardButtons[i];
            if (slot.CardConfig is TurretCardConfigBase card && TryPlaceCard(slot, card, grid, camera))
            {
                return;
            }
        }

        for (var i = 0; i < roster.CardButtons.Count; i++)
        {
            var slot = roster.CardButtons[i];
            if (slot.CardConfig is BoosterCardConfig && HasTurret(grid))
            {
                from = Centre(slot);
                pointer.Press(from);
                Enter(Phase.Tapping);
                return;
            }
        }

        if (!TryMergeOnGrid(grid, camera))
        {
            TrySpin();
        }
    }

    // With nothing to place or merge, coins buy another card; the button is usable only while a hand slot is free.
    private void TrySpin()
    {
        if (spinButton?._button is not { Interactable: true } button || !button.SceneObject.ActiveInHierarchy
            || button.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var r = rect.ScreenRect;
        from = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        pointer.Press(from);
        Enter(Phase.Tapping);
    }

    private void TakeFromLottery(CardsLotteryWindow window)
    {
        var grid = GameplayManager.Instance?.GridManager;
        CardLotteryButton? merge = null;
        CardLotteryButton? turret = null;
        CardLotteryButton? any = null;
        var slots = window.CardLotteryButtons;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (!slot.SceneObject.ActiveInHierarchy || slot.TargetConfig is not { } card)
            {
                continue;
            }

            any ??= slot;
            if (card is TurretCardConfigBase t)
            {
                turret ??= slot;
                if (grid is not null && FindTurret(grid, t.TypeOfTurret, 0, null) is not null)
                {
                    merge ??= slot;
                }
            }
        }

        if ((merge ?? turret ?? any) is not { } chosen)
        {
            return;
        }

        var r = chosen.GetComponent<RectTransform>()!.ScreenRect;
        from = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        pointer.Press(from);
        Enter(Phase.Tapping);
    }

    private bool TryPlaceCard(CardButton slot, TurretCardConfigBase card, GridManager grid, Camera camera)
    {
        Vector3 target;
        if (FindTurret(grid, card.TypeOfTurret, 0, null) is { } partner && partner.CurrentLvl < card.TotalLvlsAmount)
        {
            target = partner.Transform.Position;
        }
        else if (FrontFreeCell(grid, out var cell))
        {
            target = cell;
        }
        else
        {
            return false;
        }

        StartDrag(Centre(slot), FingerOver(camera, target));
        return true;
    }

    private bool TryMergeOnGrid(GridManager grid, Camera camera)
    {
        for (var c = 0; c < grid.size.Column; c++)
        {
            for (var r = 0; r < grid.size.Row; r++)
            {
                var t = grid.GetTurretOn(grid.CentreOf(new GridCoord(c, r)));
                if (t?.turretConfig is not { } config || t.CurrentLvl >= config.TotalLvlsAmount)
                {
                    continue;
                }

                if (FindTurret(grid, t.TypeOfTurret, t.CurrentLvl, t) is { } partner)
                {
                    // Carry the one nearer the station onto the one nearer the enemies.
                    var (moved, kept) = t.Transform.Position.Z < partner.Transform.Position.Z ? (t, partner) : (partner, t);
                    var grab = camera.WorldToScreenPoint(moved.Transform.Position + new Vector3(0f, 0.5f, 0f));
                    StartDrag(new Vector2(grab.X, grab.Y), FingerOver(camera, kept.Transform.Position));
                    return true;
                }
            }
        }

        return false;
    }

    private void StartDrag(Vector2 start, Vector2 end)
    {
        from = start;
        to = end;
        pointer.Press(from);
        Enter(Phase.Holding);
    }

    private static TurretBase? FindTurret(GridManager grid, TurretCardConfigBase.TurretType type, int level, TurretBase? except)
    {
        for (var c = 0; c < grid.size.Column; c++)
        {
            for (var r = 0; r < grid.size.Row; r++)
            {
                var t = grid.GetTurretOn(grid.CentreOf(new GridCoord(c, r)));
                if (t is not null && t != except && t.TypeOfTurret == type && t.CurrentLvl == level)
                {
                    return t;
                }
            }
        }

        return null;
    }

    /// <summary>The <paramref name="i"/>th column counted from the middle outwards, left before right: 2, 1, 3, 0, 4 of five.</summary>
    private static int MiddleOut(int i, int columns)
    {
        var middle = (columns - 1) / 2;
        var step = (i + 1) / 2;
        var column = i % 2 == 1 ? middle - step : middle + step;
        // An even count has one column more right of the middle; it comes last.
        return column < 0 ? columns - 1 : column;
    }

    private static bool HasTurret(GridManager grid)
    {
        for (var c = 0; c < grid.size.Column; c++)
        {
            for (var r = 0; r < grid.size.Row; r++)
            {
                if (grid.GetTurretOn(grid.CentreOf(new GridCoord(c, r))) is not null)
                {
                    return true;
                }
            }
        }

        return false;
    }

    // The middle of the row nearest the enemies first, so the turrets meet the swarm early.
    private static bool FrontFreeCell(GridManager grid, out Vector3 cell)
    {
        var columns = grid.size.Column;
        for (var r = grid.size.Row - 1; r >= 0; r--)
        {
            for (var i = 0; i < columns; i++)
            {
                cell = grid.CentreOf(new GridCoord(MiddleOut(i, columns), r));
                if (!grid.IsCellOccupied(cell))
                {
                    return true;
                }
            }
        }

        cell = default;
        return false;
    }

    // A dragged card is held ahead of the finger in depth, so the finger aims short of the cell.
    private static Vector2 FingerOver(Camera camera, Vector3 target)
    {
        var p = camera.WorldToScreenPoint(target - new Vector3(0f, 0f, CardPrefabBase.MaxZOffset));
        return new Vector2(p.X, p.Y);
    }

    private static Vector2 Centre(CardButton slot)
    {
        var r = slot.GetComponent<RectTransform>()!.ScreenRect;
        return new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
    }
}
