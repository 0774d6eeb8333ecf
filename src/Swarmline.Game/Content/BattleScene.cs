/*
 * Builds the battle in a given world, with Build as the entry point. The interface comes first,
 * because its numbers layer and card hand are passed into the battle template. BuildRoot then
 * creates the view, the game manager and the gameplay hub, and stores the references through which
 * GameplayManager reaches its managers, pool and hand. The pool is filled from PoolRegistry, using
 * templates found in the world's resources, so those must be registered beforehand. The class
 * itself holds no state.
 */
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Cards;
using Swarmline.Game.Flow;
using Swarmline.Game.Services;
using Swarmline.Game.UI;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content;

/// <summary>The battle scene, assembled in code: the interface canvas, camera, lights, the game manager and the gameplay hub with its managers.</summary>
public static class BattleScene
{
    public const string TemplatePath = "Scenes/Battle";

    public const string InterfaceName = "Interface";

    public static void Build(World world)
    {
        // The canvas is made before the battle root and outside it, so the interface objects are
        // not children of that root; the lambda below merely carries references to them.
        var (numbers, hand) = BuildInterface(world);
        world.Instantiate(new Template(TemplatePath, root => BuildRoot(root, numbers, hand)), Vector3.Zero, Quaternion.Identity);
    }

    // The interface root: a portrait canvas with the hand along its bottom; floating numbers wait and play on their own layer of it.
    private static (SceneObject Numbers, CardsRoster Hand) BuildInterface(World world)
    {
        var canvas = Ui.CreateCanvas(world, InterfaceName);
        var numbers = Ui.CreateRect("Numbers", canvas.SceneObject);
        numbers.Stretch();
        var hand = HandTemplates.Build(canvas.SceneObject);
        return (numbers.SceneObject, hand);
    }

    // The battle is built inside one template so that designer fields are set before any Awake.
    private static void BuildRoot(SceneObject root, SceneObject numbersLayer, CardsRoster hand)
    {
        var world = root.World;
        BuildView(world, root);
        var game = world.CreateObject("[GameManager]", root).AddComponent<GameManager>();
        game.ColorPresets.DamageNumbers = Color.FromHex("#FFF1C1");
        game.ColorPresets.BoosterConnectingLineActive = Color.FromHex("#5CE1E6");
        game.ColorPresets.BoosterConnectingLineInactive = Color.FromHex("#4A5568");

        // The pool and the managers below are children of this hub, but GameplayManager is given
        // them by assignment. A manager added here also needs its reference set. The hand is the
        // exception: it lives under the canvas and is just referenced.
        var hub = world.CreateObject("[Gameplay]", root);
        var gameplay = hub.AddComponent<GameplayManager>();
        gameplay.ObjectsPool = BuildPool(world.CreateObject("ObjectPool", hub), numbersLayer);
        gameplay.EnemiesManager = world.CreateObject("EnemiesManager", hub).AddComponent<EnemiesManager>();
        gameplay.LocationManager = world.CreateObject("LocationManager", hub).AddComponent<LocationManager>();
        var numbers = world.CreateObject("UiNumbersManager", hub).AddComponent<UiNumbersManager>();
        numbers.DmgNmbrsSettings = UiNumberTemplates.Settings();
        gameplay.UiNumbersManager = numbers;
        gameplay.CardsRoster = hand;
    }

    // The camera stands behind the station and looks down the field, up which the bugs come (+Z).
    private static void BuildView(World world, SceneObject root)
    {
        var camera = world.CreateObject("Main Camera", root);
        camera.Transform.Position = new Vector3(0f, 13f, -7.5f);
        // The position must be set first, since the aim is worked out from where the camera
        // stands. From there the target is 13 down and 12.5 ahead, a downward pitch of about 46
        // degrees.
        camera.Transform.LookAt(new Vector3(0f, 0f, 5f));
        var lens = camera.AddComponent<Camera>();
        lens.IsMain = true;
        lens.FieldOfView = 50f;
        lens.BackgroundColor = Color.FromHex("#2B3A55");

        var sun = world.CreateObject("Directional Light", root);
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 1.1f;

        var sky = world.CreateObject("Ambient Light", root).AddComponent<Light>();
        // The sun above keeps the default Kind; this light is switched to ambient, and so needs no
        // direction.
        sky.Kind = LightKind.Ambient;
        sky.Intensity = 0.45f;
    }

    /// <summary>
    /// Turns the registry's rows into pool items. A row marked onCanvas gets the numbers layer as
    /// its DefaultParent, since it is drawn in the interface; other rows get null.
    /// </summary>
    private static ObjectPool BuildPool(SceneObject node, SceneObject numbersLayer)
    {
        var pool = node.AddComponent<ObjectPool>();
        var resources = node.World.Resources;
        var missing = new List<string>();
        foreach (var (key, path, size, onCanvas) in PoolRegistry.Rows)
        {
            // Asking first lets the battle start even when a template is absent: that kind is left
            // out of the pool and its key is remembered.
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

        // Reports the skipped kinds in one warning after the loop; nothing is logged when the list
        // is empty.
        if (missing.Count > 0)
        {
            Log.Warning("[Pool] Kinds without a template, not pooled: " + string.Join(", ", missing));
        }

        return pool;
    }
}
