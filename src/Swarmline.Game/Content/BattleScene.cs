using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Flow;
using Swarmline.Game.Services;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content;

/// <summary>The battle scene, assembled in code: camera, light, the game manager and the gameplay hub with its managers.</summary>
public static class BattleScene
{
    public const string TemplatePath = "Scenes/Battle";

    public static void Build(World world) =>
        world.Instantiate(new Template(TemplatePath, BuildRoot), Vector3.Zero, Quaternion.Identity);

    // Everything is built inside one template so that designer fields are set before any Awake.
    private static void BuildRoot(SceneObject root)
    {
        var world = root.World;
        BuildView(world, root);
        world.CreateObject("[GameManager]", root).AddComponent<GameManager>();

        var hub = world.CreateObject("[Gameplay]", root);
        var gameplay = hub.AddComponent<GameplayManager>();
        gameplay.ObjectsPool = BuildPool(world.CreateObject("ObjectPool", hub));
        gameplay.EnemiesManager = world.CreateObject("EnemiesManager", hub).AddComponent<EnemiesManager>();
        gameplay.LocationManager = world.CreateObject("LocationManager", hub).AddComponent<LocationManager>();
    }

    // The camera stands behind the station and looks down the field, up which the bugs come (+Z).
    private static void BuildView(World world, SceneObject root)
    {
        var camera = world.CreateObject("Main Camera", root);
        camera.Transform.Position = new Vector3(0f, 13f, -7.5f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 5f));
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

    private static ObjectPool BuildPool(SceneObject node)
    {
        var pool = node.AddComponent<ObjectPool>();
        var resources = node.World.Resources;
        var missing = new List<string>();
        foreach (var (key, path, size) in PoolRegistry.Rows)
        {
            if (resources.HasTemplate(path))
            {
                pool.items.Add(new ObjectPool.PoolItem { Key = key, Prefab = resources.Template(path), InitialSize = size });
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
