/*
 * Checks which scenery path a level index maps to, and that the first frame after boot loads the
 * saved level's scenery and finds its ground collider.
 */
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Flow;

public class LocationManagerTests
{
    /// <summary>
    /// Each location holds five levels: index 7 is 1 * 5 + 2, so location 1, level 2, and 24 is 4 *
    /// 5 + 4.
    /// </summary>
    [Theory]
    [InlineData(0, "Prefabs/Locations/Location 0/Level 0")]
    [InlineData(7, "Prefabs/Locations/Location 1/Level 2")]
    [InlineData(24, "Prefabs/Locations/Location 4/Level 4")]
    public void Scenery_path_names_the_location_and_the_level_in_it(int levelIndex, string path) =>
        Assert.Equal(path, LocationManager.ScenePath(levelIndex));

    // The scene start loads the current level's scenery under the location manager and keeps its first collider.
    [Fact]
    public void Scene_start_loads_the_current_scenery()
    {
        using var host = new TestHost();
        // Level 32 uses the same scenery as 7, since 32 - 25 = 7. It is set before the boot, and
        // the template is registered before the first step, which loads it.
        Saves.Data.GameLevel = 32;
        host.Host.Boot(new SwarmlineGame());
        host.World.Resources.RegisterTemplate("Prefabs/Locations/Location 1/Level 2", o =>
        {
            var ground = o.World.CreateObject("Ground", o);
            ground.Layer = GameLayers.Ground;
            ground.AddComponent<BoxCollider>();
        });
        host.Step();

        var location = GameHost.Gameplay.LocationManager!;
        Assert.Equal("Level 2", location.Scenery!.Name);
        Assert.Same(location.Transform, location.Scenery.Transform.Parent);
        Assert.Equal("Ground", location.GroundCollider!.SceneObject.Name);
    }
}
