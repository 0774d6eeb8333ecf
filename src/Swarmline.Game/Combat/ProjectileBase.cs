using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Enemies;
using Swarmline.Game.Services;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Combat;

/// <summary>
/// A pooled projectile: started by <see cref="Init"/>, moved by its motion rule, and spent on its
/// first counted contact, when it applies its owner's on-hit effects and returns to the pool.
/// </summary>
public abstract class ProjectileBase : Poolable
{
    /// <summary>The projectile's own contact volume, found on creation.</summary>
    public Collider? MyCollider;

    /// <summary>Invoked on every enemy hit, after the owner's effects (boosters hook here).</summary>
    public Action<Collider, ProjectileBase>? OnHitAction;

    /// <summary>Invoked once when the projectile goes back to its pool (boosters let go of it here).</summary>
    public Action<ProjectileBase>? OnReturnedAction;

    /// <summary>Fired by a booster from an enemy already hit.</summary>
    public bool IsRicochet;

    /// <summary>Shown only on a ricochet's flight, so a jump reads apart from a plain shot; may be absent.</summary>
    public SceneObject? ricochetMark;

    protected IProjectileOwner? owner;
    protected IMotionStrategy? motionStrategy;

    /// <summary>Volumes whose contacts with this projectile are switched off.</summary>
    protected readonly List<Collider> collidersToIgnore = new(4);

    /// <summary>True once the flight ended in a hit; later contacts of the same step are ignored.</summary>
    protected bool spent;

    public IProjectileOwner? Owner => owner;

    /// <summary>Starts a flight at <paramref name="target"/>; the kinds add their aim and motion.</summary>
    public virtual void Init(IProjectileOwner owner, EnemyCore target, Vector3 firePointForward, bool ricochet = false)
    {
        this.owner = owner;
        IsRicochet = ricochet;
        ricochetMark?.SetActive(ricochet);
        spent = false;
        SwitchOffIgnores();
    }

    /// <summary>The owner's on-hit effects on the enemy of <paramref name="other"/>, then <see cref="OnHitAction"/>.</summary>
    public virtual void OnHit(Collider other)
    {
        var enemy = other.SceneObject.GetComponentInParent<EnemyCore>();
        if (owner is not null && enemy is not null)
        {
            owner.GetAttacker().ApplyEffectsOnTarget(enemy);
        }

        OnHitAction?.Invoke(other, this);
    }

    /// <summary>Every flight starts without the listeners of an earlier one.</summary>
    public override void OnReturnedToPool()
    {
        base.OnReturnedToPool();
        var returned = OnReturnedAction;
        OnReturnedAction = null;
        OnHitAction = null;
        returned?.Invoke(this);
    }

    /// <summary>Switches contacts with each of <paramref name="others"/> off, or all ignored ones back on.</summary>
    public void SwitchIgnoreCollistion(Collider[] others, bool ignore)
    {
        if (!ignore)
        {
            SwitchOffIgnores();
            return;
        }

        for (var i = 0; i < others.Length; i++)
        {
            if (MyCollider is not null && others[i] is not null)
            {
                Physics.IgnoreCollision(MyCollider, others[i], true);
                collidersToIgnore.Add(others[i]);
            }
        }
    }

    /// <summary>A trigger contact reported by the physics step.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!spent && SceneObject.ActiveInHierarchy)
        {
            OnContact(other);
        }
    }

    /// <summary>The kind's contact rule.</summary>
    protected abstract void OnContact(Collider other);

    protected override void Awake() => MyCollider = GetComponent<Collider>();

    protected override void Update() => motionStrategy?.Tick(Transform);

    /// <summary>Ends the flight: no more contacts, back to the pool.</summary>
    protected void Spend()
    {
        spent = true;
        ReturnToPool();
    }

    private void SwitchOffIgnores()
    {
        for (var i = 0; i < collidersToIgnore.Count; i++)
        {
            if (MyCollider is not null)
            {
                Physics.IgnoreCollision(MyCollider, collidersToIgnore[i], false);
            }
        }

        collidersToIgnore.Clear();
    }
}
