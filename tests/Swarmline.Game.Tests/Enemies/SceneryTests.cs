/*
 * Instantiates the scenery prefab of each of the 25 level indices in a booted game world and
 * checks the built objects: the ground collider's type, layer and extent, then ground colours and
 * prop meshes compared across levels.
 */
using System.Linq;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Scene;
using Swarmline.Game.Flow;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Rendering;
using Xunit;

namespace Swarmline.Game.Tests.Enemies;

public class SceneryTests
{
    // Every scenery has the ground as its first collider, on the ground layer, under the whole lane.
    [Fact]
    public void Every_scenery_starts_with_its_ground()
    {
        using var host = GameHost.Boot();
        for (var index = 0; index < 25; index++)
        {
            var o = host.World.Instantiate(LocationManager.ScenePath(index), default, System.Numerics.Quaternion.Identity)!;
            // IsType wants exactly a BoxCollider and fails on null, so a prop collider found ahead
            // of the ground breaks this.
            var ground = Assert.IsType<BoxCollider>(o.GetComponentInChildren<Collider>());
            Assert.Equal(GameLayers.Ground, ground.SceneObject.Layer);
            Assert.True(ground.Bounds.Min.Z < BattleScene.StationPosition.Z && ground.Bounds.Max.Z > BattleScene.SpawnerPosition.Z + 10f);
            Assert.Equal(0f, ground.Bounds.Max.Y, 4);
        }
    }

    // Each location has its own palette and every level its own arrangement.
    [Fact]
    public void Locations_differ_in_palette_and_levels_in_arrangement()
    {
        using var host = GameHost.Boot();
        var looks = Enumerable.Range(0, 25).Select(index =>
        {
            var o = host.World.Instantiate(LocationManager.ScenePath(index), default, System.Numerics.Quaternion.Identity)!;
            var ground = o.FindChild("Ground")!.GetComponent<MeshRenderer>()!.Mesh!;
            var props = o.FindChild("Props")!.GetComponent<MeshRenderer>()!.Mesh!;
            // One ground vertex, the middle one, gives the lane colour, and the vertex count of
            // the props stands for their arrangement.
            return (Index: index, Lane: ground.Colors[ground.VertexCount / 2], Props: props.VertexCount);
        }).ToList();

        // Integer division groups levels by location: 0 to 4 give 0, 20 to 24 give 4. Only the
        // first level of each location supplies a colour.
        Assert.Equal(5, looks.GroupBy(l => l.Index / 5).Select(g => g.First().Lane).Distinct().Count());
        // Counts must differ only within a location; levels of different locations may share one.
        Assert.All(looks.GroupBy(l => l.Index / 5), g => Assert.Equal(5, g.Select(l => l.Props).Distinct().Count()));
    }
}
