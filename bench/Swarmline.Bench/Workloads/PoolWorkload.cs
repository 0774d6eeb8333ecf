/*
 * Builds a pool with one kind of bullet and, on the same object, a shooter that takes a batch from
 * it every frame. Nothing here gives a bullet back: each carries a component set to return it
 * after its delay, so takes and returns overlap once the first half second has passed.
 */
using System.Numerics;
using Swarmline.Game.Services;
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Scene;

namespace Swarmline.Bench.Workloads;

/// <summary>The object pool under churn: 20 objects taken every frame, each returning itself after half a second.</summary>
public static class PoolWorkload
{
    public const int TakesPerFrame = 20;

    public static void Setup(GameHost host)
    {
        var bullet = new Template("Bench/Bullet", o =>
        {
            var p = o.AddComponent<Poolable>();
            p.auomaticReturn = true;
            p.returnDelay = 0.5f;
        });
        host.World.Instantiate(new Template("Bench/Pool", o =>
        {
            var pool = o.AddComponent<ObjectPool>();
            // At 60 frames a second, 20 takes a frame and half a second out come to about 600
            // bullets, far above this initial size.
            pool.items.Add(new ObjectPool.PoolItem { Key = ObjectPool.PoolObjectType.SimpleBullet, Prefab = bullet, InitialSize = 100 });
            o.AddComponent<Shooter>().Pool = pool;
        }), Vector3.Zero, Quaternion.Identity);
    }

    private sealed class Shooter : Component
    {
        public ObjectPool? Pool;
        private int shot;

        protected override void Update()
        {
            for (var i = 0; i < TakesPerFrame; i++)
            {
                shot++;
                Pool!.GetFromPool(ObjectPool.PoolObjectType.SimpleBullet, new Vector3(shot % 7, 0f, shot % 11));
            }
        }
    }
}
