using System;
using Newtonsoft.Json;
using Swarmline.Game.Combat;

namespace Swarmline.Game.Boosters;

/// <summary>Every kill by the turret sets off an explosion at the enemy.</summary>
public sealed class BlastChip : BoosterCardConfig
{
    /// <summary>World units.</summary>
    public float explosionRadius = 2.5f;

    /// <summary>Damage to every enemy in the radius.</summary>
    public float explosionDamage;

    /// <summary>Status effects put on the enemies the explosion hits, written as effect ids.</summary>
    [JsonProperty(ItemConverterType = typeof(StatusEffectReferenceConverter))]
    public StatusEffectData?[] effects = Array.Empty<StatusEffectData?>();

    public override void SaveDefaultValues()
    {
        basicValues["explosionRadius"] = explosionRadius;
        basicValues["explosionDamage"] = explosionDamage;
    }

    protected override void CopyOwnedData()
    {
        base.CopyOwnedData();
        effects = (StatusEffectData?[])effects.Clone();
    }
}
