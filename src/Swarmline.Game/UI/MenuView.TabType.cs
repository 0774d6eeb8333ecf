namespace Swarmline.Game.UI;

public sealed partial class MenuView
{
    /// <summary>The menu's tabs, each with one content panel.</summary>
    public enum TabType
    {
        Battle = 0,
        TowersUpgrade = 1,
        Shop = 2,
        BoostersUpgrade = 3,
        StationUpgrade = 4,
    }
}
