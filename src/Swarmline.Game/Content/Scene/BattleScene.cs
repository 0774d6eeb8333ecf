using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Cards;
using Swarmline.Game.Content.Cards;
using Swarmline.Game.Content.Enemies;
using Swarmline.Game.Content.Interface;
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

    /// <summary>Children of the station whose names begin so carry one of its guns.</summary>
    public const string StationMountPrefix = "Mount";

    public static void Build(World world)
    {
        // Shots never need to hear about each other; in a heavy wave that is most of the pairs.
        world.GetOrCreate<PhysicsWorld>().IgnoreLayerCollision(GameLayers.Projectile, GameLayers.Projectile);
        var hud = BuildInterface(world);
        world.Instantiate(new Template(TemplatePath, root => BuildRoot(root, hud)), Vector3.Zero, Quaternion.Identity);
    }

    // The interface root: a portrait canvas; boss bars sit at its back, the hand along its bottom with the spin button above it,
    // floating numbers wait and play on their own layer, the lottery window covers the field, the menu covers that, and the
    // result, settings and quit windows open over everything.
    private static Hud BuildInterface(World world)
    {
        var canvas = Ui.CreateCanvas(world, InterfaceName);
        var root = canvas.SceneObject;
        HudTemplates.BuildHealthBarLayer(root);
        var stationBar = HudTemplates.BuildStationBar(root);
        var numbers = Ui.CreateRect("Numbers", root);
        numbers.Stretch();
        var hand = HandTemplates.Build(root);
        LotteryTemplates.BuildSpinButton(root, hand);
        LotteryTemplates.BuildWindow(root);
        var windows = new UI.Interface.WindowsPreset
        {
            CardsLottery = root.GetComponentInChildren<CardsLotteryWindow>(includeInactive: true),
        };
        var menu = MenuTemplates.Build(root);
        windows.LevelComplete = ResultTemplates.BuildComplete(root);
        windows.LevelFailed = ResultTemplates.BuildFailed(root);
        windows.TowerInfo = WindowTemplates.BuildEmpty<TowerInfoWindow>(root, "TowerInfoWindow");
        windows.Tutorial = WindowTemplates.BuildEmpty<TutorialWindow>(root, "TutorialWindow");
        windows.Settings = SettingsTemplates.Build(root);
        windows.Quit = WindowTemplates.BuildQuit(root);
        NoticeTemplates.BuildSaveNotice(root);
        root.AddComponent(new UI.Interface { _menu = menu, _windows = windows });
        root.AddComponent<FocusPause>();
        return new Hud(numbers.SceneObject, stationBar, hand);
    }

    // The battle is built inside one template so that designer fields are set before any Awake.
    private static void BuildRoot(SceneObject root, Hud hud)
    {
        var numbersLayer = hud.Numbers;
        var world = root.World;
        BuildView(world, root);
        var game = world.CreateObject("[GameManager]", root).AddComponent<GameManager>();
        game.ColorPresets.DamageNumbers = Color.FromHex("#FFF1C1");
        game.ColorPresets.BoosterConnectingLineActive = Color.FromHex("#5CE1E6");
        game.ColorPresets.BoosterConnectingLineInactive = Color.FromHex("#4A5568");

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
            gameplay.Station.hpBar = hud.StationBar;
            MountStationGuns(gameplay.Station.SceneObject);
        }

        gameplay.LocationManager = world.CreateObject("LocationManager", hub).AddComponent<LocationManager>();
        var numbers = world.CreateObject("UiNumbersManager", hub).AddComponent<UiNumbersManager>();
        numbers.DmgNmbrsSettings = UiNumberTemplates.Settings();
        gameplay.UiNumbersManager = numbers;
        gameplay.CardsRoster = hud.Hand;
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
    private static void BuildView(World world, SceneObject root)
    {
        var camera = world.CreateObject("Main Camera", root);
        camera.Transform.Position = new Vector3(0f, 12f, -8.5f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 4.5f));
        var lens = camera.AddComponent<Camera>();
        lens.IsMain = true;
        lens.FieldOfView = 50f;
        lens.BackgroundColor = Color.FromHex("#2B3A55");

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

    private sealed record Hud(SceneObject Numbers, Station.HpBar StationBar, CardsRoster Hand);
}
