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

    /// <summary>A level with a turret held over an equal one, to look at the drop preview.</summary>
    MergePreview,

    /// <summary>A level with a booster card held over a turret.</summary>
    BoostPreview,

    /// <summary>A level played for a while, then won, with its report page open.</summary>
    CompleteReport,

    /// <summary>A level played for a while, then lost, with its report page open.</summary>
    FailedReport,
}
