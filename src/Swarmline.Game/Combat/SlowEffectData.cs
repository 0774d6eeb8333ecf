using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Combat;

/// <summary>Slows an enemy's walk, attacks and animation, and shows a special material on it.</summary>
public sealed class SlowEffectData : StatusEffectData
{
    /// <summary>Factor on walking speed, attack delay and animation speed.</summary>
    public float SlowMultiplier = 0.5f;

    /// <summary>Resource key of the material shown while slowed.</summary>
    public string? slowMaterial;

    public SlowEffectData() => EffectType = StatusEffectType.Slow;

    public override IStatusEffect CreateRuntimeEffect() => new SlowEffect(SlowMultiplier, Duration, Material());

    private protected override bool Renew(StatusEffectBase effect)
    {
        if (effect is not SlowEffect slow)
        {
            return false;
        }

        slow.Renew(SlowMultiplier, Duration, Material());
        return true;
    }

    private Material? Material() => slowMaterial is { Length: > 0 } key ? Resources.Load<Material>(key) : null;
}
