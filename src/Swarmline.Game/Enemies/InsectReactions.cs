/*
 * Listens to the bug's damage event from Start until OnDestroy and answers hits by asking the core
 * for its Damage animation.
 */
using Swarmline.Game.Combat;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Enemies;

/// <summary>Makes the body flinch on every hit it survives, through the animation's "Damage" trigger.</summary>
public sealed class InsectReactions : Component
{
    private EnemyCore? core;
    private DamageableComponent? damageable;

    protected override void Start()
    {
        core = GetComponent<EnemyCore>();
        damageable = core?.Damageable;
        if (damageable is not null)
        {
            damageable.OnDamageTaken += Flinch;
        }
    }

    protected override void OnDestroy()
    {
        // Null if Start never ran or found no damageable, so nothing was subscribed.
        if (damageable is not null)
        {
            damageable.OnDamageTaken -= Flinch;
        }
    }

    private void Flinch(float damage, IAttacker? sender)
    {
        // The Damage motion poses strikers at zero strike, so a flinch during an attack would cut
        // it short.
        if (core is { IsDead: false, IsAttacking: false })
        {
            core.PlayAnimation(EnemyCore.AnimationType.Damage);
        }
    }
}
