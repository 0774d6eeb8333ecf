using Swarmline.Game.Services;

namespace Swarmline.Game.Combat;

/// <summary>Damage at fixed intervals (burning, acid).</summary>
public sealed class TickingDamageEffect : StatusEffectData
{
    /// <summary>Damage of one tick; replaced by the owner's damage when <see cref="TakeDamageFromOwner"/> is set.</summary>
    public float DamagePerTick = 10f;

    /// <summary>Seconds between ticks; the first tick comes one interval after the application.</summary>
    public float TickInterval = 1f;

    /// <summary>Tick with the owning turret's current damage; only for shooting turrets.</summary>
    public bool TakeDamageFromOwner;

    /// <summary>Pooled effect attached to the enemy while it lasts.</summary>
    public ObjectPool.PoolObjectType Vfx = ObjectPool.PoolObjectType.None;

    public TickingDamageEffect() => EffectType = StatusEffectType.TickingDamage;

    public override IStatusEffect CreateRuntimeEffect() => new BurnEffect(this);

    private protected override bool Renew(StatusEffectBase effect)
    {
        if (effect is not BurnEffect burn)
        {
            return false;
        }

        burn.Renew(this);
        return true;
    }
}
