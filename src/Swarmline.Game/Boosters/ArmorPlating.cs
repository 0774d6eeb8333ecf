namespace Swarmline.Game.Boosters;

/// <summary>Lowers the damage the turret takes.</summary>
public sealed class ArmorPlating : FactorStatBooster
{
    /// <summary>Factor on incoming damage; each stack takes a step off, never below 0.001.</summary>
    public float incomingDamageMult = 0.75f;

    public ArmorPlating()
        : base("incomingDamageMult", "Damage taken", static s => s.IncomingDamageMult, lowers: true)
    {
    }

    public override float Factor
    {
        get => incomingDamageMult;
        set => incomingDamageMult = value;
    }
}
