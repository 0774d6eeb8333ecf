/*
 * Plays the built-in player's visit to the menu shops from a prepared save. Each case writes a
 * save in which one shop is left open and the crystals match its price, boots the game on that
 * folder, and steps until a level starts. The save then shows what was bought. Dispose removes the
 * folder afterwards.
 */
using System;
using System.IO;
using Swarmline.Game.Config;
using Swarmline.Game.Progression;
using Swarmline.Game.UI;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Autoplay;

public sealed class MenuShoppingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each offer gets a folder and save of its own.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "swarmline-shop-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    public enum Offer
    {
        Turret,
        Station,
        Booster,
    }

    // In the menu the built-in player buys, through the menu's own buttons, the one thing its crystals
    // afford (the other shops are closed off in the save), then starts the level. Turret upgrades
    // cost 30 at level 0, the station's first level 20 and the next booster of the path 20.
    [Theory]
    [InlineData(Offer.Turret, 30)]
    [InlineData(Offer.Station, 20)]
    [InlineData(Offer.Booster, 20)]
    public void The_player_buys_what_it_can_afford_through_the_menu_and_then_plays(Offer offer, int crystals)
    {
        var data = new Saves.DataPreset();
        data.FirstFill();
        data.Private.Currency.Crystals = crystals;
        // Each of the three blocks closes one shop unless it is the one under test, so a case
        // passes through two of them.
        if (offer != Offer.Station)
        {
            data.StationArmorLvl = data.StationDamageLvl = 10;
        }

        if (offer != Offer.Turret)
        {
            foreach (var type in data.TurretsLevels!.Keys)
            {
                data.TurretsLevels[type] = TurretCardConfigBase.MaxUpgradeLevel;
            }
        }

        if (offer != Offer.Booster)
        {
            data.UnlockedCards!.AddRange(new[]
            {
                "card_hypercoil", "card_armor_plating", "card_profit_chip", "card_regen_node", "card_double_tap", "card_blast_chip",
                "card_self_repair_chip", "card_momentum_core", "card_ricochet_node", "card_elimination_chip", "card_stealth_shield",
            });
        }

        Directory.CreateDirectory(dir);
        // The save must be on disk before the host is made, because the game starts from this data
        // folder.
        File.WriteAllText(Path.Combine(dir, Saves.FileName), Saves.Serialize(data));
        using var host = new TestHost(seed: 3, game: new SwarmlineGame { Autoplay = true }, dataDir: dir);
        var windowOpened = false;
        Assert.True(host.StepUntil(() =>
        {
            // The window may be closed again by the time the level starts, so having seen it open
            // once is remembered across the frames.
            windowOpened |= Interface.Instance!.Windows.UpgradeTower?.Opened == true;
            return Swarmline.Game.Flow.GameplayManager.Instance?.CurrentLevel is not null;
        }, maxFrames: 60 * 60), "the level was never started");

        // The case gave exactly the price, so zero means one purchase at full cost.
        Assert.Equal(0, (int)CurrencyManager.Crystals);
        var bought = Saves.Data;
        switch (offer)
        {
            case Offer.Turret:
                Assert.Equal(1, bought.TurretsLevels![TurretCardConfigBase.TurretType.Machinegun]);
                Assert.True(windowOpened, "the upgrade was not bought in the upgrade window");
                break;
            case Offer.Station:
                // Armor and damage both start at level 0, and the single purchase must go to
                // armor.
                Assert.Equal((1, 0), (bought.StationArmorLvl, bought.StationDamageLvl));
                break;
            default:
                // Only the first booster of the path may be unlocked; the one after it stays
                // locked.
                Assert.True(Saves.Methods.IsCardUnlocked("card_hypercoil"));
                Assert.False(Saves.Methods.IsCardUnlocked("card_armor_plating"));
                break;
        }

        Assert.False(host.Log.Contains("[Autoplay] Could not buy"));
    }
}
