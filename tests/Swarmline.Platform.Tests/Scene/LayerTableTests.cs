using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Platform.Tests.Scene;

public class LayerTableTests
{
    // The engine knows only its own layers, and says so when asked for another; a name the game registers maps both ways.
    [Fact]
    public void Registered_names_map_both_ways_and_unknown_names_add_nothing()
    {
        using var host = new TestHost();
        Assert.Equal(Layers.UI, Layers.NameToLayer("UI"));
        Assert.Equal(-1, Layers.NameToLayer("Enemy"));
        Assert.Equal(0, Layers.GetMask("Enemy").Value);
        Assert.True(host.Log.Contains("[Layers] No layer is named \"Enemy\""));

        Layers.Register(2, "Enemy");

        Assert.Equal(2, Layers.NameToLayer("Enemy"));
        Assert.Equal("Enemy", Layers.LayerToName(2));
        Assert.Equal(LayerMask.FromLayer(2) | LayerMask.FromLayer(Layers.UI), Layers.GetMask("Enemy", "UI", "Nowhere"));
    }

    // Each world keeps its own table, so one test's layers never leak into another's.
    [Fact]
    public void Each_world_has_its_own_table()
    {
        using var first = new TestHost();
        Layers.Register(7, "Trigger");
        using var second = new TestHost();
        Assert.Equal(-1, Layers.NameToLayer("Trigger"));
        first.World.MakeCurrent();
        Assert.Equal(7, Layers.NameToLayer("Trigger"));
    }

    // A name may stand for one layer only, and only 0 to 31 exist; a wrong registration is logged and changes nothing.
    [Theory]
    [InlineData(32, "Far")]
    [InlineData(-1, "Below")]
    [InlineData(3, "UI")]
    [InlineData(3, "")]
    public void A_wrong_registration_is_logged_and_changes_nothing(int layer, string name)
    {
        using var host = new TestHost();
        Layers.Register(3, "Turret");

        Layers.Register(layer, name);

        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("[Layers]", System.StringComparison.Ordinal));
        Assert.Equal("Turret", Layers.LayerToName(3));
        Assert.Equal(Layers.UI, Layers.NameToLayer("UI"));
        Assert.Equal(-1, Layers.NameToLayer("Far"));
        Assert.Equal(-1, Layers.NameToLayer("Below"));
    }
}
