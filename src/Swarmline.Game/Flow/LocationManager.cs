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

    /// <summary>Called once when the scene starts; later levels in the same scene keep this scenery.</summary>
    public void LoadCurrentLevel()
    {
        var index = GameManager.Instance?.CurrentLvlIndex ?? 0;
        Scenery = World.Instantiate(ScenePath(index), Transform.Position, Quaternion.Identity, SceneObject);
        GroundCollider = Scenery?.GetComponentInChildren<Collider>(includeInactive: true);
    }
}
