using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Combat;

/// <summary>
/// Area damage: every damageable object whose volume lies within the radius on the mask's layers
/// takes the full damage once, whatever its distance, and the attacker's on-hit effects (and any
/// additional effects) go onto the enemies hit. Creating one runs it at once; hot paths use
/// <see cref="Explode"/>, which reuses instances and their buffers.
/// </summary>
public sealed class ExplosionUtility
{
    public Vector3 position;

    /// <summary>World units.</summary>
    public float radius;

    public float damage;

    public LayerMask mask;

    public IAttacker? attacker;

    /// <summary>Status effects put on every enemy hit besides the attacker's own; may be none.</summary>
    public StatusEffectData?[]? additionalEffects;

    private readonly List<Collider> colliders = new();
    private readonly List<IDamageable> hit = new();

    public ExplosionUtility(Vector3 position, float radius, float damage, LayerMask mask, IAttacker attacker, StatusEffectData?[]? additionalEffects = null)
    {
        Set(position, radius, damage, mask, attacker, additionalEffects);
        Execute();
    }

    /// <summary>An idle instance for <see cref="Explode"/>.</summary>
    public ExplosionUtility()
    {
    }

    /// <summary>Runs an explosion on a reused instance; explosions set off by its kills get instances of their own.</summary>
    public static void Explode(Vector3 position, float radius, float damage, LayerMask mask, IAttacker attacker, StatusEffectData?[]? additionalEffects = null)
    {
        var free = World.Current.GetOrCreate<Stack<ExplosionUtility>>();
        var explosion = free.Count > 0 ? free.Pop() : new ExplosionUtility();
        explosion.Set(position, radius, damage, mask, attacker, additionalEffects);
        explosion.Execute();
        explosion.attacker = null;
        explosion.additionalEffects = null;
        free.Push(explosion);
    }

    public void Execute()
    {
        colliders.Clear();
        hit.Clear();
        Physics.OverlapSphere(position, radius, mask, colliders);
        for (var i = 0; i < colliders.Count; i++)
        {
            var volume = colliders[i];
            var damageable = volume.SceneObject.GetComponentInParent<IDamageable>();
            if (damageable is null || hit.Contains(damageable))
            {
                continue;
            }

            hit.Add(damageable);
            damageable.TakeDamage(damage, attacker!);
            var target = volume.SceneObject.GetComponent<IAttacker>();
            if (attacker is not null && target is not null)
            {
                attacker.ApplyEffectsOnTarget(target);
            }

            if (additionalEffects is not null)
            {
                ApplyAdditional(volume);
            }
        }

        colliders.Clear();
        hit.Clear();
    }

    private void Set(Vector3 at, float r, float d, LayerMask m, IAttacker a, StatusEffectData?[]? effects)
    {
        position = at;
        radius = r;
        damage = d;
        mask = m;
        attacker = a;
        additionalEffects = effects;
    }

    private void ApplyAdditional(Collider volume)
    {
        var status = volume.SceneObject.GetComponentInParent<EnemyStatusController>();
        if (status is null || attacker is null)
        {
            return;
        }

        for (var i = 0; i < additionalEffects!.Length; i++)
        {
            status.TryApply(additionalEffects[i], attacker);
        }
    }
}
