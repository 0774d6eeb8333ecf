namespace Swarmline.Game.Combat;

/// <summary>An owner whose own damage a status effect can borrow (shooting turrets).</summary>
public interface IStatusEffectOwner
{
    float GetEffectDamage();
}
