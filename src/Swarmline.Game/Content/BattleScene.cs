using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Flow;
using Swarmline.Game.Services;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content;

/// <summary>The battle scene, assembled in code: the game manager and the gameplay hub with its managers.</summary>
public static class BattleScene
{
    public const string TemplatePath = "Scenes/Battle";

    public static void Build(World world) =>
        world.Instantiate(new Template(TemplatePath, BuildRoot), Vector3.Zero, Quaternion.Identity);

    // Everything is built inside one template so that designer fields are set before any Awake.
    private static void BuildRoot(SceneObject root)
    {
        var world = root.World;
        world.CreateObject("[GameManager]", root).AddComponent<GameManager>();

        var hub = world.CreateObject("[Gameplay]", root);
        var gameplay = hub.AddComponent<GameplayManager>();
        gameplay.ObjectsPool = BuildPool(world.CreateObject("ObjectPool", hub));
        gameplay.EnemiesManager = world.CreateObject("EnemiesManager", hub).AddComponent<EnemiesManager>();
        gameplay.LocationManager = world.CreateObject("LocationManager", hub).AddComponent<LocationManager>();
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
