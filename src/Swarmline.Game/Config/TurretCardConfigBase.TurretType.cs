/*
 * Names the turret kinds: the name completes the template path and the value keys saved upgrade
 * levels.
 */
namespace Swarmline.Game.Config;

public partial class TurretCardConfigBase
{
    public enum TurretType
    {
        None = 0,
        Machinegun = 1,
        Laser = 2,
        Firethrower = 3,
        Tesla = 4,
        Freezer = 5,
        MissileLauncher = 6,
        Acid = 7,
        TowerTrap = 8,
        TowerShield = 9,
    }
}
