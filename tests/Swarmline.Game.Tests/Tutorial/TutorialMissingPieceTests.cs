using System.Linq;
using Swarmline.Game.Config;
using Swarmline.Game.Progression;
using Swarmline.Game.UI;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.Tutorial;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Tutorial;

public class TutorialMissingPieceTests
{
    // One error line, then the game as it is without a tutorial: no tutorial flag, animations on, the save marked so it does not come back.
    private static void AssertEndedCleanly(TestHost host, string fragment)
    {
        Assert.Equal(1, host.Log.Count("[Tutorial]", LogLevel.Error));
        Assert.True(host.Log.Contains(fragment));
        Assert.Null(TutorialManager.Instance);
        Assert.False(GameHost.Game.IsTutorial);
        Assert.False(GameHost.Game.SkipUiAnimations);
        Assert.True(Saves.Data.TutorialIsCompleted);
    }

    // A grid too small for the marked cell ends the tutorial when the drag is to be shown, and the waves come all the same.
    [Fact]
    public void A_grid_without_the_marked_cell_ends_the_tutorial_and_the_waves_start()
    {
        using var host = Guide.Boot();
        var cells = Battle.Grid.CellsList;
        cells.RemoveRange(TutorialManager.FirstTurretCell, cells.Count - TutorialManager.FirstTurretCell);
        Guide.TapAnywhere(host);
        Lottery.Take(host);
        host.Step(2);

        AssertEndedCleanly(host, "cell 11");
        Assert.True(host.StepUntil(() => GameHost.Enemies.ActiveEnemies.Count > 0, 60 * 30));
        Assert.False(GameHost.Game.IsPaused);
    }

    // A level-complete window without its continue button ends the tutorial when the level is won, and the window stays for the player.
    [Fact]
    public void A_result_window_without_continue_ends_the_tutorial_after_the_level()
    {
        using var host = Guide.Boot();
        Guide.ThroughTheMerge(host);
        Menu.Windows.LevelComplete!.ContinueButton = null;

        Guide.WinLevel(host);
        host.Step(2);

        AssertEndedCleanly(host, "continue");
        Assert.True(Menu.Windows.LevelComplete.Opened);
    }

    // An upgrade list without the laser's card ends the tutorial in the menu; the tab stays the player's.
    [Fact]
    public void An_upgrade_list_without_the_laser_ends_the_tutorial_in_the_menu()
    {
        using var host = Guide.Boot();
        Guide.ThroughTheMerge(host);
        Guide.WinLevel(host);
        Guide.WaitForStep(host, 9);
        Menu.Click(host, Menu.Windows.LevelComplete!.ContinueButton!);
        Guide.WaitForStep(host, 11);
        CardsConfig.Instance!.TurretCards.Single(c => c.Id == TutorialManager.UpgradeCardId).Id = "card_laser_renamed";

        Menu.Click(host, Menu.View.TowersUpgradeBtn!);
        host.Step();

        AssertEndedCleanly(host, TutorialManager.UpgradeCardId);
        Assert.Equal(MenuView.TabType.TowersUpgrade, Menu.View.SelectedTab);
    }

    // Losing the first level during the tutorial ends it, so that the restart brings the waves as in any level.
    [Fact]
    public void A_lost_first_level_ends_the_tutorial_and_its_restart_has_waves()
    {
        using var host = Guide.Boot();
        Guide.ThroughTheMerge(host);

        GameHost.Gameplay.Station!.TakeDamage(1e9f, null);
        host.Step(2);
        Assert.True(GameHost.Game.IsLevelFailed);
        Assert.Null(TutorialManager.Instance);
        Assert.False(GameHost.Game.IsTutorial);
        Assert.Equal(0, host.Log.Count("[Tutorial]", LogLevel.Error));

        Menu.Windows.LevelFailed!.RestartBtnClick();
        Assert.True(host.StepUntil(() => GameHost.Enemies.ActiveEnemies.Count > 0, 60 * 30));
    }
}
