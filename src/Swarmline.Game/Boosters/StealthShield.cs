namespace Swarmline.Game.Boosters;

/// <summary>Hides the turret from the enemies.</summary>
public sealed class StealthShield : BoosterCardConfig
{
    /// <summary>Resource key of the material the turret shows while hidden.</summary>
    public string? stealthMaterial;

    /// <summary>Name of the layer the turret moves to, outside the enemies' attack mask.</summary>
    public string stealthLayer = "Stealth";

    /// <summary>The shield has no parameter that stacks.</summary>
    public override void SaveDefaultValues()
    {
    }
}
