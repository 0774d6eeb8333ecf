using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Combat;
using Swarmline.Game.Enemies;
using Swarmline.Game.Flow;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Turrets;

/// <summary>
/// Strikes its target with lightning that jumps on to the nearest enemies not struck yet, losing
/// some strength at every jump. Instant hits, good against loose groups; more jumps per level.
/// </summary>
public sealed class TurretTesla : ShootingTurretBase
{
    public TeslaTurretLevel[] myLevels = Array.Empty<TeslaTurretLevel>();

    /// <summary>Jumps after the first strike, by merge level; levels past the table use its last entry.</summary>
    public int[] chainJumps = { 1, 2, 3 };

    /// <summary>World units a bolt can jump from one enemy to the next.</summary>
    public float chainRadius = 2.6f;

    /// <summary>Share of the damage left after each jump.</summary>
    public float chainFalloff = 0.75f;

    /// <summary>Raised for every enemy struck (boosters hook here).</summary>
    public Action<EnemyCore>? OnTeslaShoot;

    // Room for a chained swarm from the start, so no strike grows them mid-battle.
    private readonly List<EnemyCore> currentTargets = new(EnemiesManager.SwarmPeak);
    private readonly List<Collider> overlap = new(2 * EnemiesManager.SwarmPeak);

    /// <summary>The enemies of the strike in progress, in the order struck.</summary>
    public List<EnemyCore> CurrentTargets => currentTargets;

    /// <summary>Adds an enemy to the strike in progress; each enemy once.</summary>
    public void AddTarget(EnemyCore enemy)
    {
        if (!EnemyCore.Holds(currentTargets, enemy))
        {
            currentTargets.Add(enemy);
        }
    }

    public override void EndShooting()
    {
        for (var i = 0; i < myLevels.Length; i++)
        {
            var bolts = myLevels[i].lighteningSetup.Lightenings;
            for (var j = 0; j < bolts.Count; j++)
            {
                bolts[j].Hide();
            }
        }
    }

    public override void Shoot(EnemyCore target)
    {
        OnShoot?.Invoke();
        var setUp = CurrentLvl >= 0 && CurrentLvl < myLevels.Length ? myLevels[CurrentLvl].lighteningSetup : null;
        setUp?.MuzzleFlash?.Play();
        var origin = setUp?.MuzzleFlash?.Transform.Position ?? CurrentLevelView?.Pivot?.Position ?? Transform.Position;
        currentTargets.Clear();
        AddTarget(target);
        var jumpsLeft = chainJumps.Length == 0 ? 0 : chainJumps[Math.Clamp(CurrentLvl, 0, chainJumps.Length - 1)];
        var damage = GetProjectileDamage();
        var from = origin;
        for (var i = 0; i < currentTargets.Count; i++)
        {
            var enemy = currentTargets[i];
            if (!Exists(enemy))
            {
                continue;
            }

            var at = enemy.GetBodyCenter();
            if (setUp is not null && i < setUp.Lightenings.Count)
            {
                setUp.Lightenings[i].Strike(from, at);
            }

            from = at;
            if (jumpsLeft > 0 && i == currentTargets.Count - 1 && FindNextJump(enemy) is { } next)
            {
                currentTargets.Add(next);
                jumpsLeft--;
            }

            ApplyEffectsOnTarget(enemy);
            enemy.GetComponent<IDamageable>()?.TakeDamage(damage, this);
            OnTeslaShoot?.Invoke(enemy);
            damage *= chainFalloff;
        }
    }

    protected override void Awake()
    {
        Levels = myLevels;
        base.Awake();
        EndShooting();
    }

    /// <summary>
    /// The nearest living enemy within <see cref="chainRadius"/> of <paramref name="from"/> not struck
    /// yet; of enemies as near, the one whose volume was made first, as a look in creation order finds it.
    /// </summary>
    private EnemyCore? FindNextJump(EnemyCore from)
    {
        overlap.Clear();
        var center = from.Transform.Position;
        Physics.OverlapSphereByObject(center, chainRadius, GameLayers.Mask(GameLayers.Enemy), overlap);
        EnemyCore? best = null;
        var bestDistance = float.MaxValue;
        var bestKey = long.MinValue;
        for (var i = 0; i < overlap.Count; i++)
        {
            var enemy = overlap[i].SceneObject.GetComponent<EnemyCore>();
            if (!Exists(enemy) || EnemyCore.Holds(currentTargets, enemy!))
            {
                continue;
            }

            var d = Vector3.DistanceSquared(enemy!.Transform.Position, center);
            var key = overlap[i].CreationOrder;
            if (d < bestDistance || (d == bestDistance && key < bestKey))
            {
                best = enemy;
                bestDistance = d;
                bestKey = key;
            }
        }

        return best;
    }
}
