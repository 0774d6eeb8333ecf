/*
 * Identifies a station upgrade track across config, panel and saved levels.
 */
namespace Swarmline.Game.Progression;

public sealed partial class StationUpgradeConfig
{
    public enum StationGradeType
    {
        None = 0,
        Armor = 1,
        Damage = 2,
    }
}
