using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Platform.Tests.Physics;

public class ChangeCountTests
{
    // The change count of a set of layers moves with every addition, move, resize, layer change or
    // removal on those layers, and stands still for changes elsewhere: callers skip repeated empty searches on it.
    [Fact]
    public void Change_count_moves_only_for_colliders_on_the_asked_layers()
    {
        using var t = new TestHost(1);
        var physics = t.World.GetOrCreate<PhysicsWorld>();
        var watched = new LayerMask(1 << 3);
        var other = Build.Sphere(t.World, "other", new Vector3(5f, 0f, 0f), 0.5f, layer: 2);
        var start = physics.ChangesOn(watched);

        other.Transform.Position = new Vector3(6f, 0f, 0f);
        other.Radius = 2f;
        Assert.Equal(start, physics.ChangesOn(watched));

        var steps = new List<int> { start };
        var target = Build.Sphere(t.World, "target", new Vector3(0f, 0f, 0f), 0.5f, layer: 3);
        steps.Add(physics.ChangesOn(watched));
        target.Transform.Position = new Vector3(1f, 0f, 0f);
        steps.Add(physics.ChangesOn(watched));
        target.Radius = 1f;
        steps.Add(physics.ChangesOn(watched));
        other.SceneObject.Layer = 3;
        steps.Add(physics.ChangesOn(watched));
        target.SceneObject.SetActive(false);
        steps.Add(physics.ChangesOn(watched));
        for (var i = 1; i < steps.Count; i++)
        {
            Assert.True(steps[i] > steps[i - 1], $"step {i} did not move the count");
        }
    }

    // The index skips columns holding nothing on a query's layers; a collider that changes layer is
    // found on its new layer at once and no longer on its old one, alone in its column or not.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_that_changes_layer_is_found_on_the_new_layer(bool crowded)
    {
        using var t = new TestHost(1);
        var physics = t.World.GetOrCreate<PhysicsWorld>();
        var moved = Build.Sphere(t.World, "moved", new Vector3(3f, 0f, 3f), 0.5f, layer: 2);
        if (crowded)
        {
            Build.Sphere(t.World, "stays", new Vector3(3.5f, 0f, 3f), 0.5f, layer: 2);
        }

        var results = new List<Collider>();
        physics.OverlapSphere(new Vector3(3f, 0f, 3f), 0.1f, new LayerMask(1 << 2), results);
        Assert.Contains(moved, results);

        moved.SceneObject.Layer = 5;

        physics.OverlapSphere(new Vector3(3f, 0f, 3f), 0.1f, new LayerMask(1 << 5), results);
        Assert.Equal(new Collider[] { moved }, results);
        physics.OverlapSphere(new Vector3(3f, 0f, 3f), 0.1f, new LayerMask(1 << 2), results);
        Assert.DoesNotContain(moved, results);
        Assert.Equal(crowded ? 1 : 0, results.Count);
    }

    // A collider under a parent that moves twice before anyone looks is found where the second move put it.
    [Fact]
    public void Collider_follows_a_parent_moved_twice_between_queries()
    {
        using var t = new TestHost(1);
        var physics = t.World.GetOrCreate<PhysicsWorld>();
        var parent = t.World.CreateObject("parent");
        var child = Build.Sphere(t.World, "child", Vector3.Zero, 0.5f);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var results = new List<Collider>();
        Assert.Equal(1, physics.OverlapSphere(Vector3.Zero, 0.1f, LayerMask.Everything, results));

        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.Position = new Vector3(20f, 0f, 0f);

        Assert.Equal(0, physics.OverlapSphere(new Vector3(10f, 0f, 0f), 0.1f, LayerMask.Everything, results));
        Assert.Equal(1, physics.OverlapSphere(new Vector3(20f, 0f, 0f), 0.1f, LayerMask.Everything, results));
        Assert.Equal(new Vector3(20f, 0f, 0f), child.Bounds.Center);
    }

    // A collider two levels down, moved under a new holder with its parents, follows the holder;
    // one taken out again no longer does.
    [Fact]
    public void Collider_deep_in_a_moved_subtree_follows_its_new_holder()
    {
        using var t = new TestHost(1);
        var physics = t.World.GetOrCreate<PhysicsWorld>();
        var root = t.World.CreateObject("root");
        var middle = t.World.CreateObject("middle", root);
        var deep = Build.Sphere(t.World, "deep", Vector3.Zero, 0.5f);
        deep.Transform.SetParent(middle.Transform, worldPositionStays: false);
        var holder = t.World.CreateObject("holder");
        var results = new List<Collider>();
        Assert.Equal(1, physics.OverlapSphere(Vector3.Zero, 0.1f, LayerMask.Everything, results));

        root.Transform.SetParent(holder.Transform, worldPositionStays: false);
        holder.Transform.Position = new Vector3(10f, 0f, 0f);
        Assert.Equal(1, physics.OverlapSphere(new Vector3(10f, 0f, 0f), 0.1f, LayerMask.Everything, results));

        deep.Transform.SetParent(null);
        holder.Transform.Position = new Vector3(30f, 0f, 0f);
        root.Transform.Position = new Vector3(-5f, 0f, 0f);
        Assert.Equal(0, physics.OverlapSphere(new Vector3(30f, 0f, 0f), 0.1f, LayerMask.Everything, results));
        Assert.Equal(1, physics.OverlapSphere(new Vector3(10f, 0f, 0f), 0.1f, LayerMask.Everything, results));
    }
}
