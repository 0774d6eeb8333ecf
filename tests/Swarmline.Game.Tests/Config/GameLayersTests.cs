using Swarmline.Game.Config;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Scene;
using Xunit;

namespace Swarmline.Game.Tests.Config;

public class GameLayersTests
{
    // The boot names every game layer in the engine's table, so a name and its constant agree.
    [Theory]
    [InlineData("Default", GameLayers.Default)]
    [InlineData("Ground", GameLayers.Ground)]
    [InlineData("Enemy", GameLayers.Enemy)]
    [InlineData("Turret", GameLayers.Turret)]
    [InlineData("Station", GameLayers.Station)]
    [InlineData("UI", GameLayers.UI)]
    [InlineData("Projectile", GameLayers.Projectile)]
    [InlineData("Trigger", GameLayers.Trigger)]
    [InlineData("Card", GameLayers.Card)]
    public void The_boot_names_each_layer(string name, int layer)
    {
        using var host = GameHost.Boot();
        Assert.Equal(layer, Layers.NameToLayer(name));
        Assert.Equal(name, Layers.LayerToName(layer));
    }
}
