using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Cards;
using Swarmline.Game.Combat;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Cards;
using Swarmline.Game.Content.Enemies;
using Swarmline.Game.Content.Interface;
using Swarmline.Game.Content.Progression;
using Swarmline.Game.Content.Turrets;
using Swarmline.Game.Enemies;
using Swarmline.Game.Flow;
using Swarmline.Game.Grid;
using Swarmline.Game.Services;
using Swarmline.Game.UI;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Scene;

/// <summary>The battle scene, assembled in code: the interface canvas, camera, lights, the game manager and the gameplay hub with its managers.</summary>
public static class BattleScene
{
    public const string TemplatePath = "Scenes/Battle";

    public const string InterfaceName = "Interface";

    /// <summary>Where the wave spawner stands: the far end of the lane.</summary>
    public static readonly Vector3 SpawnerPosition = new(0f, 0f, 13f);

    /// <summary>The grid's origin corner: its columns centred on the lane, its near edge 2 units up the lane from the station's centre.</summary>
    public static readonly Vector3 GridPosition = new(-GridTemplates.Columns * GridTemplates.CellSize * 0.5f, 0f, 0.4f);

    public static readonly Vector3 StationPosition = new(0f, 0f, -1.6f);

    /// <summary>The outer top edge of the station's right gun, from the station: what a narrow window must still show.</summary>
    public static readonly Vector3 StationGunReach = new(4.4f, 1.8f, 0f);

    /// <summary>The edge of the station's base nearest the camera, from the station: kept above the hand.</summary>
    public static readonly Vector3 StationNearEdge = new(0f, 0f, -0.65f);

    /// <summary>Children of the station whose names begin so carry one of its guns.</summary>
    public const string StationMountPrefix = "Mount";

    // Spare storage for the physics index: enough for every column a heavy swarm and its shots fill at once.
    private const int ReservedIndexLists = 512;

    public static void Build(World world)
    {
        // Shots never need to hear about each other; in a heavy wave that is most of the pairs.
        var physics = world.GetOrCreate<PhysicsWorld>();
        physics.IgnoreLayerCollision(GameLayers.Projectile, GameLayers.Projectile);
        physics.ReserveIndex(ReservedIndexLists);
        StatusEffectsConfig.Instance?.Reserve(EnemiesManager.SwarmPeak);
        var canvas = Ui.CreateCanvas(world, InterfaceName);
        canvas.SceneObject.AddComponent<CanvasFit>();
        var numbers = Ui.CreateRect("Numbers", canvas.SceneObject);
        numbers.Stretch();
        world.Instantiate(new Template(TemplatePath, root => BuildRoot(root, canvas, numbers.SceneObject)), Vector3.Zero, Quaternion.Identity);
        BuildInterface(canvas.SceneObject);
    }

    // The interface over the battle, built once the managers stand so that its pieces find them as
    // they are created: floating numbers at the back, then the HUD (boss bars, counters, the
    // station's bar, the hand with the spin button), the turret popup, the lottery window over the
    // field, the menu over that, and the result, settings and quit windows over everything.
    private static void BuildInterface(SceneObject root)
    {
        var hud = GameplayViewTemplates.Build(root);
        WavePreviewTemplates.Build(hud.View.SceneObject);
        if (GameplayManager.Instance is { } gameplay)
        {
            gameplay.CardsRoster = hud.Hand;
            if (gameplay.UiNumbersManager is { } numbers)
            {
                numbers.FlyTarget = hud.View.coin?.GetComponent<RectTransform>();
            }

            if (gameplay.Station is not null)
            {
                gameplay.Station.hpBar = hud.StationBar;
            }
        }

        var popup = PopupTemplates.Build(root);
        DropPreviewTemplates.Build(root);
        LotteryTemplates.BuildWindow(root);
        var windows = new UI.Interface.WindowsPreset
        {
            CardsLottery = root.GetComponentInChildren<CardsLotteryWindow>(includeInactive: true),
        };
        var menu = MenuTemplates.Build(root);
        windows.UpgradeTower = UpgradeWindowTemplate.BuildWindow(root);
        menu.UpgradeTowerBtn = windows.UpgradeTower._buyButton;
        windows.LevelComplete = ResultTemplates.BuildComplete(root);
        windows.LevelFailed = ResultTemplates.BuildFailed(root);
        windows.TowerInfo = WindowTemplates.BuildEmpty<TowerInfoWindow>(root, "TowerInfoWindow");
        windows.Tutorial = WindowTemplates.BuildEmpty<TutorialWindow>(root, "TutorialWindow");
        windows.Settings = SettingsTemplates.Build(root);
        windows.Quit = WindowTemplates.BuildQuit(root);
        NoticeTemplates.BuildSaveNotice(root);
        var ui = new UI.Interface { _menu = menu, _gameplay = hud.View, _windows = windows };
        ui._popups.TurretInfoPopup = popup;
        root.AddComponent(ui);
        root.AddComponent<FocusPause>();
    }

    // The battle is built inside one template so that designer fields are set before any Awake.
    private static void BuildRoot(SceneObject root, Canvas canvas, SceneObject numbersLayer)
    {
        var world = root.World;
        BuildView(world, root, canvas);
        var game = world.CreateObject("[GameManager]", root).AddComponent<GameManager>();
        game.ColorPresets.DamageNumbers = Color.FromHex("#FFF1C1");
        game.ColorPresets.BoosterConnectingLineActive = Color.FromHex("#5CE1E6");
        game.ColorPresets.BoosterConnectingLineInactive = Color.FromHex("#4A5568");

        // The cell a dragged card will land on reads clearly through the card held over it.
        game.ColorPresets.HalfTransWhite = new Color(1f, 0.86f, 0.35f, 1f);

        var hub = world.CreateObject("[Gameplay]", root);
        var gameplay = hub.AddComponent<GameplayManager>();
        gameplay.ObjectsPool = BuildPool(world.CreateObject("ObjectPool", hub), numbersLayer);
        var enemies = world.CreateObject("EnemiesManager", hub);
        gameplay.EnemiesManager = enemies.AddComponent<EnemiesManager>();
        var spawner = world.CreateObject("EnemySpawner", enemies);
        spawner.Transform.LocalPosition = SpawnerPosition;
        spawner.AddComponent<EnemySpawner>();
        gameplay.GridManager = world.Instantiate(GridTemplates.GridPath, GridPosition, Quaternion.Identity, hub)?.GetComponent<GridManager>();
        gameplay.Station = world.Instantiate(StationTemplates.StationPath, StationPosition, Quaternion.Identity, hub)?.GetComponent<Station>();
        if (gameplay.Station is not null)
        {
            MountStationGuns(gameplay.Station.SceneObject);
        }

        gameplay.LocationManager = world.CreateObject("LocationManager", hub).AddComponent<LocationManager>();
        var numbers = world.CreateObject("UiNumbersManager", hub).AddComponent<UiNumbersManager>();
        numbers.DmgNmbrsSettings = UiNumberTemplates.Settings();
        gameplay.UiNumbersManager = numbers;
        world.CreateObject("LevelStats", hub).AddComponent<LevelStatsRecorder>();
    }

    // The station's own guns stand on the mounts of its towers.
    private static void MountStationGuns(SceneObject station)
    {
        for (var i = 0; i < station.Transform.ChildCount; i++)
        {
            var mount = station.Transform.GetChild(i);
            if (mount.SceneObject.Name.StartsWith(StationMountPrefix, System.StringComparison.Ordinal))
            {
                station.World.Instantiate(TurretTemplates.StationTurretPath, mount.Position, mount.Rotation, mount.SceneObject);
            }
        }
    }

    // The camera stands behind the station and looks down the field, up which the bugs come (+Z).
    private static void BuildView(World world, SceneObject root, Canvas canvas)
    {
        var camera = world.CreateObject("Main Camera", root);
        camera.Transform.Position = new Vector3(0f, 12f, -8.5f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 4.5f));
        var lens = camera.AddComponent<Camera>();
        lens.IsMain = true;
        lens.FieldOfView = 50f;
        lens.BackgroundColor = Color.FromHex("#2B3A55");

        // A portrait window widens the view until the station's guns, either side, are on screen;
        // a short one tilts it until the station shows above the hand and the row over it.
        var fit = camera.AddComponent<CameraFit>();
        fit.baseFieldOfView = lens.FieldOfView;
        fit.keepInView = StationPosition + StationGunReach;
        fit.keepAbove = StationPosition + StationNearEdge;
        fit.reservedBottom = HandTemplates.PanelHeight + 150f;
        fit.canvas = canvas;

        var sun = world.CreateObject("Directional Light", root);
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 1.1f;

        var sky = world.CreateObject("Ambient Light", root).AddComponent<Light>();
        sky.Kind = LightKind.Ambient;
        sky.Intensity = 0.45f;
    }

    private static ObjectPool BuildPool(SceneObject node, SceneObject numbersLayer)
    {
        var pool = node.AddComponent<ObjectPool>();
        var resources = node.World.Resources;
        var missing = new List<string>();
        foreach (var (key, path, size, onCanvas) in PoolRegistry.Rows)
        {
            if (resources.HasTemplate(path))
            {
                pool.items.Add(new ObjectPool.PoolItem
                {
                    Key = key,
                    Prefab = resources.Template(path),
                    InitialSize = size,
                    DefaultParent = onCanvas ? numbersLayer : null,
                });
            }
            else
            {
                missing.Add(key.ToString());
            }
        }

        if (missing.Count > 0)
        {
            Log.Warning("[Pool] Kinds without a template, not pooled: " + string.Join(", ", missing));
        }

        return pool;
    }
}
