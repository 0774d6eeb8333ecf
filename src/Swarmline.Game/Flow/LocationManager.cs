using System.Globalization;
using System.Numerics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Flow;

/// <summary>Loads the scenery of the current location and level.</summary>
public sealed class LocationManager : Component
{
    public const string PathFormat = "Prefabs/Locations/Location {0}/Level {1}";

    /// <summary>The scenery loaded for this scene, or none.</summary>
    public SceneObject? Scenery { get; private set; }

    /// <summary>The first collider of the loaded scenery.</summary>
    public Collider? GroundCollider { get; private set; }

    public static string ScenePath(int levelIndex) =>
        string.Format(CultureInfo.InvariantCulture, PathFormat, levelIndex / GameManager.LevelsPerLocation, levelIndex % GameManager.LevelsPerLocation);

    /// <summary>The level index whose scenery stands, or -1 before any.</summary>
    public int LoadedLevelIndex { get; private set; } = -1;

    /// <summary>Called when the scene starts: the scenery of the current level.</summary>
    public void LoadCurrentLevel()
    {
        var index = GameManager.Instance?.CurrentLvlIndex ?? 0;
        Scenery = World.Instantiate(ScenePath(index), Transform.Position, Quaternion.Identity, SceneObject);
        GroundCollider = Scenery?.GetComponentInChildren<Collider>(includeInactive: true);
        LoadedLevelIndex = index;
    }

    /// <summary>Swaps the scenery for the current level's when a level starts elsewhere than the one standing.</summary>
    public void FollowCurrentLevel()
    {
        var index = GameManager.Instance?.CurrentLvlIndex ?? 0;
        if (index == LoadedLevelIndex)
        {
            return;
        }

        if (Scenery is not null)
        {
            // Off at once, so the old ground takes no ray before it is gone at the end of the frame.
            Scenery.SetActive(false);
            World.Destroy(Scenery);
        }

        LoadCurrentLevel();
    }
}
