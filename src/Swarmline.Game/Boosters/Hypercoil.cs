namespace Swarmline.Game.Boosters;

/// <summary>Shortens the pause between attacks.</summary>
public sealed class Hypercoil : FactorStatBooster
{
    /// <summary>Factor on the pause between attacks; each stack takes a step off, never below 0.001.</summary>
    public float pauseBeetwenAttacksMultiplier = 0.5f;

    public Hypercoil()
        : base("pauseBeetwenAttacks", "Pause", static s => s.PauseBeetwenAttacks, lowers: true)
    {
    }

    public override float Factor
    {
        get => pauseBeetwenAttacksMultiplier;
        set => pauseBeetwenAttacksMultiplier = value;
    }
}
