using System;
using Newtonsoft.Json;
using Swarmline.Game.Combat;
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Game.Services;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Boosters;

/// <summary>Every kill by the turret sets off an explosion at the enemy.</summary>
public sealed class BlastChip : BoosterCardConfig, IKillReactiveBooster
{
    private const string RadiusKey = "explosionRadius";
    private const string DamageKey = "explosionDamage";

    /// <summary>World units.</summary>
    public float explosionRadius = 2.5f;

    /// <summary>Damage to every enemy in the radius.</summary>
    public float explosionDamage;

    /// <summary>Status effects put on the enemies the explosion hits, written as effect ids.</summary>
    [JsonProperty(ItemConverterType = typeof(StatusEffectReferenceConverter))]
    public StatusEffectData?[] effects = Array.Empty<StatusEffectData?>();

    public override void SaveDefaultValues()
    {
        basicValues[RadiusKey] = explosionRadius;
        basicValues[DamageKey] = explosionDamage;
    }

    public override void UpgradeBooster()
    {
        base.UpgradeBooster();
        explosionRadius += GetStep(RadiusKey);
        explosionDamage += GetStep(DamageKey);
    }

    /// <summary>A blast where the enemy fell; the turret is its attacker, so what the blast kills counts as the turret's (and may blow up in turn).</summary>
    public void OnKill(IAttacker sender, IAttacker killedEnemy)
    {
        if (killedEnemy is not Component body)
        {
            return;
        }

        var at = body.Transform.Position;
        GameplayManager.Instance?.ObjectsPool?.GetFromPool(ObjectPool.PoolObjectType.EnemiesExlopsionFx, at);
        ExplosionUtility.Explode(at, explosionRadius, explosionDamage, GameLayers.Mask(GameLayers.Enemy), sender, effects);
    }

    protected override void CopyOwnedData()
    {
        base.CopyOwnedData();
        effects = (StatusEffectData?[])effects.Clone();
    }
}
