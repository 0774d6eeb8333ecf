/*
 * Init aims the orb first and only then solves for the launch speed, because the solution depends
 * on the final position and pitch; the result goes to a reused ballistic rule. The first contact
 * with an enemy or the ground explodes the orb and, if a puddle kind is set and an attacker is
 * known, places a pooled puddle on the floor. Returning to the pool clears the body's velocity and
 * the launch state.
 */
using System;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Flow;
using Swarmline.Game.Services;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Physics;

namespace Swarmline.Game.Combat;

/// <summary>
/// Lobbed along its pitch at exactly the speed that lands it on the target, explodes on an enemy
/// or the ground and may leave a puddle behind (acid).
/// </summary>
public sealed class Orb : ExplosiveProjectileBase
{
    /// <summary>Degrees a ricochet orb is tilted up before it is lobbed.</summary>
    public const float RicochetPitch = 31.5f;

    /// <summary>Pool kind left where the orb lands; None for no puddle.</summary>
    public ObjectPool.PoolObjectType puddle = ObjectPool.PoolObjectType.None;

    public bool ricochet;

    private readonly BallisticMotion ballistic = new();

    public override void Init(IProjectileOwner owner, EnemyCore target, Vector3 firePointForward, bool ricochet = false)
    {
        this.ricochet = ricochet;
        if (ricochet)
        {
            // The lift must precede LaunchSpeed, which measures distance and height from this
            // raised position.
            Transform.Position += new Vector3(0f, 0.5f, 0f);
            Face(firePointForward);
            // Only the heading of the given direction survives; its pitch is replaced by the fixed
            // ricochet tilt.
            var heading = Transform.LocalEulerAngles.Y;
            Transform.LocalRotation = MathUtil.Euler(-RicochetPitch, heading, 0f);
            base.Init(owner, target, firePointForward, true);
        }
        else
        {
            base.Init(owner, target, firePointForward, ricochet);
            Face(firePointForward);
        }

        // Looked up on the first launch that finds a body, then kept across pooled flights.
        ballistic.body ??= GetComponent<RigidBody>();
        if (ballistic.body is not null)
        {
            ballistic.body.Velocity = Vector3.Zero;
        }

        ballistic.launched = false;
        ballistic.startForward = Transform.Forward;
        ballistic.velocityMult = LaunchSpeed(Transform.Position, Transform.Forward, target.Transform.Position, Physics.Gravity.Y);
        motionStrategy = ballistic;
    }

    /// <summary>The speed that carries a body launched along <paramref name="forward"/> onto <paramref name="target"/>; 0 when no speed does.</summary>
    public static float LaunchSpeed(Vector3 from, Vector3 forward, Vector3 target, float gravityY)
    {
        // Launch elevation in radians. The floor on the length avoids dividing by zero, and the
        // clamp stops rounding past 1 from making Asin return NaN.
        var theta = MathF.Asin(MathUtil.Clamp(forward.Y / MathF.Max(forward.Length(), MathUtil.Epsilon), -1f, 1f));
        var flat = new Vector2(target.X - from.X, target.Z - from.Z);
        var d = flat.Length();
        var h = target.Y - from.Y;
        var cos = MathF.Cos(theta);
        var denominator = cos * cos * 2f * (h - d * MathF.Tan(theta));
        // Near zero when the target lies on the launch line itself, such as a level shot at equal
        // height, where gravity would always pull the orb below it.
        if (MathF.Abs(denominator) < MathUtil.Epsilon)
        {
            return 0f;
        }

        // With gravity -10, a 45 degree launch and a level target 10 units away, the denominator
        // is -10, so the speed is sqrt(-1000 / -10) = 10.
        var speed = MathF.Sqrt(MathF.Abs(gravityY * d * d / denominator));
        return float.IsFinite(speed) ? speed : 0f;
    }

    protected override void OnContact(Collider other)
    {
        var layer = other.SceneObject.Layer;
        if (layer != GameLayers.Enemy && layer != GameLayers.Ground)
        {
            return;
        }

        var enemy = layer == GameLayers.Enemy ? other.SceneObject.GetComponentInParent<EnemyCore>() : null;
        if (enemy is not null)
        {
            OnHit(other);
        }

        // Landing point and attacker are read before Explode, so the puddle uses their values at
        // the moment of contact.
        var landing = enemy?.Transform.Position ?? Transform.Position;
        var attacker = owner?.GetAttacker();
        Explode();
        if (puddle == ObjectPool.PoolObjectType.None || attacker is null)
        {
            return;
        }

        var pool = GameplayManager.Instance?.ObjectsPool;
        // A pooled object of another type gets no attacker and is not moved to the floor.
        if (pool?.GetFromPool(puddle, landing) is EffectsApplyerTrigger trigger)
        {
            trigger.Init(attacker);
            var at = trigger.Transform.Position;
            trigger.Transform.Position = new Vector3(at.X, 0f, at.Z);
        }
    }

    public override void OnReturnedToPool()
    {
        base.OnReturnedToPool();
        if (ballistic.body is not null)
        {
            ballistic.body.Velocity = Vector3.Zero;
        }

        ballistic.launched = false;
        ballistic.velocityMult = 0f;
    }

    private void Face(Vector3 forward)
    {
        if (forward.LengthSquared() > MathUtil.Epsilon)
        {
            Transform.Rotation = MathUtil.LookRotation(forward, Vector3.UnitY);
        }
    }
}
