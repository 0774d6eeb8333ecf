using System.IO;
using System.Linq;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.Turrets;
using Swarmline.Game.Tutorial;
using Swarmline.Game.UI;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Tutorial;

public class WholeTutorialTests
{
    private static Vector3 MarkedCell => Battle.Grid.CellsList[TutorialManager.FirstTurretCell].Transform.Position;

    // A new player, using only the pointer, is led from the greeting through placing, the lottery,
    // the merge, the won level and the menu to the battle tab; each step ends on what it asks for,
    // and the save remembers the tutorial as done.
    [Fact]
    public void A_new_player_goes_through_the_whole_tutorial_by_the_pointer()
    {
        using var host = Guide.Boot();
        var game = GameHost.Game;
        Assert.True(game.IsTutorial);
        Assert.True(game.SkipUiAnimations);
        Assert.Equal(TutorialManager.GreetingText, Guide.Manager.characterBlock.text!.Value);
        Assert.Equal(TutorialManager.ScriptLength, Guide.Manager.StepCount);

        // 1-2: the greeting is tapped away and the lottery deals the first card.
        Guide.TapAnywhere(host);
        Lottery.Take(host);
        Guide.WaitForStep(host, 3);
        var first = Guide.Manager.AdditionalVariables.Get<TurretBase>(TutorialManager.FirstTurretKey)!;
        Assert.Empty(GameHost.Enemies.ActiveEnemies);

        // 3: the first turret onto the cell next to the station; then the waves come.
        Battle.DragCard(host, Battle.Slot(0), MarkedCell);
        host.StepSeconds(0.5f);
        Assert.Same(first, Battle.Grid.GetTurretOn(MarkedCell));
        Assert.True(host.StepUntil(() => GameHost.Enemies.ActiveEnemies.Count > 0, 60 * 10));

        // 4-6: the bar fills, the lottery's first slot holds the same turret, it is taken.
        Assert.True(host.StepUntil(() => Lottery.Window.Opened, 60 * 120));
        Guide.WaitForStep(host, 5);
        Lottery.WaitForStop(host);
        Assert.Equal(first.Config.Id, Lottery.Slots[0].TargetConfig!.Id);
        Assert.All(Lottery.ActiveSlots(), s => Assert.IsAssignableFrom<TurretCardConfigBase>(s.TargetConfig));
        Lottery.Tap(host, Lottery.Slots[0]);
        host.StepSeconds(Lottery.LandSeconds);

        // 7: the merge, while the game waits.
        Guide.WaitForStep(host, 7);
        Assert.True(game.IsPaused);
        Battle.DragCard(host, Battle.Slot(0), first.Transform.Position);
        host.Step();
        Assert.Equal(1, first.CurrentLvl);
        Assert.False(game.IsPaused);

        // 8: the rest of the level is the player's.
        PlayOutLevel(host);
        Assert.True(game.IsLevelCompleted);
        host.Step();
        Assert.False(game.SkipUiAnimations);

        // 9-10: continue leads to the menu, not to the next level.
        Guide.WaitForStep(host, 9);
        Menu.Click(host, Menu.Windows.LevelComplete!.ContinueButton!);
        Assert.True(host.StepUntil(() => Menu.View.IsOpened, 60 * 3));
        Assert.Equal(0, game.PlayedLvlIndex);
        Assert.Empty(GameHost.Enemies.ActiveEnemies);
        Guide.WaitForStep(host, 11);
        Assert.True(Guide.Manager.Mask.mask!.SceneObject.ActiveSelf);

        // 11: the turret upgrades tab.
        Menu.Click(host, Menu.View.TowersUpgradeBtn!);
        Assert.Equal(MenuView.TabType.TowersUpgrade, Menu.View.SelectedTab);
        host.Step();

        // 12: the laser's card, with the crystals topped up to its price.
        Guide.WaitForStep(host, 12);
        var laser = CardsConfig.Instance!.TurretCards.Single(c => c.Id == TutorialManager.UpgradeCardId);
        var item = Menu.View.UpgradePanel!.CardItems.Single(i => i.Config?.Id == laser.Id);
        Assert.Equal(laser.Price, (int)CurrencyManager.Crystals);
        Assert.Equal(TutorialManager.UpgradeItemHoleSize, Guide.Manager.Mask.mask!.holeSize);
        Menu.Click(host, item.SceneObject);
        Assert.True(item.WasSelected);

        // 13: the upgrade is bought; the window closes.
        Guide.WaitForStep(host, 13);
        Assert.True(Menu.Windows.UpgradeTower!.Opened);
        Menu.Click(host, Menu.View.UpgradeTowerBtn!.SceneObject);
        Assert.Equal(1, Saves.Data.TurretsLevels![((TurretCardConfigBase)laser).TypeOfTurret]);
        Assert.False(Menu.Windows.UpgradeTower.Opened);

        // 14: the thanks are tapped away; the battle tab is selected and the tutorial is over for good.
        Assert.Equal(TutorialManager.FarewellText, Guide.Manager.characterBlock.text!.Value);
        host.StepSeconds(0.5f);
        Guide.TapAnywhere(host);
        Assert.Null(TutorialManager.Instance);
        Assert.False(game.IsTutorial);
        Assert.Equal(MenuView.TabType.Battle, Menu.View.SelectedTab);
        Assert.True(Saves.Data.TutorialIsCompleted);
        Assert.Contains("\"TutorialIsCompleted\":true", File.ReadAllText(Path.Combine(host.DataDir, "data")));
        Assert.False(host.Log.Contains("[Tutorial]"));
    }

    // Takes a card from each lottery and puts each turret card on an equal turret or a free cell, until the level ends.
    private static void PlayOutLevel(TestHost host)
    {
        var game = GameHost.Game;
        for (var tick = 0; tick < 600 && !game.IsLevelCompleted && !game.IsLevelFailed; tick++)
        {
            if (Lottery.Window.Opened)
            {
                Lottery.Take(host);
                continue;
            }

            var slot = GameHost.Gameplay.CardsRoster!.CardButtons.FirstOrDefault(b => b.CardConfig is TurretCardConfigBase);
            if (slot is not null && GameHost.Gameplay.PickedCardPrefab is null)
            {
                var type = ((TurretCardConfigBase)slot.CardConfig!).TypeOfTurret;
                var partner = Battle.Grid.OccupiedCells.Values.FirstOrDefault(t => t is not StationTurret && t.TypeOfTurret == type && t.CurrentLvl == 0);
                var free = Battle.Grid.CellsList.Select(c => c.Transform.Position).LastOrDefault(p => !Battle.Grid.IsCellOccupied(p));
                Battle.DragCard(host, slot, partner?.Transform.Position ?? free);
            }

            host.StepSeconds(0.5f);
        }
    }
}
