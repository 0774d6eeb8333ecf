namespace Swarmline.Game.Config;

public partial class TurretCardConfigBase
{
    /// <summary>The four stats whose base follows the permanent upgrade level.</summary>
    public enum StatType
    {
        Damage = 0,
        PauseBeetwenAttacks = 1,
        Hp = 2,
        Range = 3,
    }
}
