using System;
using System.Collections.Frozen;
using System.Collections.Generic;
using Swarmline.Game.Boosters;
using Swarmline.Game.Combat;
using Swarmline.Game.Config;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content;

/// <summary>
/// The fixed list of types that a "kind" field in a configuration file may name. Files never name
/// a type themselves, so content cannot make the game build anything else.
/// </summary>
public static class ConfigKinds
{
    public static readonly IReadOnlyDictionary<string, Type> Cards = new Dictionary<string, Type>
    {
        ["Turret"] = typeof(TurretCardConfigBase),
        ["SimpleShootingTurret"] = typeof(SimpleShootingTurretConfig),
        ["ProlonogableAttackTurret"] = typeof(ProlonogableAttackTurretConfig),
        ["ArmorMatrix"] = typeof(ArmorMatrix),
        ["ArmorPlating"] = typeof(ArmorPlating),
        ["DoubleTap"] = typeof(DoubleTap),
        ["Hypercoil"] = typeof(Hypercoil),
        ["ImpactCore"] = typeof(ImpactCore),
        ["ProfitChip"] = typeof(ProfitChip),
        ["RangeAmplifier"] = typeof(RangeAmplifier),
        ["RegenNode"] = typeof(RegenNode),
        ["BlastChip"] = typeof(BlastChip),
        ["SelfRepairChip"] = typeof(SelfRepairChip),
        ["EliminationChip"] = typeof(EliminationChip),
        ["MomentumCore"] = typeof(MomentumCore),
        ["StealthShield"] = typeof(StealthShield),
        ["RicochetNode"] = typeof(RicochetNode),
    }.ToFrozenDictionary();

    public static readonly IReadOnlyDictionary<string, Type> StatusEffects = new Dictionary<string, Type>
    {
        ["Slow"] = typeof(SlowEffectData),
        ["TickingDamage"] = typeof(TickingDamageEffect),
    }.ToFrozenDictionary();

    /// <summary>Lets the resource store read the polymorphic assets; called once at boot.</summary>
    public static void Register(ResourceStore resources)
    {
        resources.AddConverter(new KindConverter<CardConfigBase>(Cards));
        resources.AddConverter(new KindConverter<StatusEffectData>(StatusEffects));
    }
}
