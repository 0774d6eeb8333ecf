namespace Swarmline.Game.Flow;

/// <summary>What the launch options open at once, to look at a screen without playing up to it.</summary>
public enum LaunchView
{
    /// <summary>The menu, or the level when one was asked for.</summary>
    None,
    BattleTab,
    TowersTab,
    ShopTab,
    BoostersTab,
    StationTab,

    /// <summary>The turret tab with the upgrade window open on its first card.</summary>
    UpgradeTower,
    Settings,
    Quit,
    LevelComplete,
    LevelFailed,

    /// <summary>A level started at once with four turret cards dealt into the hand.</summary>
    Hand,
}
