/*
 * Checks ray casts, sphere overlaps and sphere checks against small scenes, each built in a
 * TestHost of its own. Most tests place colliders, fetch the world's PhysicsWorld and query it
 * directly, often without a step in between, so a collider that was moved, resized or switched off
 * must already count in its new state. Expected distances and hits follow from the shapes'
 * geometry. Several tests also pin the order of the results, and they reuse one list across calls,
 * so an overlap has to replace what the last one left there.
 */
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Platform.Tests.Physics;

public class QueryTests
{
    // A ray from the camera through the screen point of a ground point lands on that point, facing up.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 5f)]
    [InlineData(-6f, -2f)]
    public void Camera_ray_hits_the_ground_where_the_point_was(float x, float z)
    {
        using var t = new TestHost();
        Build.Ground(t.World);
        var camera = t.World.CreateObject("camera");
        camera.Transform.Position = new Vector3(0f, 14f, -12f);
        camera.Transform.EulerAngles = new Vector3(50f, 0f, 0f);
        var cam = camera.AddComponent<Camera>();
        // Projects the ground point to the screen; ScreenPointToRay below has to undo exactly
        // that, so an error in only one of the two directions makes the ray land elsewhere.
        var screen = t.ScreenOf(new Vector3(x, 0f, z));

        Assert.True(Swarmline.Platform.Physics.Physics.Raycast(cam.ScreenPointToRay(screen), out var hit, 100f, TestLayers.Mask(TestLayers.Ground)));
        Assert.True((hit.Point - new Vector3(x, 0f, z)).Length() < 1e-2f);
        Assert.True(Vector3.Dot(hit.Normal, Vector3.UnitY) > 0.999f);
        Assert.Equal("ground", hit.Collider!.Name);
    }

    // The nearest collider is skipped when its layer is not in the mask; the next one along the ray is hit.
    [Fact]
    public void Ray_passes_through_layers_outside_the_mask()
    {
        using var t = new TestHost();
        Build.Ground(t.World);
        Build.Sphere(t.World, "enemy", new Vector3(0f, 3f, 0f), 1f, TestLayers.Enemy);
        var ray = new Ray(new Vector3(0f, 10f, 0f), -Vector3.UnitY);
        var physics = t.World.GetOrCreate<PhysicsWorld>();

        Assert.True(physics.Raycast(ray, out var any, 100f, LayerMask.Everything));
        Assert.Equal("enemy", any.Collider!.Name);
        // The sphere's top is at 3 + 1 = 4, so a ray going down from 10 meets it after 6. The
        // ground at height 0 is 10 away.
        Assert.Equal(6f, any.Distance, 3);

        Assert.True(physics.Raycast(ray, out var ground, 100f, TestLayers.Mask(TestLayers.Ground)));
        Assert.Equal("ground", ground.Collider!.Name);
        Assert.Equal(10f, ground.Distance, 3);

        // With a reach of 9 the ray ends at height 1, just above the ground, and a miss must leave
        // no collider in the hit.
        Assert.False(physics.Raycast(ray, out var none, 9f, TestLayers.Mask(TestLayers.Ground)));
        Assert.Null(none.Collider);
    }

    // Each shape is hit at its surface: sphere, capsule from the side and the end, and a box turned 45 degrees.
    [Theory]
    [InlineData("sphere", 0f, 0f, -10f, 0f, 0f, 1f, 9f)]
    [InlineData("capsule", 0f, 0f, -10f, 0f, 0f, 1f, 9.5f)]
    [InlineData("capsule", 0f, 10f, 0f, 0f, -1f, 0f, 8.5f)]
    [InlineData("box", 0f, 0f, -10f, 0f, 0f, 1f, 8.585786f)]
    [InlineData("box", 0f, 10f, 0f, 0f, -1f, 0f, 9f)]
    public void Rays_hit_each_shape_at_its_surface(string shape, float ox, float oy, float oz, float dx, float dy, float dz, float expected)
    {
        using var t = new TestHost();
        var o = t.World.CreateObject(shape);
        switch (shape)
        {
            case "sphere":
                o.AddComponent<SphereCollider>().Radius = 1f;
                break;
            case "capsule":
                var cap = o.AddComponent<CapsuleCollider>();
                cap.Radius = 0.5f;
                // The height includes the round ends: the top is at 3 / 2 = 1.5, which a ray from
                // 10 meets after 8.5, while the side at 0.5 is met after 9.5.
                cap.Height = 3f;
                break;
            default:
                // Turned 45 degrees, the box points an upright edge at the ray along Z. That edge
                // is √2 ≈ 1.414 from the centre, so the distance is 10 - 1.414 = 8.586; the top
                // stays at 1, which gives 9 from above.
                o.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
                o.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
                break;
        }

        var ray = new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz));
        Assert.True(t.World.GetOrCreate<PhysicsWorld>().Raycast(ray, out var hit, 100f, LayerMask.Everything));
        Assert.Equal(expected, hit.Distance, 3);
        // The normal must face back against the ray. Its exact direction is left open, since the
        // turned box is hit right on an edge that two faces share.
        Assert.True(Vector3.Dot(hit.Normal, ray.Direction) < 0f);
    }

    // A ray that starts inside a collider does not report it.
    [Fact]
    public void Ray_starting_inside_a_collider_misses_it()
    {
        using var t = new TestHost();
        // The ray would leave through the surface at 2, well within its reach of 10, so the far
        // side seen from within must not count as a hit either.
        Build.Sphere(t.World, "ball", Vector3.Zero, 2f);
        Assert.False(t.World.GetOrCreate<PhysicsWorld>().Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out _, 10f, LayerMask.Everything));
    }

    // Results come in creation order whatever the objects did before; an enemy with a mover and a body capsule is listed twice.
    [Fact]
    public void Overlap_lists_every_collider_in_creation_order()
    {
        using var t = new TestHost();
        var names = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            // They start far from the origin, at X from 30 to 107, so the moves below carry each
            // one a long way.
            Build.Sphere(t.World, "s" + i, new Vector3(30f + i * 7f, 0f, -40f), 0.5f, TestLayers.Enemy);
        }

        var enemy = t.World.CreateObject("enemy");
        enemy.Layer = TestLayers.Enemy;
        enemy.AddComponent<CharacterMover>();
        enemy.AddComponent<CapsuleCollider>();
        enemy.Transform.Position = new Vector3(1f, 0f, 1f);
        t.Step();

        // Move them in reverse order into a ring around the origin, through several index columns.
        var physics = t.World.GetOrCreate<PhysicsWorld>();
        var results = new List<Collider>();
        for (var i = 11; i >= 0; i--)
        {
            // Takes the first twelve roots to be the spheres, which holds because they were
            // created before the enemy.
            var o = t.World.Roots[i];
            var angle = i * 0.5f;
            o.Transform.Position = new Vector3(System.MathF.Cos(angle) * 5f, 0f, System.MathF.Sin(angle) * 5f);
            // These results are not checked. Querying after each move lets the search take in the
            // moves one by one, last sphere first, and that order must not show in the final list.
            physics.OverlapSphere(Vector3.Zero, 1f, LayerMask.Everything, results);
        }

        // A radius of 6 takes in the ring at 5 and the enemy near the middle: twelve spheres and
        // the enemy's two colliders make 14 entries.
        physics.OverlapSphere(Vector3.Zero, 6f, TestLayers.Mask(TestLayers.Enemy), results);
        foreach (var c in results)
        {
            names.Add(c.Name);
        }

        Assert.Equal("s0 s1 s2 s3 s4 s5 s6 s7 s8 s9 s10 s11 enemy enemy", string.Join(' ', names));
        // Both entries carry the enemy's name, so only the type tells them apart; the mover was
        // added first and must come first.
        Assert.IsType<CharacterMover>(results[12]);
        Assert.IsType<CapsuleCollider>(results[13]);
    }

    // A long list comes in creation order too, however far apart the creation numbers lie and
    // whichever slots the colliders hold after being switched off and on again in reverse.
    [Theory]
    [InlineData(40, 0)]
    [InlineData(90, 40)]
    [InlineData(200, 1)]
    [InlineData(70, 1100)]
    public void Long_overlap_lists_keep_creation_order(int count, int gap)
    {
        using var t = new TestHost();
        var spheres = new List<SphereCollider>();
        var expected = new List<string>();
        for (var i = 0; i < count; i++)
        {
            var angle = i * 2.39996f;
            // The radius cycles through 13 values from 1 to 1 + 12 * 0.8 = 10.6, so the query of
            // radius 20 below takes in every sphere and the list must be complete.
            var at = new Vector3(System.MathF.Cos(angle), 0f, System.MathF.Sin(angle)) * (1f + i % 13 * 0.8f);
            spheres.Add(Build.Sphere(t.World, "s" + i, at, 0.3f, TestLayers.Enemy));
            expected.Add("s" + i);
            for (var k = 0; k < gap; k++)
            {
                // Empty objects push the spheres' creation numbers apart: 70 spheres with 1100
                // objects after each spread over about 76,000.
                t.World.CreateObject("gap");
            }
        }

        // Switches off every third sphere from the end, and all of them before any comes back.
        // With 40 spheres, 39, 36 and so on down to 0 go off, then return in that same order, so
        // later spheres are put back before earlier ones.
        for (var i = count - 1; i >= 0; i -= 3)
        {
            spheres[i].SceneObject.SetActive(false);
        }

        for (var i = count - 1; i >= 0; i -= 3)
        {
            spheres[i].SceneObject.SetActive(true);
        }

        var results = new List<Collider>();
        t.World.GetOrCreate<PhysicsWorld>().OverlapSphere(Vector3.Zero, 20f, TestLayers.Mask(TestLayers.Enemy), results);
        var names = new List<string>();
        foreach (var c in results)
        {
            names.Add(c.Name);
        }

        Assert.Equal(string.Join(' ', expected), string.Join(' ', names));
    }

    // Two runs of the same scene give the same answer.
    [Fact]
    public void Overlap_order_is_the_same_across_runs()
    {
        Assert.Equal(RunScatter(), RunScatter());
    }

    /// <summary>
    /// Scatters 60 spheres with the world's random source, seeded alike in each run, and joins the
    /// names found within 12 of the origin in result order. Comparing two such strings therefore
    /// checks both which spheres were found and their order.
    /// </summary>
    private static string RunScatter()
    {
        using var t = new TestHost(seed: 77);
        for (var i = 0; i < 60; i++)
        {
            Build.Sphere(t.World, "s" + i, new Vector3(t.World.Random.Range(-20f, 20f), 0f, t.World.Random.Range(-20f, 20f)), 0.5f);
        }

        t.Step(3);
        var results = new List<Collider>();
        t.World.GetOrCreate<PhysicsWorld>().OverlapSphere(Vector3.Zero, 12f, LayerMask.Everything, results);
        var names = new List<string>();
        foreach (var c in results)
        {
            names.Add(c.Name);
        }

        return string.Join(' ', names);
    }

    // The exact shape decides, not its bounds: a box turned 45 degrees is touched at its corner and missed beside its face.
    [Theory]
    [InlineData(1.6f, 0f, 0.15f, false)]
    [InlineData(1.6f, 0f, 0.25f, true)]
    [InlineData(1.1f, 1.1f, 0.2f, false)]
    [InlineData(0f, 2.4f, 1f, true)]
    public void Overlap_follows_the_turned_box(float x, float z, float radius, bool expected)
    {
        using var t = new TestHost();
        // The turned box has its corners at √2 ≈ 1.414 on the X and Z axes. A sphere at X 1.6 is
        // 0.186 away, so radius 0.15 misses and 0.25 touches. The point (1.1, 1.1) lies within the
        // bounds but 1.556 from the centre, 0.556 beyond the face at 1, so radius 0.2 misses.
        Build.Box(t.World, "box", Vector3.Zero, new Vector3(2f, 2f, 2f), yawDegrees: 45f);
        var results = new List<Collider>();
        var physics = t.World.GetOrCreate<PhysicsWorld>();
        physics.OverlapSphere(new Vector3(x, 0f, z), radius, LayerMask.Everything, results);
        Assert.Equal(expected, results.Count == 1);
        Assert.Equal(expected, physics.CheckSphere(new Vector3(x, 0f, z), radius, LayerMask.Everything));
    }

    // Masks, triggers, disabled colliders and inactive objects decide what is found; a collider moved this frame is found at its new place.
    [Fact]
    public void Overlap_respects_mask_triggers_and_liveness()
    {
        using var t = new TestHost();
        var enemy = Build.Sphere(t.World, "enemy", Vector3.Zero, 0.5f, TestLayers.Enemy);
        var trigger = Build.Sphere(t.World, "trigger", Vector3.Zero, 0.5f, TestLayers.Enemy, trigger: true);
        var turret = Build.Sphere(t.World, "turret", Vector3.Zero, 0.5f, TestLayers.Turret);
        var physics = t.World.GetOrCreate<PhysicsWorld>();
        var results = new List<Collider>();

        // The mask leaves out the turret, so the two are the enemy and the trigger; without
        // triggers only the enemy remains.
        Assert.Equal(2, physics.OverlapSphere(Vector3.Zero, 1f, TestLayers.Mask(TestLayers.Enemy), results));
        Assert.Equal(1, physics.OverlapSphere(Vector3.Zero, 1f, TestLayers.Mask(TestLayers.Enemy), results, includeTriggers: false));
        Assert.Same(enemy, results[0]);
        Assert.False(physics.CheckSphere(new Vector3(10f, 0f, 0f), 1f, LayerMask.Everything));
        Assert.False(physics.CheckSphere(Vector3.Zero, 1f, TestLayers.Mask(TestLayers.Projectile)));
        trigger.Transform.Position = new Vector3(20f, 0f, 0f);
        // The centres are 0.8 apart, less than 0.5 + 0.5, so the trigger is touched at its new
        // place, with no step since the move.
        Assert.True(physics.CheckSphere(new Vector3(20f, 0f, 0.8f), 0.5f, TestLayers.Mask(TestLayers.Enemy)));
        Assert.False(physics.CheckSphere(new Vector3(20f, 0f, 0.8f), 0.5f, TestLayers.Mask(TestLayers.Enemy), includeTriggers: false));
        // Back within reach, so that only being disabled can keep it out of the next count.
        trigger.Transform.Position = Vector3.Zero;

        trigger.Enabled = false;
        turret.SceneObject.SetActive(false);
        Assert.Equal(1, physics.OverlapSphere(Vector3.Zero, 1f, LayerMask.Everything, results));

        enemy.Transform.Position = new Vector3(50f, 0f, 50f);
        Assert.Equal(0, physics.OverlapSphere(Vector3.Zero, 1f, LayerMask.Everything, results));
        // The centres are 0.9 apart and the radii add up to 1, so the enemy is just reached.
        Assert.Equal(1, physics.OverlapSphere(new Vector3(50f, 0f, 50.9f), 0.5f, LayerMask.Everything, results));

        // The enemy still sits at the query's centre, so its new layer alone must drop it from the
        // result.
        enemy.SceneObject.Layer = TestLayers.Turret;
        Assert.Equal(0, physics.OverlapSphere(new Vector3(50f, 0f, 50f), 1f, TestLayers.Mask(TestLayers.Enemy), results));
    }

    // Colliders grow with their object's scale.
    [Fact]
    public void Scaled_objects_scale_their_colliders()
    {
        using var t = new TestHost();
        var s = Build.Sphere(t.World, "ball", Vector3.Zero, 0.5f);
        s.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        // The sphere stays round and takes the largest axis of the scale: 0.5 * 4 = 2 in every
        // direction.
        Assert.Equal(new Vector3(2f, 2f, 2f), s.Bounds.Extents);
        var results = new List<Collider>();
        // Probes along Z, where the scale is 1: the sphere reaches 2 and the query reaches back to
        // 1.9. Scaled by axis, the sphere would end at 0.5 and be missed.
        Assert.Equal(1, t.World.GetOrCreate<PhysicsWorld>().OverlapSphere(new Vector3(0f, 0f, 2.4f), 0.5f, LayerMask.Everything, results));
    }

    // A collider on a child follows its parent, and a collider that grows is found where it now reaches, without a frame passing.
    [Fact]
    public void Colliders_follow_their_parents_and_sizes()
    {
        using var t = new TestHost();
        var parent = t.World.CreateObject("turret");
        var child = t.World.CreateObject("body", parent);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        var sphere = child.AddComponent<SphereCollider>();
        var physics = t.World.GetOrCreate<PhysicsWorld>();
        var results = new List<Collider>();
        Assert.Equal(1, physics.OverlapSphere(new Vector3(0f, 0f, 1f), 0.1f, LayerMask.Everything, results));

        parent.Transform.Position = new Vector3(40f, 0f, 0f);
        // Only the parent moved, yet the child's collider must leave its old place and turn up at
        // X 40, still offset by 1 on Z.
        Assert.Equal(0, physics.OverlapSphere(new Vector3(0f, 0f, 1f), 0.1f, LayerMask.Everything, results));
        Assert.Equal(1, physics.OverlapSphere(new Vector3(40f, 0f, 1f), 0.1f, LayerMask.Everything, results));

        // The sphere now spans X 31 to 49. The query at 48.5 is inside it, and the ray from 60
        // meets its surface after 60 - 49 = 11.
        sphere.Radius = 9f;
        Assert.Equal(1, physics.OverlapSphere(new Vector3(48.5f, 0f, 1f), 0.1f, LayerMask.Everything, results));
        Assert.True(physics.Raycast(new Ray(new Vector3(60f, 0f, 1f), -Vector3.UnitX), out var hit, 100f, LayerMask.Everything));
        Assert.Equal(11f, hit.Distance, 3);
    }
}
