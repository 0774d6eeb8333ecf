/*
 * Pins down how ObjectPool fills, lends out, takes back and names its objects. Each test builds a
 * pool in a bare host, mostly through the Pool helper, whose templates carry a poolable that
 * counts its trips. Tests then take objects by kind, return them singly, all together or by timer,
 * and compare idle counts, active state and log lines. Object names matter throughout, because a
 * returned object finds its queue by the template name its own name starts with.
 */
using System.Numerics;
using Swarmline.Game.Services;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Xunit;
using Kind = Swarmline.Game.Services.ObjectPool.PoolObjectType;

namespace Swarmline.Game.Tests.Services;

public class ObjectPoolTests
{
    /// <summary>
    /// Counts how often the pool calls each hook, so a test can tell one return from two. Both
    /// overrides call the base first to keep the normal behaviour of Poolable.
    /// </summary>
    private sealed class CountingPoolable : Poolable
    {
        public int Taken;
        public int Returned;

        public override void OnTakenFromPool()
        {
            base.OnTakenFromPool();
            Taken++;
        }

        public override void OnReturnedToPool()
        {
            base.OnReturnedToPool();
            Returned++;
        }
    }

    /// <summary>
    /// Builds a pool with one row per kind. Size is the number of objects made up front, and
    /// AutoReturn is the delay in seconds before an object goes back by itself, with 0 turning that
    /// off.
    /// </summary>
    private static ObjectPool Pool(TestHost host, params (Kind Key, int Size, float AutoReturn)[] rows)
    {
        ObjectPool? pool = null;
        host.World.Instantiate(new Template("Test/Pool", o =>
        {
            pool = o.AddComponent<ObjectPool>();
            // The rows are added inside the template's callback, so the pool already has them when
            // Instantiate returns and its queues can be filled from them.
            foreach (var (key, size, autoReturn) in rows)
            {
                // The template is named after the kind because objects take the last part of that
                // path as the start of their name, as in SimpleBullet0.
                var template = new Template("Test/" + key, p =>
                {
                    var poolable = p.AddComponent<CountingPoolable>();
                    poolable.auomaticReturn = autoReturn > 0f;
                    poolable.returnDelay = autoReturn;
                });
                pool.items.Add(new ObjectPool.PoolItem { Key = key, Prefab = template, InitialSize = size });
            }
        }), Vector3.Zero, Quaternion.Identity);
        // The callback has run by now, so the variable it captured is set.
        return pool!;
    }

    // A kind with no objects up front makes its first one on the first take.
    [Fact]
    public void Empty_kind_creates_on_first_take()
    {
        using var host = new TestHost();
        var pool = Pool(host, (Kind.SimpleBullet, 0, 0f));
        Assert.Equal(0, pool.IdleCount(Kind.SimpleBullet));

        var bullet = pool.GetFromPool(Kind.SimpleBullet, new Vector3(1, 2, 3));

        Assert.NotNull(bullet);
        Assert.True(bullet.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), bullet.Transform.Position);
        Assert.StartsWith("SimpleBullet", bullet.SceneObject.Name);
        Assert.Equal(1, ((CountingPoolable)bullet).Taken);
    }

    // Taking 11 of a kind registered with 10 grows it by one, and it keeps all 11.
    [Fact]
    public void Pool_grows_by_one_when_dry_and_never_shrinks()
    {
        using var host = new TestHost();
        var pool = Pool(host, (Kind.FireBall, 10, 0f));

        for (var i = 0; i < 11; i++)
        {
            Assert.NotNull(pool.GetFromPool(Kind.FireBall));
        }

        // Poolables counts the objects out on loan as well as the idle ones: 11 made, none idle.
        Assert.Equal(11, pool.Poolables.Count);
        Assert.Equal(0, pool.IdleCount(Kind.FireBall));
        pool.BackEverythingToPool();
        Assert.Equal(11, pool.IdleCount(Kind.FireBall));
    }

    // Objects come back out in the order they went in.
    [Fact]
    public void Idle_objects_are_reused_first_in_first_out()
    {
        using var host = new TestHost();
        var pool = Pool(host, (Kind.AcidOrb, 2, 0f));
        var first = pool.GetFromPool(Kind.AcidOrb)!;
        var second = pool.GetFromPool(Kind.AcidOrb)!;

        // Returned in the opposite order to the taking, so a pool that handed out the latest
        // return first would give back first here and fail.
        second.ReturnToPool();
        first.ReturnToPool();

        Assert.Same(second, pool.GetFromPool(Kind.AcidOrb));
        Assert.Same(first, pool.GetFromPool(Kind.AcidOrb));
        Assert.True(first.SceneObject.ActiveSelf);
    }

    // Returning everything twice leaves each object in its queue exactly once.
    [Fact]
    public void Double_return_queues_an_object_once()
    {
        using var host = new TestHost();
        var pool = Pool(host, (Kind.IcetOrb, 3, 0f));
        var orb = (CountingPoolable)pool.GetFromPool(Kind.IcetOrb)!;

        // Only one of the three objects is out, so the first call has just that one to bring back.
        // The second call and the direct return both meet an object that is already idle and must
        // change neither the queue nor the counter.
        pool.BackEverythingToPool();
        pool.BackEverythingToPool();
        orb.ReturnToPool();

        Assert.Equal(3, pool.IdleCount(Kind.IcetOrb));
        Assert.Equal(1, orb.Returned);
        Assert.False(orb.SceneObject.ActiveSelf);
        // An idle object is parented to the pool itself.
        Assert.Same(orb.SceneObject.Transform.Parent, pool.Transform);
    }

    // An object returned early by a reset is not returned again when its timer would have run out.
    [Fact]
    public void Automatic_return_is_cancelled_by_an_early_return()
    {
        using var host = new TestHost();
        var pool = Pool(host, (Kind.EnemyBloodFx, 1, 1f));
        var blood = (CountingPoolable)pool.GetFromPool(Kind.EnemyBloodFx)!;
        // With a delay of 1 s, the first timer is due at 1.0 s. The object goes back at 0.5 s and
        // is taken again at once, which makes the second timer due at 1.5 s.
        host.StepSeconds(0.5f);

        pool.BackEverythingToPool();
        Assert.Equal(1, blood.Returned);
        var again = (CountingPoolable)pool.GetFromPool(Kind.EnemyBloodFx)!;
        // The kind has one object, so the second take must reuse it; otherwise the checks below
        // would watch the wrong object.
        Assert.Same(blood, again);
        host.StepSeconds(0.6f);

        // At 1.1 s the first timer would have fired had it survived the early return, but the
        // object is still out.
        Assert.True(blood.SceneObject.ActiveSelf);
        Assert.Equal(1, blood.Returned);
        host.StepSeconds(0.5f);
        // At 1.6 s the second timer has run out, giving the second return.
        Assert.False(blood.SceneObject.ActiveSelf);
        Assert.Equal(2, blood.Returned);
    }

    // The automatic return runs on game time and waits while the game is paused.
    [Fact]
    public void Automatic_return_waits_while_paused()
    {
        using var host = new TestHost();
        var pool = Pool(host, (Kind.CoinsNumber, 1, 0.5f));
        var number = pool.GetFromPool(Kind.CoinsNumber)!;

        host.World.Clock.TimeScale = 0f;
        // Four times the 0.5 s delay passes with the clock stopped, and none of it counts towards
        // the return.
        host.StepSeconds(2f);
        Assert.True(number.SceneObject.ActiveSelf);

        host.World.Clock.TimeScale = 1f;
        host.StepSeconds(0.55f);
        Assert.False(number.SceneObject.ActiveSelf);
        Assert.Equal(1, pool.IdleCount(Kind.CoinsNumber));
    }

    /// <summary>
    /// Asking for a kind that has no row returns null and logs the key instead of throwing.
    /// </summary>
    [Fact]
    public void Unregistered_kind_logs_and_gives_none()
    {
        using var host = new TestHost();
        var pool = Pool(host, (Kind.SimpleBullet, 1, 0f));

        Assert.Null(pool.GetFromPool(Kind.None));
        Assert.True(host.Log.Contains("[Pool] No pool registered with key 'None'"));
    }

    /// <summary>
    /// A row without a template is reported at each attempt to create from it: twice while filling
    /// the initial size of 2 and once for the take, so three lines in all.
    /// </summary>
    [Fact]
    public void Row_without_template_logs_and_creates_nothing()
    {
        using var host = new TestHost();
        ObjectPool? pool = null;
        host.World.Instantiate(new Template("Test/Pool", o =>
        {
            pool = o.AddComponent<ObjectPool>();
            pool.items.Add(new ObjectPool.PoolItem { Key = Kind.HomingMissile, InitialSize = 2 });
        }), Vector3.Zero, Quaternion.Identity);

        Assert.Null(pool!.GetFromPool(Kind.HomingMissile));
        Assert.Equal(3, host.Log.Count("[Pool] No prefab registered with key 'HomingMissile'"));
    }

    // An object offered to a pool that did not make it is destroyed.
    [Fact]
    public void Object_of_another_pool_is_destroyed()
    {
        using var host = new TestHost();
        var mine = Pool(host, (Kind.SimpleBullet, 1, 0f));
        var other = Pool(host, (Kind.SimpleBullet, 1, 0f));
        var bullet = other.GetFromPool(Kind.SimpleBullet)!;

        // Both pools have the same kind and the same object names, so a matching name is not
        // enough for the pool to accept an object.
        mine.BackToPool(bullet);

        Assert.True(host.Log.Contains("[Pool] Trying to return object to wrong pool."));
        Assert.False(bullet.SceneObject.IsAlive);
        // The idle count is still the one object this pool made itself.
        Assert.Equal(1, mine.IdleCount(Kind.SimpleBullet));
    }

    // A returned object whose name no longer starts with its template's name stays idle outside every queue.
    [Fact]
    public void Object_matching_no_template_stays_outside_the_queues()
    {
        using var host = new TestHost();
        var pool = Pool(host, (Kind.AcidPuddle, 1, 0f));
        var puddle = pool.GetFromPool(Kind.AcidPuddle)!;
        puddle.SceneObject.Name = "Renamed";

        puddle.ReturnToPool();

        Assert.True(host.Log.Contains("[Pool] Could not find key for object: Renamed"));
        // The object is still switched off even though no queue takes it, so later takes cannot
        // hand it out.
        Assert.False(puddle.SceneObject.ActiveSelf);
        Assert.Equal(0, pool.IdleCount(Kind.AcidPuddle));
    }

    // The kind is read from the name at every return, so one renamed after an earlier trip follows its new name.
    [Theory]
    [InlineData("BigBullet9", 0, 2)]
    [InlineData("SimpleBullet9", 1, 1)]
    [InlineData("Renamed", 0, 1)]
    public void Object_renamed_after_a_trip_returns_by_its_new_name(string name, int simpleIdle, int bigIdle)
    {
        using var host = new TestHost();
        var pool = Pool(host, (Kind.SimpleBullet, 2, 0f), (Kind.BigBullet, 1, 0f));
        var bullet = pool.GetFromPool(Kind.SimpleBullet)!;
        bullet.ReturnToPool();
        // The bullet went to the back of the queue, so the other SimpleBullet must be taken first
        // to get it again. Now no SimpleBullet is idle and one BigBullet is, so returning as
        // BigBullet9 gives 0 and 2, as SimpleBullet9 gives 1 and 1, and as Renamed leaves 0 and 1.
        pool.GetFromPool(Kind.SimpleBullet);
        Assert.Same(bullet, pool.GetFromPool(Kind.SimpleBullet));

        bullet.SceneObject.Name = name;
        bullet.ReturnToPool();

        Assert.Equal(simpleIdle, pool.IdleCount(Kind.SimpleBullet));
        Assert.Equal(bigIdle, pool.IdleCount(Kind.BigBullet));
    }

    // Objects are named after their template with a running counter.
    [Fact]
    public void Created_objects_carry_a_running_number()
    {
        using var host = new TestHost();
        var pool = Pool(host, (Kind.SimpleBullet, 2, 0f), (Kind.BigBullet, 1, 0f));

        // One counter serves the whole pool and follows the order of the rows: the two
        // SimpleBullets get 0 and 1, so the first BigBullet gets 2.
        Assert.Equal("SimpleBullet0", pool.GetFromPool(Kind.SimpleBullet)!.SceneObject.Name);
        Assert.Equal("SimpleBullet1", pool.GetFromPool(Kind.SimpleBullet)!.SceneObject.Name);
        Assert.Equal("BigBullet2", pool.GetFromPool(Kind.BigBullet)!.SceneObject.Name);
    }
}
