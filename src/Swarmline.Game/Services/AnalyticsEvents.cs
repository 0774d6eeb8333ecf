using System.Globalization;
using Swarmline.Game.Config;

namespace Swarmline.Game.Services;

/// <summary>The game's four events, with their parameter names and values in one place.</summary>
public static class AnalyticsEvents
{
    public const string LevelStarted = "level_started";
    public const string LevelComplete = "level_complete";
    public const string LevelFailed = "level_failed";
    public const string UpgradeTurret = "upgrade_turret";

    /// <param name="gameLevel">The save's count of completed levels as the level starts.</param>
    public static void SendLevelStarted(int gameLevel) => Analytics.Key(LevelStarted).Param(Number(gameLevel)).Send();

    /// <param name="gameLevel">The save's count after the win, which already counts the level just won.</param>
    public static void SendLevelComplete(int gameLevel) => Analytics.Key(LevelComplete).Param(Number(gameLevel - 1)).Send();

    /// <param name="gameLevel">The save's count; a lost level does not raise it.</param>
    public static void SendLevelFailed(int gameLevel) => Analytics.Key(LevelFailed).Param(Number(gameLevel)).Send();

    /// <param name="levelBefore">The turret's menu upgrade level before the purchase, from 0.</param>
    public static void SendUpgradeTurret(TurretCardConfigBase.TurretType type, int levelBefore) =>
        Analytics.Key(UpgradeTurret).Param(type.ToString(), Number(levelBefore + 2)).Send();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
