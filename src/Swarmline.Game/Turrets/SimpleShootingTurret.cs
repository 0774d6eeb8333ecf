using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Combat;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Flow;
using Swarmline.Game.Services;
using Swarmline.Platform.Routines;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Turrets;

/// <summary>
/// A turret that attacks with bursts of pooled projectiles from its fire points, in turn. Every
/// target of an attack gets its own burst; a burst spreads over half the reload time and runs to
/// its end even if the turret is picked up meanwhile.
/// </summary>
public class SimpleShootingTurret : ShootingTurretBase
{
    public SimpleShootingTurretLevel[] myLevels = Array.Empty<SimpleShootingTurretLevel>();

    /// <summary>Invoked after each projectile is launched (boosters hook here).</summary>
    public Action<ProjectileBase>? AfterShoot;

    /// <summary>Shots fired so far; picks the fire point in turn.</summary>
    protected int shoots;

    private readonly Stack<BurstRoutine> bursts = new();

    public int Shoots => shoots;

    public SimpleShootingTurretConfig? shootingConfig => Config as SimpleShootingTurretConfig;

    /// <summary>Bursts end by themselves.</summary>
    public override void EndShooting()
    {
    }

    public override void Shoot(EnemyCore target)
    {
        OnShoot?.Invoke();
        var burst = bursts.Count > 0 ? bursts.Pop() : new BurstRoutine(this);
        burst.Reset();
        burst.Target = target;
        StartRoutine(burst);
    }

    /// <summary>Launches one projectile from <paramref name="firePoint"/> at <paramref name="target"/>.</summary>
    public void DoShoot(EnemyCore target, Transform firePoint)
    {
        if (CreateProjectile(firePoint.Position) is not ProjectileBase projectile)
        {
            return;
        }

        projectile.Transform.SetParent(null);
        projectile.Init(this, target, firePoint.Forward);
        AfterShoot?.Invoke(projectile);
    }

    public override Poolable? CreateProjectile(Vector3 position, bool activate = true)
    {
        var pool = GameplayManager.Instance?.ObjectsPool;
        var config = shootingConfig;
        if (pool is null || config is null)
        {
            return null;
        }

        return pool.GetFromPool(config.GetProjectileTypeByLevel(CurrentLvl), position, Quaternion.Identity, activate);
    }

    protected override void Awake()
    {
        Levels = myLevels;
        base.Awake();
    }

    /// <summary>Fires the next shot of a burst; false when the level has no fire point.</summary>
    private bool FireBurstShot(EnemyCore target)
    {
        var level = CurrentLvl >= 0 && CurrentLvl < myLevels.Length ? myLevels[CurrentLvl] : null;
        if (level is null || level.FirePoints.Length == 0)
        {
            return false;
        }

        var point = level.FirePoints[shoots % level.FirePoints.Length];
        DoShoot(target, point.Point);
        point.MuzzleFlash?.Play();
        point.Kick?.Kick();
        AudioManager.Instance?.PlaySound(BurstSound(CurrentLvl));
        shoots++;
        return true;
    }

    /// <summary>The shot of a burst by merge level; levels past the third keep the third's.</summary>
    public static AudioManager.SoundType BurstSound(int level) => level switch
    {
        <= 0 => AudioManager.SoundType.Turret_Minigun_0,
        1 => AudioManager.SoundType.Turret_Minigun_1,
        _ => AudioManager.SoundType.Turret_Minigun_2,
    };

    /// <summary>Shots in a burst and the pause between them: half the reload time spread over the burst.</summary>
    private (int Count, float Pause) BurstShape()
    {
        var n = stats is { } s ? (int)GetOwnStatValue(s.AttacksInBurst) : 0;
        var pause = n > 0 ? GetStatValue(TurretCardConfigBase.StatType.PauseBeetwenAttacks) * 0.5f / n : 0f;
        return (n, pause);
    }

    private sealed class BurstRoutine : RecycledRoutine
    {
        private readonly SimpleShootingTurret turret;
        private int fired;
        private int count;
        private float pause;

        public BurstRoutine(SimpleShootingTurret turret) => this.turret = turret;

        public EnemyCore Target { get; set; } = null!;

        public override bool MoveNext()
        {
            if (step == 0)
            {
                (count, pause) = turret.BurstShape();
                fired = 0;
                step = 1;
            }

            if (fired < count && turret.FireBurstShot(Target))
            {
                fired++;
                return YieldSeconds(pause, 1);
            }

            Current = null;
            Target = null!;
            turret.bursts.Push(this);
            return false;
        }
    }
}
