using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Physics;

namespace Swarmline.Game.Combat;

/// <summary>
/// A blob of flame: swells as it flies straight at its target and burns the first enemy it
/// touches for its owner's damage. Short-lived; the pool takes it back when its flight is over.
/// </summary>
public sealed class FireBall : ProjectileBase
{
    /// <summary>World units per second.</summary>
    public float speed = 12f;

    /// <summary>Scale at launch and at full size.</summary>
    public float startScale = 0.35f;

    public float endScale = 1.1f;

    /// <summary>Seconds of game time to swell to full size.</summary>
    public float growTime = 0.35f;

    private readonly StraightMotion straight = new();
    private float age;

    public override void Init(IProjectileOwner owner, EnemyCore target, Vector3 firePointForward, bool ricochet = false)
    {
        base.Init(owner, target, firePointForward, ricochet);
        var to = target.GetBodyCenter() - Transform.Position;
        var direction = to.LengthSquared() > MathUtil.Epsilon ? to : firePointForward;
        if (direction.LengthSquared() > MathUtil.Epsilon)
        {
            Transform.Rotation = MathUtil.LookRotation(direction, Vector3.UnitY);
        }

        straight.speed = speed;
        motionStrategy = straight;
        age = 0f;
        Transform.LocalScale = new Vector3(startScale);
    }

    public override void OnHit(Collider other)
    {
        base.OnHit(other);
        var damageable = other.SceneObject.GetComponentInParent<IDamageable>();
        if (damageable is not null && owner is not null)
        {
            damageable.TakeDamage(owner.GetProjectileDamage(), owner.GetAttacker());
        }

        Spend();
    }

    protected override void OnContact(Collider other)
    {
        if (other.SceneObject.Layer == GameLayers.Enemy)
        {
            OnHit(other);
        }
    }

    protected override void Update()
    {
        base.Update();
        age += Clock.DeltaTime;
        var t = growTime > 0f ? MathUtil.Clamp01(age / growTime) : 1f;
        Transform.LocalScale = new Vector3(MathUtil.Lerp(startScale, endScale, t));
    }
}
