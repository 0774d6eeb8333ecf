using Swarmline.Game.Flow;
using Xunit;

namespace Swarmline.Game.Tests.Flow;

public class LocationManagerTests
{
    [Theory]
    [InlineData(0, "Prefabs/Locations/Location 0/Level 0")]
    [InlineData(7, "Prefabs/Locations/Location 1/Level 2")]
    [InlineData(24, "Prefabs/Locations/Location 4/Level 4")]
    public void Scenery_path_names_the_location_and_the_level_in_it(int levelIndex, string path) =>
        Assert.Equal(path, LocationManager.ScenePath(levelIndex));
}
