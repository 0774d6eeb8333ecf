/*
 * Init aims once at the target's body centre and hands the flight to a straight rule, so a target
 * that moves away can be missed. Contact with the enemy layer leads to OnHit, which applies
 * effects, then damage, and ends the flight.
 */
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Platform.Physics;

namespace Swarmline.Game.Combat;

/// <summary>Flies straight at the target's body and hits the first enemy it touches, once.</summary>
public sealed class SimpleBullet : ProjectileBase
{
    /// <summary>World units per second.</summary>
    public float speed = 20f;

    private readonly StraightMotion straight = new();

    public override void Init(IProjectileOwner owner, EnemyCore target, Vector3 firePointForward, bool ricochet = false)
    {
        base.Init(owner, target, firePointForward, ricochet);
        Transform.LookAt(target.GetBodyCenter());
        straight.speed = speed;
        motionStrategy = straight;
    }

    public override void OnHit(Collider other)
    {
        base.OnHit(other);
        var damageable = other.SceneObject.GetComponentInParent<IDamageable>();
        if (damageable is not null && owner is not null)
        {
            damageable.TakeDamage(owner.GetProjectileDamage(), owner.GetAttacker());
        }

        // Comes last and runs even when nothing took damage; it marks the bullet spent, so
        // OnTriggerEnter drops further contacts.
        Spend();
    }

    protected override void OnContact(Collider other)
    {
        if (other.SceneObject.Layer == GameLayers.Enemy)
        {
            OnHit(other);
        }
    }
}
