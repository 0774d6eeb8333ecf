namespace Swarmline.Game.Config;

/// <summary>Base stats of one enemy kind, before the difficulty curves.</summary>
public sealed partial class EnemyConfigBase
{
    /// <summary>Label for designers; not read by the game.</summary>
    public string? Name;

    public EnemyType Type = EnemyType.Mantis;

    /// <summary>World units per second.</summary>
    public float MoveSpeed = 0.7f;

    /// <summary>Hit points.</summary>
    public float Health = 100f;

    /// <summary>Damage of one attack.</summary>
    public float Damage = 5f;

    /// <summary>Seconds between attacks.</summary>
    public float AttackDelay = 1f;

    /// <summary>Coins paid when a turret kills it.</summary>
    public int CoinsPerKill = 10;

    public EnemyConfigBase Copy() => (EnemyConfigBase)MemberwiseClone();
}
