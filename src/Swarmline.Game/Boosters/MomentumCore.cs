using Swarmline.Game.Turrets;

namespace Swarmline.Game.Boosters;

/// <summary>Each kill shortens the pause between attacks for a while.</summary>
public sealed class MomentumCore : StatBooster
{
    /// <summary>Factor on the pause between attacks during a boost.</summary>
    public float pauseBeetwenAttacksMult = 0.75f;

    /// <summary>Seconds of game time a boost lasts after the last kill.</summary>
    public float duration = 1f;

    public override void SaveDefaultValues()
    {
        basicValues["pauseBeetwenAttacks"] = pauseBeetwenAttacksMult;
        basicValues["duration"] = duration;
    }

    /// <summary>The boost follows kills, not the application, so nothing changes here.</summary>
    public override void ApplyStatChanges(TurretBase turret)
    {
    }
}
