namespace Swarmline.Game.Combat;

/// <summary>Anything that can kill and put on-hit effects on what it hits: turrets, enemies, the owners of explosions.</summary>
public interface IAttacker
{
    /// <summary>Told after <paramref name="killed"/> died of this attacker's damage.</summary>
    void OnKill(IAttacker killed);

    void ApplyEffectsOnTarget(IAttacker target);
}
