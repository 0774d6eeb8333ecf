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
                Assert.Equal(expected!.Value.Distance, hit.Distance, 3);
            }

            var radius = rng.Range(0f, 9f);
            physics.OverlapSphere(origin, radius, mask, results);
            Assert.Equal(Touching(all, origin, radius, mask), results);
        }
    }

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
