using Swarmline.Game.Config;
using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.UI;
using Swarmline.Platform.Input;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.UI;

public class MenuTests
{
    // Nothing plays at launch: the menu is up on the battle tab and no level is set up.
    [Fact]
    public void The_game_opens_on_the_menu_with_no_level_running()
    {
        using var host = GameHost.Boot();
        host.Step(30);

        Assert.True(Menu.View.InFront);
        Assert.False(Menu.View.IsOpened);
        Assert.Equal(MenuView.TabType.Battle, Menu.View.SelectedTab);
        Assert.Null(GameHost.Gameplay.CurrentLevel);
        Assert.Empty(GameHost.Enemies.ActiveEnemies);
    }

    // The start button, pressed through the pointer, starts the level and the menu leaves: inactive once its transition ends.
    [Fact]
    public void The_start_button_starts_the_level_and_the_menu_leaves()
    {
        using var host = GameHost.Boot();
        var started = 0;
        GameHost.Game.OnLevelStarted += () => started++;

        Menu.PressStart(host);

        Assert.Equal(1, started);
        Assert.NotNull(GameHost.Gameplay.CurrentLevel);
        Assert.False(Menu.View.InFront);
        Assert.True(host.StepUntil(() => !Menu.View.Opened, maxFrames: 120));
        Assert.False(Menu.View.IsOpened);
        Assert.True(Menu.View.wasHided);
    }

    // Back in the menu after a level, the in transition ends with the menu marked opened.
    [Fact]
    public void Stopping_play_brings_the_menu_back_in()
    {
        using var host = GameHost.Boot();
        Menu.PressStart(host);
        host.StepSeconds(1f);

        GameHost.Game.StopGameplay();

        Assert.True(Menu.View.Opened);
        Assert.True(host.StepUntil(() => Menu.View.IsOpened, maxFrames: 120));
        Assert.True(Menu.View.InFront);
    }

    // Hiding a menu that is not shown changes nothing: no sounds, no music, wasHided unchanged.
    [Fact]
    public void Hiding_an_inactive_menu_does_nothing()
    {
        using var host = GameHost.Boot();
        Menu.View.SceneObject.SetActive(false);
        var audio = host.World.Find<Platform.Audio.AudioSystem>()!;
        var before = ((Platform.Audio.RecordingAudioBackend)audio.Backend).Records.Count;

        Menu.View.Hide();

        Assert.False(Menu.View.wasHided);
        Assert.Equal(before, ((Platform.Audio.RecordingAudioBackend)audio.Backend).Records.Count);
    }

    // With the interface animations skipped, hiding deactivates the menu before Hide returns.
    [Fact]
    public void Skipped_animations_hide_the_menu_at_once()
    {
        using var host = GameHost.Boot();
        GameHost.Game.SkipUiAnimations = true;

        Menu.View.Hide();

        Assert.False(Menu.View.Opened);
        Assert.False(Menu.View.IsOpened);
    }

    // A click on a tab shows its panel alone; the battle panel fades out and is switched off.
    [Fact]
    public void A_tab_click_shows_its_panel_and_closes_the_others()
    {
        using var host = GameHost.Boot();
        host.Step(30);
        var shop = Menu.View.tabButtons[0];
        Assert.Equal(MenuView.TabType.Shop, shop.Tab);

        Menu.Click(host, shop.SceneObject);
        host.StepSeconds(0.5f);

        Assert.Equal(MenuView.TabType.Shop, Menu.View.SelectedTab);
        foreach (var tab in Menu.View._tabs)
        {
            Assert.Equal(tab.Tab == MenuView.TabType.Shop, tab.Content!.ActiveSelf);
        }

        Assert.Equal(MenuTab.OnSize, shop.GetComponent<Platform.UI.RectTransform>()!.Size.X, 1);
        Assert.Equal(MenuTab.OffSize, Menu.View.BattleBtn!.GetComponent<Platform.UI.RectTransform>()!.Size.X, 1);
    }

    // A panel still closing that is selected again comes back on; its close action does not switch it off afterwards.
    [Fact]
    public void A_panel_reselected_while_closing_stays_open()
    {
        using var host = GameHost.Boot();
        host.Step(30);

        Menu.View.SetTab(MenuView.TabType.Shop);
        host.Step(2);
        Menu.View.SetTab(MenuView.TabType.Battle);
        host.StepSeconds(0.6f);

        var battle = System.Array.Find(Menu.View._tabs, t => t.Tab == MenuView.TabType.Battle)!;
        Assert.True(battle.Content!.ActiveSelf);
        Assert.Equal(1f, battle.Content.GetComponent<Platform.UI.CanvasGroup>()!.Alpha, 3);
    }

    // Esc in the menu asks whether to quit; Esc again closes the question; with the settings open, Esc closes them first.
    [Fact]
    public void Esc_in_the_menu_asks_to_quit_and_closes_what_is_open()
    {
        using var host = GameHost.Boot();
        host.Step(30);
        var quit = Menu.Windows.Quit!;

        PressEsc(host);
        Assert.True(quit.Opened);
        PressEsc(host);
        Assert.False(quit.Opened);

        Menu.View.OpenSettings();
        PressEsc(host);
        Assert.False(Menu.Windows.Settings!.Opened);
        Assert.False(quit.Opened);
        Assert.False(host.World.QuitRequested);
    }

    // The quit button of the question ends the application.
    [Fact]
    public void Quitting_from_the_question_ends_the_application()
    {
        using var host = GameHost.Boot();
        Menu.Windows.Quit!.Show();

        Menu.Click(host, Menu.Windows.Quit.SceneObject.FindChild("Panel")!.FindChild("Inner")!.FindChild("Quit")!);

        Assert.True(host.World.QuitRequested);
    }

    // A level started from the menu stands on its own location's scenery, not the one loaded at launch.
    [Fact]
    public void The_scenery_follows_the_level_started_from_the_menu()
    {
        using var host = GameHost.Boot();
        var location = GameHost.Gameplay.LocationManager!;
        Assert.Equal("Level 0", location.Scenery!.Name);
        Saves.Data.GameLevel = 7;

        Menu.PressStart(host);

        Assert.Equal(7, location.LoadedLevelIndex);
        Assert.Equal("Level 2", location.Scenery!.Name);
        host.Step();
        Assert.Equal(1, location.Transform.ChildCount);
    }

    // The shop shows every turret card; the locked ones greyed with the level that unlocks them, redrawn when the tab opens again.
    [Fact]
    public void The_shop_collection_greys_locked_cards_with_their_unlock_level()
    {
        using var host = GameHost.Boot();
        var collection = host.World.FindObjectOfType<CardCollection>(includeInactive: true)!;
        Menu.View.SelectTab(MenuView.TabType.Shop);
        host.Step();

        Assert.Equal(CardsConfig.Instance!.TurretCards.Length, collection.entries.Count);
        var laser = collection.entries.Find(e => e.Card!.Id == "card_laser")!;
        var gun = collection.entries.Find(e => e.Card!.Id == "card_machinegun")!;
        Assert.True(laser.LockBadge!.ActiveSelf);
        Assert.True(laser.Icon!.Greyscale);
        Assert.Equal("Level 2", laser.LockLabel!.Value);
        Assert.False(gun.LockBadge!.ActiveSelf);
        Assert.Equal("2/9 unlocked", collection.countLabel!.Value);

        Saves.Methods.UnlockCard("card_laser");
        Menu.View.SelectTab(MenuView.TabType.Battle);
        host.StepSeconds(0.5f);
        Menu.View.SelectTab(MenuView.TabType.Shop);

        Assert.False(laser.LockBadge.ActiveSelf);
        Assert.False(laser.Icon.Greyscale);
        Assert.Equal("3/9 unlocked", collection.countLabel.Value);
    }

    private static void PressEsc(TestHost host)
    {
        host.Pointer.KeyDown(Key.Escape);
        host.Step();
        host.Pointer.KeyUp(Key.Escape);
        host.Step();
    }
}
