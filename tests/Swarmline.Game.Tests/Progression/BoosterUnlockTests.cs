using System.Linq;
using Swarmline.Game.Config;
using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Progression;

public class BoosterUnlockTests
{
    private static CardConfigBase[] Boosters => CardsConfig.Instance!.BoosterCards;

    private static int FirstLocked() => System.Array.FindIndex(Boosters, c => !Saves.Methods.IsCardUnlocked(c.Id));

    private static BoostersUnlockPanel.CurrentBoosterInfoBlock Info(BoostersUnlockPanel panel) => panel.currentBoosterInfoBlock;

    private static void UnlockAll()
    {
        foreach (var card in Boosters)
        {
            Saves.Methods.UnlockCard(card.Id);
        }
    }

    // One row per booster card, in the catalogue's order, laid out on the zig-zag of positions.
    [Fact]
    public void The_path_follows_the_catalogue_order()
    {
        using var host = GameHost.Boot();
        var panel = Shop.BoosterPanel(host);

        Assert.Equal(Boosters.Select(c => c.Id), panel.BoosterRows.Select(r => r.CardConfig!.Id));
        for (var i = 0; i < panel.BoosterRows.Count; i++)
        {
            Assert.Equal(panel.xPositions[i % panel.xPositions.Length], panel.BoosterRows[i].view.Rect!.AnchoredPosition.X);
        }
    }

    // The first locked booster is the target: selected, priced, with its unlock button; the rows before it read as unlocked.
    [Fact]
    public void The_first_locked_booster_is_the_target()
    {
        using var host = GameHost.Boot();
        var panel = Shop.BoosterPanel(host);
        var first = FirstLocked();
        Assert.True(first > 0);

        var target = panel.BoosterRows[first];
        Assert.Same(target, panel.TargetBooster);
        Assert.Same(target, panel.CurrentBooster);
        Assert.True(Shop.Shown(target.view.Pricelabel));
        Assert.True(Shop.Shown(target.view.TargetFx));
        Assert.True(Shop.Shown(target.view.SelectedFrame));
        Assert.False(Shop.Shown(panel.BoosterRows[first + 1].view.Pricelabel));
        Assert.False(panel.BoosterRows[0].view.LockedEffect!.Enabled);
        Assert.True(target.view.LockedEffect!.Enabled);
        Assert.True(Shop.Shown(Info(panel).UnlcokButton.Button));
        Assert.Equal(Boosters[first].Price.ToString(System.Globalization.CultureInfo.InvariantCulture), Info(panel).UnlcokButton.PriceTxt!.Value);
        Assert.Equal(Boosters[first].CardName, Info(panel).Title!.Value);
    }

    // A locked booster further down asks for the earlier ones first and offers no button; an unlocked one says so.
    [Fact]
    public void Selecting_other_rows_shows_unlock_previous_or_unlocked()
    {
        using var host = GameHost.Boot();
        var panel = Shop.BoosterPanel(host);
        var first = FirstLocked();

        Shop.Tap(host, panel.BoosterRows[first + 2].view.Image!);

        Assert.Same(panel.BoosterRows[first + 2], panel.CurrentBooster);
        Assert.True(Shop.Shown(Info(panel).UnlockPrevLabel));
        Assert.False(Shop.Shown(Info(panel).UnlcokButton.Button));
        Assert.False(Shop.Shown(Info(panel).UnlockedLabel));

        panel.scrollRect!.VerticalNormalizedPosition = 1f;
        Shop.Tap(host, panel.BoosterRows[0].view.Image!);

        Assert.True(Shop.Shown(Info(panel).UnlockedLabel));
        Assert.False(Shop.Shown(Info(panel).UnlockPrevLabel));
        Assert.False(Shop.Shown(Info(panel).UnlcokButton.Button));
        Assert.False(panel.BoosterRows[first + 2].view.SelectedFrame!.ActiveSelf);
    }

    // Unlocking the target takes its price, records the card and makes the next booster the selected target; with too few crystals the button cannot be used.
    [Fact]
    public void Unlocking_goes_in_order()
    {
        using var host = GameHost.Boot();
        var first = FirstLocked();
        var price = Boosters[first].Price;
        Shop.SetCrystals(price - 1);
        var panel = Shop.BoosterPanel(host);
        var button = Info(panel).UnlcokButton.Button!;

        Assert.False(button.Interactable);
        Shop.Tap(host, button);
        Assert.False(Saves.Methods.IsCardUnlocked(Boosters[first].Id));

        Shop.SetCrystals(price + 5);
        Assert.True(button.Interactable);
        Shop.Tap(host, button);

        Assert.True(Saves.Methods.IsCardUnlocked(Boosters[first].Id));
        Assert.Equal(5, (int)CurrencyManager.Crystals);
        Assert.Same(panel.BoosterRows[first + 1], panel.TargetBooster);
        Assert.Same(panel.BoosterRows[first + 1], panel.CurrentBooster);
        Assert.True(Shop.Shown(panel.BoosterRows[first].view.UnlockFx));
        Assert.False(Shop.Shown(panel.BoosterRows[first].view.TargetFx));
        Assert.False(panel.BoosterRows[first].view.LockedEffect!.Enabled);
        Assert.False(button.Interactable);
    }

    // With every booster unlocked, the last row is target and selection, reads unlocked and offers no button.
    [Fact]
    public void With_all_unlocked_the_last_row_is_selected_and_unlocked()
    {
        using var host = GameHost.Boot();
        UnlockAll();
        var panel = Shop.BoosterPanel(host);

        var last = panel.BoosterRows[^1];
        Assert.Same(last, panel.TargetBooster);
        Assert.Same(last, panel.CurrentBooster);
        Assert.False(Shop.Shown(last.view.Pricelabel));
        Assert.True(Shop.Shown(Info(panel).UnlockedLabel));
        Assert.False(Shop.Shown(Info(panel).UnlcokButton.Button));
    }

    // The list opens scrolled to the target: far down the path, it is inside the visible list.
    [Fact]
    public void The_list_scrolls_to_the_target_when_built()
    {
        using var host = GameHost.Boot();
        for (var i = 0; i < Boosters.Length - 2; i++)
        {
            Saves.Methods.UnlockCard(Boosters[i].Id);
        }

        var panel = Shop.BoosterPanel(host);

        var view = panel.scrollRect!.Viewport!.ScreenRect;
        var target = panel.TargetBooster!.view.Rect!.ScreenRect;
        Assert.True(panel.scrollRect.VerticalNormalizedPosition < 0.5f);
        Assert.True(target.Y >= view.Y && target.YMax <= view.YMax, $"target {target} outside the list {view}");
    }
}
