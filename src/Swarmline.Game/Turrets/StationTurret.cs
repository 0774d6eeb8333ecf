using System.Collections.Generic;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;

namespace Swarmline.Game.Turrets;

/// <summary>
/// The gun on the station: never dragged or merged, takes no damage, ignores enemies still far
/// out, and hits as hard as the station's damage upgrade.
/// </summary>
public sealed class StationTurret : SimpleShootingTurret
{
    /// <summary>World units beyond the grid's origin, in depth, past which enemies are ignored.</summary>
    public const float ReachBeyondGrid = 2f;

    public override void EndShooting()
    {
    }

    public override float GetProjectileDamage()
    {
        var grade = StationUpgradeConfig.Instance?.GetGrade(StationUpgradeConfig.StationGradeType.Damage);
        return grade is null ? 0f : grade.GetCurrentValue(Saves.Data.StationDamageLvl).value;
    }

    /// <summary>Replaces the whole turret creation: no view holder, no damage, placed at once.</summary>
    protected override void Awake()
    {
        Levels = myLevels;
        Config = CardsConfig.Instance?.StationTurret!;
        OnFirstPlaced();
    }

    protected override void UpdateTargetEnemies(List<EnemyCore> enemiesInRange)
    {
        var grid = GameplayManager.Instance?.GridManager;
        if (grid is not null)
        {
            var limit = grid.Transform.Position.Z + ReachBeyondGrid;
            for (var i = enemiesInRange.Count - 1; i >= 0; i--)
            {
                if (enemiesInRange[i].Transform.Position.Z > limit)
                {
                    enemiesInRange.RemoveAt(i);
                }
            }
        }

        base.UpdateTargetEnemies(enemiesInRange);
    }
}
