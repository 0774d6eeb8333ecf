using Swarmline.Game.Enemies;
using Swarmline.Platform.Rendering;

namespace Swarmline.Game.Combat;

/// <summary>
/// Slows the enemy's walk and animation, lengthens its attack delay by the same factor and shows a special material.
/// Removing it restores the config's values, not the ones from before the slow.
/// </summary>
public sealed class SlowEffect : StatusEffectBase
{
    private float slowMultiplier;
    private Material? slowMaterial;
    private readonly VisualEffectOverrider visualOverrider = new();
    private float oldAnimatorSpeed = 1f;

    public SlowEffect(float slowMultiplier, float duration, Material? slowMaterial)
        : base(StatusEffectData.StatusEffectType.Slow, duration)
    {
        this.slowMultiplier = slowMultiplier;
        this.slowMaterial = slowMaterial;
    }

    public float SlowMultiplier => slowMultiplier;

    /// <summary>Sets an ended effect up again as the constructor does.</summary>
    internal void Renew(float multiplier, float seconds, Material? material)
    {
        slowMultiplier = multiplier;
        duration = seconds;
        slowMaterial = material;
        oldAnimatorSpeed = 1f;
        target = null;
        Owner = null;
    }

    public override void Apply(EnemyCore target, IAttacker? owner)
    {
        base.Apply(target, owner);
        target.MovementSpeed = target.Config.MoveSpeed * slowMultiplier;
        // A slowed enemy attacks less often: its delay grows as its speed shrinks.
        if (slowMultiplier > 0f)
        {
            target.AttackDelay /= slowMultiplier;
        }

        if (target.Animator is { } animator)
        {
            oldAnimatorSpeed = animator.Speed;
            animator.Speed *= slowMultiplier;
        }

        visualOverrider.Apply(target.SceneObject, slowMaterial);
    }

    public override void Remove()
    {
        if (target is null)
        {
            return;
        }

        target.MovementSpeed = target.Config.MoveSpeed;
        if (target.Animator is { } animator)
        {
            animator.Speed = oldAnimatorSpeed;
        }

        target.AttackDelay = target.Config.AttackDelay;
        visualOverrider.Revert(target.SceneObject);
    }
}
