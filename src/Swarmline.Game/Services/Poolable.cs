using System.Collections;
using Swarmline.Platform.Routines;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Services;

/// <summary>
/// Base of every pooled object: knows its pool, returns itself, optionally after a fixed delay of
/// game time each time it is taken. Derived kinds override the hooks and call the base first.
/// </summary>
public class Poolable : Component
{
    /// <summary>The pool that created the object.</summary>
    public ObjectPool? OriginPool;

    /// <summary>Where the object waits while idle.</summary>
    public SceneObject? DefaultParent;

    /// <summary>Return by itself <see cref="returnDelay"/> seconds after each take.</summary>
    public bool auomaticReturn;

    /// <summary>Seconds of game time before the automatic return.</summary>
    public float returnDelay;

    // Made with the object, not at its first trip out of the pool, so a pool that has grown to its
    // peak hands out objects without allocating.
    private readonly DelayedReturn delayedReturn;

    public Poolable() => delayedReturn = new DelayedReturn(this);

    /// <summary>Idle in its pool's queue.</summary>
    internal bool InPool { get; set; }

    /// <summary>The kind its pool last found for it, and the name and registrations it was found under.</summary>
    internal ObjectPool.PoolObjectType Key { get; set; }

    internal string? KeyName { get; set; }

    internal int KeyRegistrations { get; set; }

    public virtual void OnTakenFromPool()
    {
        if (!auomaticReturn)
        {
            return;
        }

        delayedReturn.Reset();
        StartRoutine(delayedReturn);
    }

    public virtual void OnReturnedToPool()
    {
    }

    public virtual void ReturnToPool() => OriginPool?.BackToPool(this);

    /// <summary>The automatic return as a reusable routine, so taking an object allocates nothing. Deactivation stops it.</summary>
    private sealed class DelayedReturn : IEnumerator
    {
        private readonly Poolable owner;
        private int step;

        private readonly OwnedWait wait = new();

        public DelayedReturn(Poolable owner) => this.owner = owner;

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            switch (step)
            {
                case 0:
                    step = 1;
                    Current = wait.For(owner.returnDelay);
                    return true;
                case 1:
                    step = 2;
                    Current = null;
                    owner.ReturnToPool();
                    return false;
                default:
                    return false;
            }
        }

        public void Reset()
        {
            step = 0;
            Current = null;
        }
    }
}
