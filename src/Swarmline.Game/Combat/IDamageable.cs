namespace Swarmline.Game.Combat;

/// <summary>Anything that takes damage; projectiles and explosions look for it on what they hit.</summary>
public interface IDamageable
{
    /// <param name="sender">The attacker to credit, or none.</param>
    void TakeDamage(float damage, IAttacker? sender);
}
