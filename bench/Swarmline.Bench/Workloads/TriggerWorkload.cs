/*
 * Sends fast bullets through a slow crowd so that trigger contacts keep starting. Setup scatters
 * both groups from the world's random source and gives them the same mover, whose wrapping keeps
 * the number of objects in the field constant. The bullets are the triggers, and each carries a
 * counter that is called when a contact begins.
 */
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Scene;

namespace Swarmline.Bench.Workloads;

/// <summary>
/// The trigger step of a busy battle: 300 bullet triggers flying across a 40 x 40 field through
/// 150 walking enemy capsules, each contact reported to a listener on the bullet.
/// </summary>
public static class TriggerWorkload
{
    private const int Bullets = 300;
    private const int Targets = 150;
    private const float Half = 20f;

    public static void Setup(GameHost host)
    {
        var world = host.World;
        var rng = world.Random;
        for (var i = 0; i < Targets; i++)
        {
            var o = world.CreateObject("enemy");
            o.Layer = GameLayers.Enemy;
            o.Transform.Position = new Vector3(rng.Range(-Half, Half), 0f, rng.Range(-Half, Half));
            var body = o.AddComponent<CapsuleCollider>();
            body.Center = new Vector3(0f, 1f, 0f);
            body.Radius = 0.4f;
            o.AddComponent<Mover>().Velocity = new Vector3(0f, 0f, -1.5f);
        }

        for (var i = 0; i < Bullets; i++)
        {
            var o = world.CreateObject("bullet");
            o.Layer = GameLayers.Projectile;
            // Bullets fly at height 1, the height of the capsule centres, so their paths cross the
            // bodies.
            o.Transform.Position = new Vector3(rng.Range(-Half, Half), 1f, rng.Range(-Half, Half));
            var c = o.AddComponent<SphereCollider>();
            c.Radius = 0.15f;
            c.IsTrigger = true;
            var angle = rng.Range(0f, 6.2831855f);
            // Cosine and sine of one angle form a vector of length 1, so each bullet flies at 20
            // units a second whatever its direction.
            o.AddComponent<Mover>().Velocity = new Vector3(System.MathF.Cos(angle), 0f, System.MathF.Sin(angle)) * 20f;
            o.AddComponent<Counter>();
        }
    }

    /// <summary>Flies in a straight line, wrapping around the field's edges.</summary>
    private sealed class Mover : Component
    {
        public Vector3 Velocity { get; set; }

        protected override void Update()
        {
            var p = Transform.Position + Velocity * Clock.DeltaTime;
            p.X = Wrap(p.X);
            p.Z = Wrap(p.Z);
            Transform.Position = p;
        }

        /// <summary>
        /// Shifts by the field's full width and keeps the overshoot: 20.3 becomes -19.7. A single
        /// shift is enough as long as one step is shorter than 40 units.
        /// </summary>
        private static float Wrap(float v) => v < -Half ? v + 2f * Half : v > Half ? v - 2f * Half : v;
    }

    private sealed class Counter : Component
    {
        public int Contacts { get; private set; }

        /// <summary>
        /// Counts contacts that begin, not the frames a bullet spends inside a body.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) => Contacts++;
    }
}
