namespace Swarmline.Game.Turrets;

/// <summary>What a press on a placed turret came to in a frame.</summary>
public enum TurretPress
{
    None,

    /// <summary>Held past the tap window or moved: the turret is picked up.</summary>
    PickUp,

    /// <summary>Released quickly where it began: the turret's popup opens.</summary>
    Tap,
}
