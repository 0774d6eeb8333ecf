using Swarmline.Game.Config;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Turrets;

/// <summary>What every turret on the field shares: its kind, its merge level and its own copy of its card data.</summary>
public class TurretBase : Component
{
    /// <summary>The kind; merging needs equal kinds. The station's own guns are <see cref="TurretCardConfigBase.TurretType.None"/>.</summary>
    public TurretCardConfigBase.TurretType TypeOfTurret = TurretCardConfigBase.TurretType.None;

    /// <summary>Merge level, from 0.</summary>
    public int CurrentLvl { get; protected set; }

    /// <summary>This turret's own copy of its card data, or none.</summary>
    public TurretCardConfigBase? turretConfig { get; set; }

    public virtual TurretCardConfigBase.Stats? stats => turretConfig?.TurretStats;

    /// <summary>Coins this turret adds to each kill: the stat at the current level from its own base.</summary>
    public float AdditionalCoinsPerKill
    {
        get
        {
            var stat = stats?.AdditionalCoinsPerKill;
            return stat is null ? 0f : stat.GetCurrentValue(CurrentLvl, stat.BasicValue);
        }
    }

    /// <summary>Runs once, the first time the turret lands on a cell.</summary>
    public virtual void OnFirstPlaced()
    {
    }
}
