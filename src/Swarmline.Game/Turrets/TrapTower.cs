using System;
using Swarmline.Game.Combat;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Services;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Turrets;

/// <summary>
/// A turret that never attacks: it draws the swarm's bites and, when its hit points run out,
/// blows up everything of the enemy layer within its range for its damage, leaving its cell free.
/// </summary>
public sealed class TrapTower : TurretBase, IAttacker
{
    public TrapTowerLevel[] myLevels = Array.Empty<TrapTowerLevel>();

    private Action? showLevel;
    private Action? clearLevelUpdate;

    /// <summary>The explosion's radius: the current range.</summary>
    public float explosionRadius => GetStatValue(TurretCardConfigBase.StatType.Range);

    /// <summary>The explosion's damage: the current damage.</summary>
    public float damage => GetStatValue(TurretCardConfigBase.StatType.Damage);

    public void OnKill(IAttacker killed)
    {
    }

    /// <summary>Puts the tower's on-hit effects on an enemy caught by its explosion; a kind already present is left alone.</summary>
    public void ApplyEffectsOnTarget(IAttacker target)
    {
        var effects = turretConfig?.GetCurrentEffects(CurrentLvl);
        if (effects is null || target is not EnemyCore enemy)
        {
            return;
        }

        var status = enemy.StatusController;
        if (status is null)
        {
            return;
        }

        for (var i = 0; i < effects.Length; i++)
        {
            status.TryApply(effects[i], this);
        }
    }

    protected override void Awake()
    {
        Levels = myLevels;
        base.Awake();
        OnLevelUpdate += showLevel ??= ShowLevel;
        OnDestroyAction += clearLevelUpdate ??= ClearLevelUpdate;
    }

    /// <summary>Explodes instead of the usual death; no failure check, no death effect.</summary>
    protected override void Die()
    {
        OnDestroyAction += RemoveFromGrid;
        AudioManager.Instance?.PlaySound(AudioManager.SoundType.Explosion);
        ExplosionUtility.Explode(Transform.Position, explosionRadius, damage, GameLayers.Mask(GameLayers.Enemy), this);
        var level = CurrentLvl >= 0 && CurrentLvl < myLevels.Length ? myLevels[CurrentLvl] : null;
        var fx = level?.ExplosiveFx;
        if (fx is not null)
        {
            fx.Transform.SetParent(null);
            fx.SetActive(true);
            fx.AddComponent<AutoDestroy>().Seconds = 3f;
        }

        World.Destroy(SceneObject);
    }

    private void ShowLevel() => UpdateView(Levels);

    private void ClearLevelUpdate() => OnLevelUpdate = null;
}
