namespace Swarmline.Game.Combat;

/// <summary>Who fired a projectile: where its damage comes from and who gets the kill.</summary>
public interface IProjectileOwner
{
    float GetProjectileDamage();

    IAttacker GetAttacker();
}
