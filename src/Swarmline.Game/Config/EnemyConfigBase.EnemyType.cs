namespace Swarmline.Game.Config;

public sealed partial class EnemyConfigBase
{
    /// <summary>Enemy kinds; the names also name their templates ("Prefabs/Enemies/Enemy_{0}").</summary>
    public enum EnemyType
    {
        Mantis = 0,
        Melee = 1,
        Spider = 2,
        Toxic = 3,
        Wasp = 4,
        Ant = 5,
        Rhino = 6,
        Scorpio = 7,
        ToxicMommy = 8,
        Training = 999,
    }
}
