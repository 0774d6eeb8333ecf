using Swarmline.Game.Enemies;
using Swarmline.Game.Flow;
using Swarmline.Game.Services;

namespace Swarmline.Game.Combat;

/// <summary>Damage at fixed intervals; the first tick comes one interval after the application, the rest of an interval is dropped.</summary>
public sealed class BurnEffect : StatusEffectBase
{
    private ObjectPool.PoolObjectType burnFx;
    private float damagePerTick;
    private float tickInterval;
    private float tickTimer;
    private IDamageable? damageableTarget;
    private Poolable? fireFx;

    public BurnEffect(TickingDamageEffect data)
        : base(StatusEffectData.StatusEffectType.TickingDamage, data.Duration) => Renew(data);

    public bool TakeDamageFromOwner { get; private set; }

    /// <summary>Damage of one tick as applied (the owner's damage when borrowed).</summary>
    public float DamagePerTick => damagePerTick;

    public override void Apply(EnemyCore target, IAttacker? owner)
    {
        base.Apply(target, owner);
        tickTimer = 0f;
        damageableTarget = target.Damageable;

        // Only shooting turrets lend their damage; any other owner keeps the data's tick damage.
        if (TakeDamageFromOwner && owner is IStatusEffectOwner lender)
        {
            damagePerTick = lender.GetEffectDamage();
        }

        if (burnFx != ObjectPool.PoolObjectType.None && GameplayManager.Instance?.ObjectsPool is { } pool)
        {
            fireFx = pool.GetFromPool(burnFx, target.GetBodyCenter());
            fireFx?.Transform.SetParent(target.Transform);
        }
    }

    /// <summary>Sets the effect up from <paramref name="data"/> as new, also after it ended.</summary>
    internal void Renew(TickingDamageEffect data)
    {
        duration = data.Duration;
        damagePerTick = data.DamagePerTick;
        tickInterval = data.TickInterval;
        TakeDamageFromOwner = data.TakeDamageFromOwner;
        burnFx = data.Vfx;
        tickTimer = 0f;
        damageableTarget = null;
        target = null;
        Owner = null;
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        tickTimer += deltaTime;
        if (tickTimer >= tickInterval)
        {
            damageableTarget?.TakeDamage(damagePerTick, Owner);
            tickTimer = 0f;
        }
    }

    public override void Remove()
    {
        if (fireFx is not null && fireFx.IsAlive)
        {
            fireFx.ReturnToPool();
        }

        fireFx = null;
    }
}
