/*
 * Checks the two ways the game turns a screen point into a world hit: GetGroundPoint, which
 * returns a position on the ground, and CastRayOnClick, which returns a hit flag and the hit's
 * details for a layer mask. Each test boots a host, places boxes on chosen layers and compares the
 * answer with where they stand.
 */
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Flow;

public class ScreenRayTests
{
    private static BoxCollider Box(TestHost host, Vector3 at, Vector3 size, int layer)
    {
        var o = host.World.CreateObject("box");
        o.Layer = layer;
        o.Transform.Position = at;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    // A screen point over the field finds the ground under it.
    [Fact]
    public void Ground_point_is_where_the_camera_ray_meets_the_ground()
    {
        using var host = GameHost.Boot();
        // The box is 1 high and centred at -0.5, so its top face lies at height 0, where the
        // target is.
        Box(host, new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), GameLayers.Ground);
        var target = new Vector3(1.5f, 0f, 4f);
        var screen = host.ScreenOf(target);

        var point = GameHost.Game.GetGroundPoint(new Vector3(screen, 0f));

        Assert.Equal(target.X, point.X, 2);
        Assert.Equal(0f, point.Y, 2);
        Assert.Equal(target.Z, point.Z, 2);
    }

    // A ray that meets no ground within reach, such as one into the sky, gives the zero vector.
    [Fact]
    public void Ground_point_is_zero_when_the_ray_misses()
    {
        using var host = GameHost.Boot();
        // The level's own scenery is hidden so that its ground cannot answer the ray. The box that
        // remains spans z 270 to 330, too far away to be reached.
        GameHost.Gameplay.LocationManager!.Scenery!.SetActive(false);
        Box(host, new Vector3(0f, -0.5f, 300f), new Vector3(60f, 1f, 60f), GameLayers.Ground);

        Assert.Equal(Vector3.Zero, GameHost.Game.GetGroundPoint(new Vector3(270f, 480f, 0f)));
        Assert.Equal(Vector3.Zero, GameHost.Game.GetGroundPoint(new Vector3(270f, 5000f, 0f)));
    }

    /// <summary>
    /// Both casts use the same screen point over one turret box, so only the mask decides between
    /// hit and miss; a miss leaves a null collider and a zero point.
    /// </summary>
    [Fact]
    public void Click_ray_reports_the_collider_hit_on_the_mask()
    {
        using var host = GameHost.Boot();
        var turret = Box(host, new Vector3(0f, 0.5f, 3f), Vector3.One, GameLayers.Turret);
        var screen = new Vector3(host.ScreenOf(new Vector3(0f, 0.5f, 3f)), 0f);

        var (hit, info) = GameHost.Game.CastRayOnClick(screen, GameLayers.Mask(GameLayers.Turret));
        var (missed, none) = GameHost.Game.CastRayOnClick(screen, GameLayers.Mask(GameLayers.Enemy));

        Assert.True(hit);
        Assert.Same(turret, info.Collider);
        Assert.False(missed);
        Assert.Null(none.Collider);
        Assert.Equal(Vector3.Zero, none.Point);
    }
}
