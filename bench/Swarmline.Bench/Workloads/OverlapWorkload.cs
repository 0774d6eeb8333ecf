/*
 * Measures sphere queries against a moving crowd of enemies in a field that also holds still
 * turret boxes. Setup places everything from the world's random source and adds the scanner at the
 * end; from then on the components' own Update methods do the work. Walkers keep changing the
 * positions the queries meet, while the scanner repeats one fixed set of spheres and adds up the
 * results.
 */
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Scene;

namespace Swarmline.Bench.Workloads;

/// <summary>
/// Sphere overlaps among 500 colliders on a 60 x 60 field: 150 enemies (mover and body capsule)
/// walking, 200 static turret boxes. Every frame runs <see cref="QueriesPerFrame"/> turret-sized
/// queries, so queries per second = QueriesPerFrame x 1e9 / (ns per frame).
/// </summary>
public static class OverlapWorkload
{
    public const int QueriesPerFrame = 200;
    private const int Enemies = 150;
    private const int Turrets = 200;

    public static void Setup(GameHost host)
    {
        var world = host.World;
        var rng = world.Random;
        for (var i = 0; i < Turrets; i++)
        {
            var o = world.CreateObject("turret");
            o.Layer = GameLayers.Turret;
            o.Transform.Position = new Vector3(rng.Range(-30f, 30f), 0f, rng.Range(-30f, 30f));
            o.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        }

        for (var i = 0; i < Enemies; i++)
        {
            var o = world.CreateObject("enemy");
            o.Layer = GameLayers.Enemy;
            o.Transform.Position = new Vector3(rng.Range(-30f, 30f), 0f, rng.Range(-30f, 30f));
            o.AddComponent<CharacterMover>().CollisionMask = LayerMask.Nothing;
            o.AddComponent<CapsuleCollider>().Center = new Vector3(0f, 1f, 0f);
            o.AddComponent<Walker>();
        }

        world.CreateObject("scanner").AddComponent<Scanner>();
    }

    private sealed class Walker : Component
    {
        protected override void Update()
        {
            var p = Transform.Position;
            // Walks toward negative Z at 2 units a second. The test reads the position before the
            // step, so a walker may stand just below -30 for one frame before it jumps to 30.
            p.Z = p.Z < -30f ? 30f : p.Z - 2f * Clock.DeltaTime;
            Transform.Position = p;
        }
    }

    private sealed class Scanner : Component
    {
        /// <summary>
        /// One list serves all the queries, so the scanner itself creates none per call.
        /// </summary>
        private readonly List<Collider> found = new();
        private readonly Vector3[] centres = new Vector3[QueriesPerFrame];
        private readonly float[] radii = new float[QueriesPerFrame];
        private readonly LayerMask enemies = GameLayers.Mask(GameLayers.Enemy);

        public long Hits { get; private set; }

        protected override void Awake()
        {
            // The spheres are drawn once, so Update pays for no random numbers and asks the same
            // questions each frame.
            var rng = World.Random;
            for (var i = 0; i < QueriesPerFrame; i++)
            {
                centres[i] = new Vector3(rng.Range(-30f, 30f), 0f, rng.Range(-30f, 30f));
                radii[i] = rng.Range(3f, 8f);
            }
        }

        protected override void Update()
        {
            var physics = World.GetOrCreate<PhysicsWorld>();
            for (var i = 0; i < QueriesPerFrame; i++)
            {
                // The mask asks for the enemy layer alone. Hits keeps growing over frames, and an
                // enemy inside several spheres adds to it for each of them.
                Hits += physics.OverlapSphere(centres[i], radii[i], enemies, found);
            }
        }
    }
}
