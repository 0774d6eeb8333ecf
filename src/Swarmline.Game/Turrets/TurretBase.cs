using Swarmline.Game.Config;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Turrets;

/// <summary>What every turret on the field shares: its kind, its merge level and its own copy of its card data.</summary>
public class TurretBase : Component
{
    /// <summary>The kind; merging needs equal kinds. The station's own guns are <see cref="TurretCardConfigBase.TurretType.None"/>.</summary>
    public TurretCardConfigBase.TurretType TypeOfTurret = TurretCardConfigBase.TurretType.None;

    /// <summary>This turret's own copy of its card data.</summary>
    public CardConfigBase? Config;

    /// <summary>Merge level, from 0.</summary>
    public int CurrentLvl { get; private set; }

    /// <summary>The card data as a turret card, or none.</summary>
    public TurretCardConfigBase? turretConfig => Config as TurretCardConfigBase;

    public virtual TurretCardConfigBase.Stats? stats => turretConfig?.TurretStats;

    /// <summary>Coins this turret adds to each kill: the stat at the current level from its own base.</summary>
    public float AdditionalCoinsPerKill => stats is { } s ? s.AdditionalCoinsPerKill.GetCurrentValue(CurrentLvl, s.AdditionalCoinsPerKill.BasicValue) : 0f;

    public void SetLevel(int targetLevel) => CurrentLvl = targetLevel;

    /// <summary>Runs once, the first time the turret lands on a cell.</summary>
    public virtual void OnFirstPlaced()
    {
    }
}
