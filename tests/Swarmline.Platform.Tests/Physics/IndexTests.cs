/*
 * Compares the physics index with a plain search over every collider. The tests build scenes from
 * seeded random numbers or exact edge positions, change them by moving, switching or destroying
 * colliders, and then ask the physics world the same question that Nearest, Touching or an inline
 * loop answers by brute force. Overlap answers are compared as ordered lists, so the list of all
 * colliders has to stay in creation order. The result list is reused between queries, so each
 * query must also replace what it held.
 */
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Platform.Tests.Physics;

public class IndexTests
{
    // This box covers columns (2, 13) and (4, 3), which share a bucket of the index: a query inside
    // either column still finds the box once, and a trigger there hears it once.
    [Theory]
    [InlineData(5f, 27f)]
    [InlineData(9f, 7f)]
    [InlineData(1f, 1f)]
    public void Collider_filed_twice_in_one_bucket_is_found_once(float x, float z)
    {
        using var t = new TestHost();
        var box = t.World.CreateObject("box");
        box.Transform.Position = new Vector3(5f, 0f, 14f);
        // The box spans 0.2 to 9.8 on X and 0.2 to 27.8 on Z. With columns two units wide, the
        // point (5, 27) falls in column (2, 13) and (9, 7) in column (4, 3).
        box.AddComponent<BoxCollider>().Size = new Vector3(9.6f, 2f, 27.6f);
        var physics = t.World.GetOrCreate<PhysicsWorld>();
        var results = new List<Collider>();

        Assert.Equal(1, physics.OverlapSphere(new Vector3(x, 0f, z), 0.1f, LayerMask.Everything, results));

        var probe = t.World.CreateObject("probe");
        probe.Transform.Position = new Vector3(x, 0f, z);
        var trigger = probe.AddComponent<SphereCollider>();
        trigger.Radius = 0.1f;
        trigger.IsTrigger = true;
        var contacts = probe.AddComponent<ContactCounter>();
        // The second step would raise the count if the trigger were entered again while the two
        // stay in touch.
        t.Step(2);
        Assert.Equal(1, contacts.Count);
    }

    private sealed class ContactCounter : Component
    {
        public int Count;

        protected override void OnTriggerEnter(Collider other) => Count++;
    }

    // The index never changes an answer: rays and overlaps through it agree with testing every collider one by one.
    [Theory]
    [InlineData(5)]
    [InlineData(11)]
    public void Index_answers_match_testing_every_collider(int seed)
    {
        using var t = new TestHost(seed);
        var rng = new RandomSource(seed);
        var all = new List<Collider>();
        for (var i = 0; i < 150; i++)
        {
            var o = t.World.CreateObject("c" + i);
            // Layer and shape follow the same remainder: spheres lie on layer 0, capsules on 1 and
            // boxes on 2.
            o.Layer = i % 3;
            o.Transform.Position = new Vector3(rng.Range(-25f, 25f), rng.Range(-1f, 3f), rng.Range(-25f, 25f));
            o.Transform.Rotation = MathUtil.Euler(rng.Range(0f, 360f), rng.Range(0f, 360f), 0f);
            switch (i % 3)
            {
                case 0:
                    o.AddComponent<SphereCollider>().Radius = rng.Range(0.2f, 3f);
                    break;
                case 1:
                    var cap = o.AddComponent<CapsuleCollider>();
                    cap.Radius = rng.Range(0.2f, 1f);
                    cap.Height = rng.Range(0.5f, 9f);
                    break;
                default:
                    o.AddComponent<BoxCollider>().Size = new Vector3(rng.Range(0.2f, 10f), rng.Range(0.2f, 2f), rng.Range(0.2f, 4f));
                    break;
            }

            all.Add(o.GetComponent<Collider>()!);
        }

        var physics = t.World.GetOrCreate<PhysicsWorld>();
        var results = new List<Collider>();
        // Layers 0 and 2 are asked for, so spheres and boxes can be hit, and a capsule in an
        // overlap answer fails the comparison.
        var mask = new LayerMask(0b101);
        for (var q = 0; q < 300; q++)
        {
            var origin = new Vector3(rng.Range(-40f, 40f), rng.Range(-5f, 10f), rng.Range(-40f, 40f));
            var ray = new Ray(origin, new Vector3(rng.Range(-1f, 1f), rng.Range(-1f, 1f), rng.Range(-1f, 1f)));
            var reach = rng.Range(5f, 80f);
            var expected = Nearest(all, ray, reach, mask);
            var found = physics.Raycast(ray, out var hit, reach, mask);
            Assert.Equal(expected is not null, found);
            if (found)
            {
                // Only the distance is compared, to three decimals, so two colliders hit at nearly
                // the same distance may come in either order.
                Assert.Equal(expected!.Value.Distance, hit.Distance, 3);
            }

            // The range starts at 0, so a query sphere may be close to a single point.
            var radius = rng.Range(0f, 9f);
            physics.OverlapSphere(origin, radius, mask, results);
            Assert.Equal(Touching(all, origin, radius, mask), results);
        }
    }

    // Colliders wandering about empty some columns and fill others, which hand their storage on;
    // no one may be lost or left behind on the way.
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void Index_stays_right_while_colliders_wander_between_columns(int seed)
    {
        using var t = new TestHost(seed);
        var rng = new RandomSource(seed);
        var all = new List<Collider>();
        for (var i = 0; i < 60; i++)
        {
            var o = t.World.CreateObject("w" + i);
            o.Layer = i % 4;
            o.Transform.Position = new Vector3(rng.Range(-6f, 6f), 0f, rng.Range(-6f, 6f));
            var sphere = o.AddComponent<SphereCollider>();
            sphere.Radius = rng.Range(0.2f, 1.5f);
            all.Add(sphere);
        }

        var physics = t.World.GetOrCreate<PhysicsWorld>();
        var results = new List<Collider>();
        // Layers 0, 1 and 3 are asked for. The spheres on layer 2 wander through the same columns
        // but must not turn up.
        var mask = new LayerMask(0b1011);
        for (var round = 0; round < 40; round++)
        {
            // Most stay near the middle; a few jump far off and back, so whole buckets empty.
            foreach (var c in all)
            {
                // About one move in five draws from a range of 30 instead of 6.
                var far = rng.Range(0f, 1f) < 0.2f ? 30f : 6f;
                c.Transform.Position = new Vector3(rng.Range(-far, far), 0f, rng.Range(-far, far));
            }

            // No step runs after the moves, so the index has to be up to date as soon as it is
            // asked.
            for (var q = 0; q < 10; q++)
            {
                var origin = new Vector3(rng.Range(-35f, 35f), 0f, rng.Range(-35f, 35f));
                var radius = rng.Range(0.5f, 12f);
                physics.OverlapSphere(origin, radius, mask, results);
                Assert.Equal(Touching(all, origin, radius, mask), results);
            }
        }
    }

    // Objects carry three colliders each, switched off, on and destroyed in every order between
    // moves: a moved object refiles exactly its live colliders, so queries agree with testing
    // every live collider, and a switched-off one is never found where it was or where it went.
    [Theory]
    [InlineData(4)]
    [InlineData(13)]
    public void Moved_objects_refile_every_live_collider_they_carry(int seed)
    {
        using var t = new TestHost(seed);
        var rng = new RandomSource(seed);
        var all = new List<Collider>();
        var carried = new List<Collider>();
        for (var i = 0; i < 30; i++)
        {
            var o = t.World.CreateObject("o" + i);
            o.Transform.Position = new Vector3(rng.Range(-8f, 8f), 0f, rng.Range(-8f, 8f));
            o.AddComponent<SphereCollider>().Radius = rng.Range(0.2f, 1f);
            var capsule = o.AddComponent<CapsuleCollider>();
            capsule.Radius = rng.Range(0.2f, 0.6f);
            capsule.Height = rng.Range(1f, 3f);
            o.AddComponent<BoxCollider>().Size = new Vector3(rng.Range(0.5f, 2f), 1f, rng.Range(0.5f, 2f));
            // The list is shared by all objects, so it is emptied first; colliders of the object
            // before must not enter the full list twice.
            carried.Clear();
            o.GetComponents(carried);
            all.AddRange(carried);
        }

        var physics = t.World.GetOrCreate<PhysicsWorld>();
        var results = new List<Collider>();
        for (var round = 0; round < 30; round++)
        {
            for (var k = 0; k < 12; k++)
            {
                // The upper end has to be exclusive here, as the count itself is no valid index.
                var c = all[rng.Range(0, all.Count)];
                if (rng.Range(0f, 1f) < 0.1f)
                {
                    // About one pick in ten is destroyed and leaves the list at once, so it cannot
                    // be picked again. The others are switched, and one picked twice in a round
                    // ends up as it was.
                    t.World.Destroy(c);
                    all.Remove(c);
                }
                else
                {
                    c.Enabled = !c.Enabled;
                }
            }

            // Destroying takes effect at the end of the frame.
            t.Step();

            // About seven in ten objects move, with all their colliders, switched-off ones
            // included. The rest stay put and must still be found in their old place.
            for (var i = 0; i < t.World.Roots.Count; i++)
            {
                if (rng.Range(0f, 1f) < 0.7f)
                {
                    t.World.Roots[i].Transform.Position = new Vector3(rng.Range(-8f, 8f), 0f, rng.Range(-8f, 8f));
                }
            }

            for (var q = 0; q < 6; q++)
            {
                var origin = new Vector3(rng.Range(-10f, 10f), 0f, rng.Range(-10f, 10f));
                var radius = rng.Range(0.5f, 6f);
                physics.OverlapSphere(origin, radius, LayerMask.Everything, results);
                // Switched-off colliders stay in the full list so that later rounds can switch
                // them on again, which is why they are filtered out here.
                Assert.Equal(Touching(LiveOnes(all), origin, radius, LayerMask.Everything), results);
            }
        }
    }

    // Boxes whose low corners lie exactly on column edges, some over several columns, and query
    // spheres whose boxes start exactly on an edge, just before or just after one: each box that
    // touches is found once.
    [Theory]
    [InlineData(3f, 3f, 3f)]
    [InlineData(-1f, 5f, 3f)]
    [InlineData(2.999f, -3.001f, 3f)]
    [InlineData(0.5f, 0.5f, 2.5f)]
    [InlineData(4f, -2f, 0.5f)]
    [InlineData(1f, 1f, 9f)]
    public void Boxes_starting_on_column_edges_are_found_once(float x, float z, float radius)
    {
        using var t = new TestHost();
        var all = new List<Collider>();
        for (var i = -5; i <= 5; i++)
        {
            for (var k = -5; k <= 5; k++)
            {
                var size = (i + k) % 3 == 0 ? 2.5f : 1f;
                // Adding half the size to an edge position puts the low corner exactly on the
                // edge. With a cell of 2, i = 1 and size 2.5, the box runs from 2 to 4.5 and
                // reaches into a second column.
                var at = new Vector3(i * PhysicsWorld.DefaultCellSize + size / 2f, 0f, k * PhysicsWorld.DefaultCellSize + size / 2f);
                all.Add(Build.Box(t.World, $"b{i},{k}", at, new Vector3(size, 1f, size)));
            }
        }

        var results = new List<Collider>();
        // The query's box starts at centre minus radius: 3 - 3 = 0 lies on an edge, while 2.999 -
        // 3 = -0.001 lies just before it.
        var centre = new Vector3(x, 0f, z);
        t.World.GetOrCreate<PhysicsWorld>().OverlapSphere(centre, radius, LayerMask.Everything, results);

        Assert.Equal(Touching(all, centre, radius, LayerMask.Everything), results);
    }

    // Objects carry one to three volumes apart from each other, some triggers, on three layers, and
    // are switched off and on between queries: a query by object gives each object that touches the
    // sphere once, by the earliest made of its volumes that touch it.
    [Theory]
    [InlineData(5)]
    [InlineData(21)]
    public void Object_queries_give_each_touching_object_its_earliest_made_volume(int seed)
    {
        using var t = new TestHost(seed);
        var rng = new RandomSource(seed);
        var all = new List<Collider>();
        var objects = new List<SceneObject>();
        for (var i = 0; i < 120; i++)
        {
            var o = t.World.CreateObject("o" + i);
            o.Layer = i % 3;
            o.Transform.Position = new Vector3(rng.Range(-15f, 15f), 0f, rng.Range(-15f, 15f));
            objects.Add(o);
            // The number of volumes follows the layer: one on layer 0, two on layer 1, three on
            // layer 2.
            var volumes = 1 + i % 3;
            for (var k = 0; k < volumes; k++)
            {
                var sphere = o.AddComponent<SphereCollider>();
                sphere.Radius = rng.Range(0.2f, 1f);
                // Offsets of up to 2.5 spread an object's volumes out, so a query can miss the
                // first and still touch a later one.
                sphere.Center = new Vector3(rng.Range(-2.5f, 2.5f), 0f, rng.Range(-2.5f, 2.5f));
                sphere.IsTrigger = rng.Range(0f, 1f) < 0.3f;
                all.Add(sphere);
            }
        }

        var physics = t.World.GetOrCreate<PhysicsWorld>();
        var results = new List<Collider>();
        // Counts the expected answers that are not their object's first collider, so that the test
        // can prove at the end that such cases came up.
        var laterVolumes = 0;
        for (var round = 0; round < 6; round++)
        {
            for (var k = 0; k < 40; k++)
            {
                // Taking off 0.01 keeps the cast index below the count: with 240 volumes the top
                // value 239.99 becomes 239.
                var c = all[(int)rng.Range(0f, all.Count - 0.01f)];
                c.Enabled = !c.Enabled;
            }

            for (var k = 0; k < 10; k++)
            {
                var o = objects[(int)rng.Range(0f, objects.Count - 0.01f)];
                o.SetActive(!o.ActiveSelf);
                // Objects are moved whether they were just switched on or off, so one that moved
                // while inactive must be found in its new place once it is back.
                o.Transform.Position += new Vector3(rng.Range(-3f, 3f), 0f, rng.Range(-3f, 3f));
            }

            for (var q = 0; q < 50; q++)
            {
                var centre = new Vector3(rng.Range(-18f, 18f), rng.Range(-1f, 1f), rng.Range(-18f, 18f));
                var radius = rng.Range(0f, 12f);
                // Mask and trigger setting alternate at different rates, so six queries in a row
                // cover all their combinations. The smaller mask leaves out layer 2, and with it
                // the objects of three volumes.
                var mask = new LayerMask(q % 2 == 0 ? 0b011 : 0b111);
                var triggers = q % 3 != 0;
                var expected = new List<Collider>();
                foreach (var c in all)
                {
                    // Walking the list in creation order and skipping objects already taken leaves
                    // the earliest volume that passes every test. A disabled volume, or a trigger
                    // when triggers are off, gives way to a later one.
                    if (c.Enabled && c.SceneObject.ActiveInHierarchy && mask.Contains(c.Layer) && (triggers || !c.IsTrigger)
                        && ShapeMath.SphereOverlaps(centre, radius, c.Shape) && !expected.Exists(e => e.SceneObject == c.SceneObject))
                    {
                        expected.Add(c);
                        laterVolumes += c.SceneObject.GetComponent<Collider>() == c ? 0 : 1;
                    }
                }

                physics.OverlapSphereByObject(centre, radius, mask, results, triggers);
                // The expected list is in creation order, so sorting makes this a check of which
                // volumes come back, not of their order.
                results.Sort((a, b) => a.CreationOrder.CompareTo(b.CreationOrder));
                Assert.Equal(expected, results);
            }
        }

        // Without this, the test could pass on scenes where the first collider was the right
        // answer each time.
        Assert.True(laterVolumes > 0);
    }

    /// <summary>
    /// Keeps the order of the input, which the list comparison depends on.
    /// </summary>
    private static List<Collider> LiveOnes(List<Collider> all)
    {
        var live = new List<Collider>();
        foreach (var c in all)
        {
            if (c.IsActiveAndEnabled)
            {
                live.Add(c);
            }
        }

        return live;
    }

    /// <summary>
    /// Gives null when nothing is hit within reach. On equal distances the strict comparison keeps
    /// the collider that comes first in the list.
    /// </summary>
    private static (Collider Collider, float Distance)? Nearest(List<Collider> all, Ray ray, float reach, LayerMask mask)
    {
        (Collider, float)? best = null;
        foreach (var c in all)
        {
            if (mask.Contains(c.Layer) && ShapeMath.Raycast(c.Shape, ray, reach, out var d, out _) && (best is null || d < best.Value.Item2))
            {
                best = (c, d);
            }
        }

        return best;
    }

    /// <summary>
    /// Looks at layer and shape only, not at whether a collider is switched on, so callers with
    /// disabled colliders must filter first. The result keeps the input's order.
    /// </summary>
    private static List<Collider> Touching(List<Collider> all, Vector3 centre, float radius, LayerMask mask)
    {
        var list = new List<Collider>();
        foreach (var c in all)
        {
            if (mask.Contains(c.Layer) && ShapeMath.SphereOverlaps(centre, radius, c.Shape))
            {
                list.Add(c);
            }
        }

        return list;
    }
}
