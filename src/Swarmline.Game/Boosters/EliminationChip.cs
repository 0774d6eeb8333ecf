using System;
using Swarmline.Game.Combat;
using Swarmline.Game.Enemies;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Physics;

namespace Swarmline.Game.Boosters;

/// <summary>
/// A hit may kill the enemy outright: the first hit of each bullet of a burst turret, each enemy
/// a tesla strikes, and each enemy the laser locks on to. Other kinds carry it without effect.
/// </summary>
public sealed class EliminationChip : BoosterCardConfig
{
    private const string Key = "killChance";

    /// <summary>Chance per hit, 0 to 1.</summary>
    public float killChance = 0.1f;

    private Action<ProjectileBase>? shot;
    private Action<Collider, ProjectileBase>? hit;
    private Action<EnemyCore>? tryKill;
    private Action<EnemyCore>? laserHit;
    private HookCombiner<Action<Collider, ProjectileBase>>? chains;

    // The laser reports its target every frame of an attack; a lock on an enemy is one hit, not sixty a second.
    private EnemyCore? lastLaserTarget;

    public override void SaveDefaultValues() => basicValues[Key] = killChance;

    public override void ApplyToTurret(TurretBase turret)
    {
        base.ApplyToTurret(turret);
        if (isStack)
        {
            return;
        }

        switch (turret)
        {
            case SimpleShootingTurret burst:
                burst.AfterShoot += shot ??= OnShot;
                break;
            case TurretLaser laser:
                laser.OnLaserHit += laserHit ??= OnLaserHit;
                break;
            case TurretTesla tesla:
                tesla.OnTeslaShoot += tryKill ??= TryKillTarget;
                break;
        }
    }

    public override void UpgradeBooster()
    {
        base.UpgradeBooster();
        killChance = Math.Clamp(killChance + GetStep(Key), 0f, 1f);
    }

    public override void RemoveFromTurret(TurretBase turret)
    {
        RemoveVfx();
        switch (turret)
        {
            case SimpleShootingTurret burst:
                burst.AfterShoot -= shot;
                break;
            case TurretLaser laser:
                laser.OnLaserHit -= laserHit;
                break;
            case TurretTesla tesla:
                tesla.OnTeslaShoot -= tryKill;
                break;
        }

        lastLaserTarget = null;
    }

    /// <summary>A roll against <see cref="killChance"/>; a win deals the enemy what it has left, credited to the turret, so the kill pays as the turret's.</summary>
    public void TryKillTarget(EnemyCore target)
    {
        if (target is null || !target.IsAlive || target.IsDead || Turret is not IAttacker attacker)
        {
            return;
        }

        if (Rng.Range(0f, 1f) < killChance)
        {
            target.Damageable?.TakeDamage(MathF.Max(target.Health, float.Epsilon), attacker);
        }
    }

    protected override void CopyOwnedData()
    {
        base.CopyOwnedData();
        shot = null;
        hit = null;
        tryKill = null;
        laserHit = null;
        chains = null;
        lastLaserTarget = null;
    }

    // Shots the ricochet booster hooks as well get their shared two-hook chain, not a new one each.
    private void OnShot(ProjectileBase projectile) =>
        projectile.OnHitAction = (chains ??= new()).Add(projectile.OnHitAction, hit ??= OnFirstHit);

    private void OnFirstHit(Collider other, ProjectileBase projectile)
    {
        projectile.OnHitAction -= hit;
        if (other.SceneObject.GetComponentInParent<EnemyCore>() is { } enemy)
        {
            TryKillTarget(enemy);
        }
    }

    private void OnLaserHit(EnemyCore target)
    {
        if (!ReferenceEquals(target, lastLaserTarget))
        {
            lastLaserTarget = target;
            TryKillTarget(target);
        }
    }
}
