using System.Collections.Generic;
using Swarmline.Game.Enemies;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Combat;

/// <summary>
/// The running effects of one enemy, advanced every frame on game time and removed when they
/// expire. It does not refuse a second effect of a kind: callers test <see cref="HasEffect"/> first.
/// </summary>
public sealed class EnemyStatusController : Component
{
    // Room for one effect of each kind, made with the enemy rather than at its first hit.
    private readonly List<IStatusEffect> activeEffects = new(4);
    private EnemyCore? core;

    /// <summary>Running effects in order of application.</summary>
    public IReadOnlyList<IStatusEffect> ActiveEffects => activeEffects;

    protected override void Awake() => core = GetComponent<EnemyCore>();

    public void ApplyStatus(IStatusEffect effect, IAttacker? effectOwner)
    {
        core ??= GetComponent<EnemyCore>();
        if (core is null)
        {
            return;
        }

        effect.Apply(core, effectOwner);
        activeEffects.Add(effect);
        ResumeUpdates();
    }

    public bool HasEffect(StatusEffectData.StatusEffectType statusEffectType)
    {
        for (var i = 0; i < activeEffects.Count; i++)
        {
            if (activeEffects[i].EffectType == statusEffectType)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Makes the effect of <paramref name="data"/> and applies it unless one of its kind runs already.</summary>
    public bool TryApply(StatusEffectData? data, IAttacker? owner)
    {
        if (data is null || HasEffect(data.EffectType))
        {
            return false;
        }

        var effect = data.RentRuntimeEffect();
        if (effect is null)
        {
            return false;
        }

        ApplyStatus(effect, owner);
        return true;
    }

    protected override void Update()
    {
        // Most bugs carry no effect most of the time; the pass skips them until one is applied.
        if (activeEffects.Count == 0)
        {
            PauseUpdates();
            return;
        }

        var dt = Clock.DeltaTime;
        for (var i = activeEffects.Count - 1; i >= 0; i--)
        {
            var effect = activeEffects[i];
            effect.Update(dt);

            // A tick that killed the enemy deactivated it, and that took every effect off already.
            if (i >= activeEffects.Count)
            {
                return;
            }

            if (effect.IsExpired)
            {
                effect.Remove();
                activeEffects.RemoveAt(i);
                Recycle(effect);
            }
        }
    }

    /// <summary>Takes every effect off, so their pooled effects go back to the pool; called before the enemy is destroyed.</summary>
    public void RemoveAll()
    {
        for (var i = activeEffects.Count - 1; i >= 0; i--)
        {
            var effect = activeEffects[i];
            effect.Remove();
            Recycle(effect);
        }

        activeEffects.Clear();
    }

    // A dead enemy is deactivated and never updates again: undo its effects now, so their pooled
    // effects go back to the pool instead of being destroyed with the body at the next reset.
    protected override void OnDisable() => RemoveAll();

    private static void Recycle(IStatusEffect effect)
    {
        if (effect is StatusEffectBase { Source: { } source } pooled)
        {
            source.Recycle(pooled);
        }
    }
}
