using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Combat;
using Swarmline.Game.Enemies;
using Swarmline.Game.Flow;
using Swarmline.Game.Services;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Turrets;

/// <summary>
/// Sprays a cone of flame in front of its pivot: every damage interval of an attack it spits a
/// fire ball at each enemy inside the cone, so a whole crowd at close range burns at once.
/// Short reach; it sets enemies on fire through its on-hit effects.
/// </summary>
public sealed class TurretFirethrower : ProlongedAttackTurret
{
    public FireThrowerTurretLevel[] myLevels = Array.Empty<FireThrowerTurretLevel>();

    /// <summary>Half the opening of the flame cone, degrees.</summary>
    public float coneHalfAngle = 35f;

    /// <summary>Raised for each enemy the flame reaches (boosters hook here).</summary>
    public Action<EnemyCore>? OnEnemyHit;

    private readonly List<Collider> overlap = new(2 * EnemiesManager.SwarmPeak);
    private readonly List<EnemyCore> reached = new(EnemiesManager.SwarmPeak);
    private Action<Collider, ProjectileBase>? flameHit;

    /// <summary>How far the flame reaches: the range times the level's factor.</summary>
    public float FlameReach => Range * (CurrentSetUp?.additionalRangeFactor ?? 1f);

    /// <summary>A fire ball from the pool.</summary>
    public override Poolable? CreateProjectile(Vector3 position, bool activate = true) =>
        GameplayManager.Instance?.ObjectsPool?.GetFromPool(ObjectPool.PoolObjectType.FireBall, position, Quaternion.Identity, activate);

    protected override void Awake()
    {
        Levels = myLevels;
        base.Awake();
        StopFlames();
    }

    protected override void BeginAttack() => CurrentSetUp?.flame?.Play();

    protected override void AddAttackTarget(EnemyCore target)
    {
    }

    protected override bool HasLiveTarget()
    {
        for (var i = 0; i < targetEnemies.Count; i++)
        {
            if (Exists(targetEnemies[i]))
            {
                return true;
            }
        }

        return false;
    }

    protected override void AttackFrame()
    {
    }

    /// <summary>A fire ball at every enemy inside the cone.</summary>
    protected override void DealDamage()
    {
        var pivot = CurrentSetUp?.Pivot ?? Transform;
        var origin = pivot.Position;
        var forward = pivot.Forward;
        forward.Y = 0f;
        overlap.Clear();
        reached.Clear();
        var pass = EnemyCore.NewPass();
        Physics.OverlapSphere(origin, FlameReach, GameLayers.Mask(GameLayers.Enemy), overlap);
        SceneObject? owner = null;
        for (var i = 0; i < overlap.Count; i++)
        {
            // An enemy's two colliders come one after the other: the second gets the first one's answer.
            if (overlap[i].SceneObject == owner)
            {
                continue;
            }

            owner = overlap[i].SceneObject;
            var enemy = owner.GetComponent<EnemyCore>();
            if (!Exists(enemy) || enemy!.Pass == pass)
            {
                continue;
            }

            var to = enemy!.Transform.Position - origin;
            to.Y = 0f;
            if (to.LengthSquared() > MathUtil.Epsilon && MathUtil.Angle(forward, to) > coneHalfAngle)
            {
                continue;
            }

            enemy.Pass = pass;
            reached.Add(enemy);
        }

        var muzzle = origin + forward * 0.4f + new Vector3(0f, 0.1f, 0f);
        for (var i = 0; i < reached.Count; i++)
        {
            if (CreateProjectile(muzzle) is not FireBall ball)
            {
                return;
            }

            ball.Transform.SetParent(null);
            ball.Init(this, reached[i], forward);
            ball.OnHitAction += flameHit ??= FlameHit;
        }
    }

    protected override void FinishAttack() => StopFlames();

    private FireThrowerTurretLevel? CurrentSetUp => CurrentLvl >= 0 && CurrentLvl < myLevels.Length ? myLevels[CurrentLvl] : null;

    /// <summary>One of this turret's own fire balls reached an enemy.</summary>
    private void FlameHit(Collider other, ProjectileBase ball)
    {
        ball.OnHitAction -= flameHit;
        var enemy = other.SceneObject.GetComponentInParent<EnemyCore>();
        if (enemy is not null)
        {
            OnEnemyHit?.Invoke(enemy);
        }
    }

    private void StopFlames()
    {
        for (var i = 0; i < myLevels.Length; i++)
        {
            myLevels[i].flame?.Stop();
        }
    }
}
