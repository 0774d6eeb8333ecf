using Swarmline.Game.Combat;

namespace Swarmline.Game.Boosters;

/// <summary>Heals the turret on every kill.</summary>
public sealed class SelfRepairChip : BoosterCardConfig, IKillReactiveBooster
{
    private const string Key = "healHpPercentage";

    /// <summary>Percent of the turret's maximum hit points healed per kill.</summary>
    public float healHpPercentage = 5f;

    public override void SaveDefaultValues() => basicValues[Key] = healHpPercentage;

    public override void UpgradeBooster()
    {
        base.UpgradeBooster();
        healHpPercentage += GetStep(Key);
    }

    /// <summary>A share of the maximum at the turret's level; <c>Heal</c> keeps it at most the maximum.</summary>
    public void OnKill(IAttacker sender, IAttacker killedEnemy)
    {
        if (Turret is { } turret && turret.CurrentHp < turret.MaxHp)
        {
            turret.Heal(turret.MaxHp / 100f * healHpPercentage);
        }
    }
}
