/*
 * Init points the missile along the fire point and loads one reused homing rule with target and
 * speeds, which ProjectileBase.Update ticks. Touching an enemy or the ground runs the hit
 * handling, then the explosion; other layers leave the flight going.
 */
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Physics;

namespace Swarmline.Game.Combat;

/// <summary>Leaves along the fire point, curves onto its target and explodes on an enemy or the ground.</summary>
public sealed class HomingMissile : ExplosiveProjectileBase
{
    /// <summary>World units per second.</summary>
    public float speed = 15f;

    /// <summary>Turn rate towards the target.</summary>
    public float rotationSpeed = 5f;

    private readonly HomingMotion homing = new();

    public override void Init(IProjectileOwner owner, EnemyCore target, Vector3 firePointForward, bool ricochet = false)
    {
        base.Init(owner, target, firePointForward, ricochet);
        // A near-zero forward gives no direction to look in, so the current rotation stays.
        if (firePointForward.LengthSquared() > MathUtil.Epsilon)
        {
            Transform.Rotation = MathUtil.LookRotation(firePointForward, Vector3.UnitY);
        }

        homing.target = target.SceneObject;
        homing.speed = speed;
        homing.rotationSpeed = rotationSpeed;
        motionStrategy = homing;
    }

    protected override void OnContact(Collider other)
    {
        var layer = other.SceneObject.Layer;
        if (layer != GameLayers.Enemy && layer != GameLayers.Ground)
        {
            return;
        }

        // Runs for ground contacts too: effects need an EnemyCore, but OnHitAction is invoked
        // either way.
        OnHit(other);
        Explode();
    }

    public override void OnReturnedToPool()
    {
        base.OnReturnedToPool();
        // Keeps a pooled missile from holding on to its last enemy.
        homing.target = null;
    }
}
