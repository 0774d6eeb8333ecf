namespace Swarmline.Game.Combat;

public abstract partial class StatusEffectData
{
    /// <summary>An enemy holds at most one running effect of each type.</summary>
    public enum StatusEffectType
    {
        None = 0,
        Slow = 1,
        TickingDamage = 2,
    }
}
