using Swarmline.Game.Turrets;

namespace Swarmline.Game.Boosters;

/// <summary>Heals the turret over time.</summary>
public sealed class RegenNode : TickingBooster
{
    private const string Key = "healPerSecond";

    /// <summary>Hit points healed per second of game time.</summary>
    public float healPerSecond = 5f;

    public override void SaveDefaultValues() => basicValues[Key] = healPerSecond;

    /// <summary>The next tick heals at the new rate.</summary>
    public override void UpgradeBooster()
    {
        base.UpgradeBooster();
        healPerSecond += GetStep(Key);
    }

    // A paused frame, or a turret at full health, has nothing to heal; skipping it spares the bar's redraw.
    public override void OnTick(TurretBase turret, float deltaTime)
    {
        var amount = healPerSecond * deltaTime;
        if (amount > 0f && turret.CurrentHp < turret.MaxHp)
        {
            turret.Heal(amount);
        }
    }
}
