using System.Collections.Generic;
using System.IO;
using Swarmline.Game.Progression;
using Swarmline.Platform.Tests.Support;
using Xunit;
using CurrencyType = Swarmline.Game.Progression.CurrencyManager.CurrencyType;

namespace Swarmline.Game.Tests.Progression;

public class CurrencyManagerTests
{
    // Add raises both events (also for 0), Remove and Reset only the change event.
    [Fact]
    public void Events_follow_the_kind_of_change()
    {
        using var host = new TestHost();
        var events = new List<string>();
        CurrencyManager.OnCurrencyChanged += t => events.Add("changed " + t);
        CurrencyManager.OnCurrencyAdd += (t, n) => events.Add($"add {t} {n}");

        CurrencyManager.Coins.Add(0);
        CurrencyManager.Crystals.Remove(3);
        CurrencyManager.Coins.Reset();

        Assert.Equal(new[] { "changed Coins", "add Coins 0", "changed Crystals", "changed Coins" }, events);
        Assert.Equal(2, (int)CurrencyManager.Crystals);
    }

    // The document mirrors both amounts after every change, while the file keeps the old ones until the next write.
    [Fact]
    public void Document_mirrors_the_amounts_and_the_file_waits_for_a_save()
    {
        using var host = new TestHost();
        Saves.Save();
        var onDisk = File.ReadAllText(Path.Combine(host.DataDir, "data"));

        CurrencyManager.Crystals.Add(16);
        CurrencyManager.Coins.Add(30);
        CurrencyManager.Coins.Remove(30);
        CurrencyManager.Coins.Add(7);

        Assert.Equal(7, Saves.Data.Private.Currency.Coins);
        Assert.Equal(21, Saves.Data.Private.Currency.Crystals);
        Assert.Equal(onDisk, File.ReadAllText(Path.Combine(host.DataDir, "data")));
    }

    [Fact]
    public void Amount_reads_as_money_text()
    {
        using var host = new TestHost();
        CurrencyManager.Crystals.Add(1229);
        string text = CurrencyManager.Crystals;
        Assert.Equal("1.23K", text);
        Assert.Equal(CurrencyType.Crystals, CurrencyManager.Crystals.Type);
    }

    // Each world keeps its own currencies, so two hosts never see each other's amounts.
    [Fact]
    public void Worlds_do_not_share_currencies()
    {
        using var a = new TestHost();
        CurrencyManager.Crystals.Add(100);
        using (var b = new TestHost())
        {
            Assert.Equal(5, (int)CurrencyManager.Crystals);
        }

        a.World.MakeCurrent();
        Assert.Equal(105, (int)CurrencyManager.Crystals);
    }
}
