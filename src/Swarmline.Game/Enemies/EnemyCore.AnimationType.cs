namespace Swarmline.Game.Enemies;

public partial class EnemyCore
{
    /// <summary>Reactions of the body; the names are also the animation triggers.</summary>
    public enum AnimationType
    {
        None = 0,
        Attack = 1,
        Damage = 2,
    }
}
