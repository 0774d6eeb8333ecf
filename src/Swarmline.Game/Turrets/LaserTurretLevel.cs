namespace Swarmline.Game.Turrets;

/// <summary>A laser's level: its beam.</summary>
public sealed partial class LaserTurretLevel : TurretLevel
{
    public LaserSetUp MyLaserSetUp = new();
}
