using System;
using Swarmline.Game.Config;
using Swarmline.Game.Services;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Combat;

/// <summary>A pooled area, such as an acid puddle, that puts its effects on enemies entering it; a kind already running on an enemy is skipped.</summary>
public sealed class EffectsApplyerTrigger : Poolable
{
    /// <summary>Layers of the volumes it affects.</summary>
    public LayerMask layersToApply = GameLayers.Mask(GameLayers.Enemy);

    public StatusEffectData?[] effects = Array.Empty<StatusEffectData?>();

    private IAttacker? owner;

    public IAttacker? Owner => owner;

    public void Init(IAttacker? owner) => this.owner = owner;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!layersToApply.Contains(other.Layer))
        {
            return;
        }

        var status = other.GetComponentInParent<EnemyStatusController>();
        if (status is null)
        {
            return;
        }

        for (var i = 0; i < effects.Length; i++)
        {
            status.TryApply(effects[i], owner);
        }
    }
}
