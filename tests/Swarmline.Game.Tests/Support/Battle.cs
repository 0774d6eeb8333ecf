using System.Globalization;
using System.Numerics;
using Swarmline.Game.Cards;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Grid;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Grid;
using Swarmline.Platform.Tests.Support;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Tests.Support;

/// <summary>
/// The battle scene with a level set up and no waves coming, played through the simulated pointer
/// the way a player does: cards dealt into hand slots, pressed, dragged and dropped on cells.
/// </summary>
internal static class Battle
{
    /// <summary>Frames a press is held before the finger moves, past the tap window.</summary>
    public const int HoldFrames = 12;

    /// <summary>How far ahead of the finger, in depth, a dragged card is held.</summary>
    public const float HeldAhead = CardPrefabBase.MaxZOffset;

    /// <summary>Boots the real game and starts a level whose waves are stopped at once, so a test brings its own enemies.</summary>
    public static TestHost Start()
    {
        var host = GameHost.Boot();
        GameHost.StartLevelSkippingLottery(host);
        GameHost.Enemies.ResetEnemies();
        host.Step();
        return host;
    }

    public static GridManager Grid => GameHost.Gameplay.GridManager!;

    public static CardButton Slot(int index) => GameHost.Gameplay.CardsRoster!.CardButtons[index];

    /// <summary>The catalogue's card of a turret kind.</summary>
    public static TurretCardConfigBase Card(TurretCardConfigBase.TurretType type)
    {
        var cards = CardsConfig.Instance!.TurretCards;
        for (var i = 0; i < cards.Length; i++)
        {
            if (cards[i] is TurretCardConfigBase turret && turret.TypeOfTurret == type)
            {
                return turret;
            }
        }

        throw new System.ArgumentException("No card for " + type);
    }

    public static CardButton Deal(int slot, TurretCardConfigBase.TurretType type)
    {
        var button = Slot(slot);
        button.SetUpCard(Card(type));
        return button;
    }

    public static Vector3 Cell(int column, int row) => Grid.CentreOf(new GridCoord(column, row));

    public static Vector2 ScreenOf(CardButton slot)
    {
        var r = slot.GetComponent<RectTransform>()!.ScreenRect;
        return new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
    }

    /// <summary>The finger's ground point that holds a dragged card over <paramref name="cell"/>.</summary>
    public static Vector3 FingerFor(Vector3 cell) => cell - new Vector3(0f, 0f, HeldAhead);

    /// <summary>Presses at <paramref name="screen"/>, holds past the tap window, drags to hold the card over <paramref name="target"/> and, unless asked not to, lets go.</summary>
    public static void Drag(TestHost host, Vector2 screen, Vector3 target, bool release = true)
    {
        host.Press(screen);
        host.Step(HoldFrames);
        var to = host.ScreenOf(FingerFor(target));
        for (var i = 1; i <= 10; i++)
        {
            host.Move(Vector2.Lerp(screen, to, i / 10f));
            host.Step();
        }

        host.Step(20);
        if (release)
        {
            host.Release();
            host.Step();
        }
    }

    /// <summary>A drag from a hand slot onto a cell.</summary>
    public static void DragCard(TestHost host, CardButton slot, Vector3 cell, bool release = true) => Drag(host, ScreenOf(slot), cell, release);

    /// <summary>A press on a placed turret, dragged to hold it over <paramref name="target"/>.</summary>
    public static void DragTurret(TestHost host, TurretBase turret, Vector3 target, bool release = true) =>
        Drag(host, host.ScreenOf(turret.Transform.Position + new Vector3(0f, 0.5f, 0f)), target, release);

    /// <summary>A press released before the tap window closes.</summary>
    public static void Tap(TestHost host, Vector2 screen)
    {
        host.Press(screen);
        host.Step(3);
        host.Release();
        host.Step();
    }

    /// <summary>Drags a card of <paramref name="type"/> from the first slot onto a cell and waits for it to land.</summary>
    public static TurretBase Place(TestHost host, TurretCardConfigBase.TurretType type, int column, int row)
    {
        var slot = Deal(0, type);
        DragCard(host, slot, Cell(column, row));
        host.StepSeconds(0.5f);
        return Grid.GetTurretOn(Cell(column, row)) ?? throw new System.InvalidOperationException($"No turret landed on cell {column},{row}");
    }

    /// <summary>A turret of <paramref name="type"/> stood straight onto a cell, without the hand.</summary>
    public static TurretBase Stand(TestHost host, TurretCardConfigBase.TurretType type, int column, int row)
    {
        var cell = Cell(column, row);
        var turret = host.World.Instantiate(Card(type).GetPrefab()!, cell, Quaternion.Identity).GetComponent<TurretBase>()!;
        turret.Config = Card(type).Copy();
        turret.PlaceOn(cell);
        return turret;
    }

    /// <summary>An enemy of <paramref name="kind"/> from its template that stands still where it is put.</summary>
    public static EnemyCore StillEnemy(TestHost host, EnemyConfigBase.EnemyType kind, Vector3 at)
    {
        var path = string.Format(CultureInfo.InvariantCulture, EnemySpawner.EnemyPathFormat, kind);
        var enemy = host.World.Instantiate(path, at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, System.MathF.PI))!.GetComponent<EnemyCore>()!;
        enemy.MovementSpeed = 0f;
        GameHost.Enemies.ActiveEnemies.Add(enemy);
        return enemy;
    }
}
