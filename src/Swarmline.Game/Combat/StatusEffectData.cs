namespace Swarmline.Game.Combat;

/// <summary>
/// A timed effect put on enemies. The asset is shared read-only; every application makes its own
/// runtime effect from it.
/// </summary>
public abstract partial class StatusEffectData
{
    /// <summary>Key by which cards and boosters name this effect in their files.</summary>
    public string Id = "effect_";

    public StatusEffectType EffectType;

    /// <summary>Seconds of game time the effect lasts.</summary>
    public float Duration;

    /// <summary>A fresh runtime effect for one application; none when the data cannot make one.</summary>
    public abstract IStatusEffect? CreateRuntimeEffect();
}
