namespace Swarmline.Game.Boosters;

/// <summary>Lowers the damage the turret takes.</summary>
public sealed class ArmorPlating : StatBooster
{
    /// <summary>Factor on incoming damage; each stack takes a step off, never below 0.001.</summary>
    public float incomingDamageMult = 0.75f;
}
