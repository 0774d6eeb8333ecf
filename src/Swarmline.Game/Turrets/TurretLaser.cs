using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Combat;
using Swarmline.Game.Enemies;
using Swarmline.Game.Flow;

namespace Swarmline.Game.Turrets;

/// <summary>
/// A steady beam on one enemy at a time: it burns its target (and any enemy a booster chains it
/// on to) every damage interval for as long as the attack lasts, then cools down. Long reach,
/// one target, no projectile to dodge.
/// </summary>
public sealed class TurretLaser : ProlongedAttackTurret
{
    public LaserTurretLevel[] myLevels = Array.Empty<LaserTurretLevel>();

    /// <summary>Raised for the aimed target on every frame of an attack (boosters hook here).</summary>
    public Action<EnemyCore>? OnLaserHit;

    private readonly List<EnemyCore> currentTargets = new(EnemiesManager.SwarmPeak);
    // One point for the muzzle and one per target the beam can be chained on to.
    private Vector3[] beam = new Vector3[EnemiesManager.SwarmPeak + 1];
    private Action? levelChanged;

    /// <summary>The beam's targets: the aimed one first, then those it was chained on to.</summary>
    public List<EnemyCore> CurrentTargets => currentTargets;

    /// <summary>Chains the beam on to another enemy; each enemy once.</summary>
    public void AddRicochetTarget(EnemyCore enemy)
    {
        if (!EnemyCore.Holds(currentTargets, enemy))
        {
            currentTargets.Add(enemy);
        }
    }

    protected override void Awake()
    {
        Levels = myLevels;
        base.Awake();
        OnLevelUpdate += levelChanged ??= LevelChanged;
        HideBeam();

        // The lines' buffers grow to a whole chained swarm now, not at a peak in battle.
        for (var i = 0; i < myLevels.Length; i++)
        {
            if (myLevels[i].MyLaserSetUp.line is { } line)
            {
                var count = line.PositionCount;
                line.SetPositionCount(beam.Length);
                line.SetPositionCount(count);
            }
        }
    }

    protected override void BeginAttack()
    {
        var setUp = CurrentSetUp;
        if (setUp is null)
        {
            return;
        }

        setUp.generalParent?.SetActive(true);
        setUp.muzzleFlash?.Play();
        setUp.hitFx?.Play();
    }

    protected override void AddAttackTarget(EnemyCore target) => AddRicochetTarget(target);

    protected override bool HasLiveTarget() => currentTargets.Count > 0 && Exists(currentTargets[0]);

    protected override void AttackFrame()
    {
        OnLaserHit?.Invoke(currentTargets[0]);
        DrawBeam();
    }

    protected override void DealDamage()
    {
        var damage = GetProjectileDamage();
        for (var i = 0; i < currentTargets.Count; i++)
        {
            var enemy = currentTargets[i];
            if (!Exists(enemy))
            {
                continue;
            }

            ApplyEffectsOnTarget(enemy);
            enemy.GetComponent<IDamageable>()?.TakeDamage(damage, this);
        }
    }

    protected override void FinishAttack()
    {
        currentTargets.Clear();
        HideBeam();
    }

    private LaserTurretLevel.LaserSetUp? CurrentSetUp =>
        CurrentLvl >= 0 && CurrentLvl < myLevels.Length ? myLevels[CurrentLvl].MyLaserSetUp : null;

    private void LevelChanged()
    {
        StopAttack();
        currentTargets.Clear();
        HideBeam();
    }

    private void HideBeam()
    {
        for (var i = 0; i < myLevels.Length; i++)
        {
            var setUp = myLevels[i].MyLaserSetUp;
            setUp.generalParent?.SetActive(false);
            setUp.hitFx?.Stop();
        }
    }

    private void DrawBeam()
    {
        var setUp = CurrentSetUp;
        var line = setUp?.line;
        if (line is null)
        {
            return;
        }

        var count = 1;
        if (beam.Length < currentTargets.Count + 1)
        {
            Array.Resize(ref beam, currentTargets.Count + 4);
        }

        beam[0] = line.Transform.Position;
        for (var i = 0; i < currentTargets.Count; i++)
        {
            if (Exists(currentTargets[i]))
            {
                beam[count++] = currentTargets[i].GetBodyCenter();
            }
        }

        line.SetPositions(beam.AsSpan(0, count));
        if (setUp!.hitFx is { } hit && count > 1)
        {
            hit.Transform.Position = beam[1];
        }
    }
}
