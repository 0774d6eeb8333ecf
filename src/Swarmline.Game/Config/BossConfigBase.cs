namespace Swarmline.Game.Config;

/// <summary>Factors that turn an enemy of a boss wave into its boss form.</summary>
public sealed class BossConfigBase
{
    public EnemyConfigBase.EnemyType Type = EnemyConfigBase.EnemyType.Mantis;

    public float MoveSpeedMult = 1f;

    public float HealthMult = 1f;

    public float DamageMult = 1f;

    /// <summary>Factor on the seconds between attacks.</summary>
    public float AttackDelayMult = 1f;

    /// <summary>Factor on the body's size.</summary>
    public float ScaleMult = 2f;

    /// <summary>Resource key of the skin texture that replaces the base colour map.</summary>
    public string? Texture;
}
