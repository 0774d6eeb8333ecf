using Swarmline.Game.Enemies;

namespace Swarmline.Game.Combat;

/// <summary>A running effect on one enemy, made fresh from its data for every application.</summary>
public interface IStatusEffect
{
    StatusEffectData.StatusEffectType EffectType { get; }

    bool IsExpired { get; }

    void Apply(EnemyCore target, IAttacker? owner);

    /// <param name="deltaTime">Seconds of game time of this frame.</param>
    void Update(float deltaTime);

    void Remove();
}
