using Swarmline.Game.Enemies;

namespace Swarmline.Game.Combat;

/// <summary>Timing shared by every effect: it expires once its timer reaches its duration.</summary>
public abstract class StatusEffectBase : IStatusEffect
{
    /// <summary>The enemy the effect runs on; none before <see cref="Apply"/>.</summary>
    protected EnemyCore? target;

    /// <summary>Seconds of game time the effect lasts.</summary>
    protected float duration;

    /// <summary>Seconds of game time since the application.</summary>
    protected float timer;

    protected StatusEffectBase(StatusEffectData.StatusEffectType effectType, float duration)
    {
        EffectType = effectType;
        this.duration = duration;
    }

    public IAttacker? Owner { get; protected set; }

    /// <summary>The data this effect was rented from, which takes it back once removed; none for an effect made directly.</summary>
    internal StatusEffectData? Source { get; set; }

    public virtual StatusEffectData.StatusEffectType EffectType { get; }

    public virtual bool IsExpired => duration <= timer;

    public virtual void Apply(EnemyCore target, IAttacker? owner)
    {
        this.target = target;
        Owner = owner;
        timer = 0f;
    }

    public virtual void Update(float deltaTime) => timer += deltaTime;

    public virtual void Remove()
    {
    }
}
