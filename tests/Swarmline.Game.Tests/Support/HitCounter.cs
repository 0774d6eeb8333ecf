using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Combat;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;

namespace Swarmline.Game.Tests.Support;

/// <summary>A target that only counts the hits it takes.</summary>
internal sealed class HitCounter : Component, IDamageable
{
    public readonly List<(double Time, float Damage)> Hits = new();

    /// <summary>A counter with a solid box on <paramref name="layer"/> around <paramref name="at"/>.</summary>
    public static HitCounter Place(TestHost host, Vector3 at, int layer, float size = 0.4f)
    {
        var o = host.World.CreateObject("Target");
        o.Layer = layer;
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>().Size = new Vector3(size);
        return o.AddComponent<HitCounter>();
    }

    public void TakeDamage(float damage, IAttacker? sender) => Hits.Add((Clock.Time, damage));
}
