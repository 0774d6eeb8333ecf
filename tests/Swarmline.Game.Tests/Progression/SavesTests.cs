using System.IO;
using System.Text;
using Swarmline.Game.Config;
using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.IO;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Progression;

public class SavesTests
{
    private static string FirstFillText =>
        "{\"GameLevel\":0,\"UnlockedCards\":[\"card_machinegun\",\"card_missile_launcher\",\"card_armor_matrix\",\"card_impact_core\",\"card_range_amplifier\"]," +
        "\"Settings\":{\"MusicVolume\":0.5,\"SoundsVolume\":0.5,\"Vibration\":true,\"PauseOnFocusLoss\":true,\"ShareStatistics\":true,\"ColorBlindPalette\":false,\"InterfaceScale\":1.0},\"TutorialIsCompleted\":false," +
        "\"Private\":{\"Currency\":{\"Coins\":0,\"Crystals\":5}}," +
        "\"TurretsLevels\":{\"Acid\":0,\"TowerShield\":0,\"TowerTrap\":0,\"Firethrower\":0,\"Freezer\":0,\"Laser\":0,\"Machinegun\":0,\"Tesla\":0,\"MissileLauncher\":0}," +
        "\"StationArmorLvl\":0,\"StationDamageLvl\":0,\"Version\":\"" + ApplicationInfo.Version + "\"}";

    private static string SaveFile(TestHost host) => Path.Combine(host.DataDir, "data");

    // A new player gets the first-fill document; nothing is written until the application pauses.
    [Fact]
    public void First_run_writes_the_first_fill_document_byte_for_byte_on_pause()
    {
        using var host = new TestHost();
        var data = Saves.Data;
        Assert.Equal(0, (int)CurrencyManager.Coins);
        Assert.Equal(5, (int)CurrencyManager.Crystals);
        Assert.False(File.Exists(SaveFile(host)));
        Assert.Equal(host.DataDir + "/data", Saves.FILE_PATCH);

        host.World.NotifyApplicationPause(true);

        Assert.Equal(new UTF8Encoding(false).GetBytes(FirstFillText), File.ReadAllBytes(SaveFile(host)));
        Assert.Same(data, Saves.Data);
    }

    // Every field survives a write and a fresh read in another run.
    [Fact]
    public void A_changed_document_reads_back_the_same()
    {
        using var first = new TestHost();
        var data = Saves.Data;
        data.GameLevel = 7;
        data.TutorialIsCompleted = true;
        data.Settings.MusicVolume = 0.25f;
        data.Settings.SoundsVolume = 1f;
        data.Settings.Vibration = false;
        data.Settings.PauseOnFocusLoss = false;
        data.TurretsLevels![TurretCardConfigBase.TurretType.Laser] = 3;
        data.StationArmorLvl = 2;
        data.StationDamageLvl = 4;
        Saves.Methods.UnlockCard("card_laser");
        CurrencyManager.Crystals.Add(40);
        CurrencyManager.Coins.Add(12);
        Saves.Save();
        var written = File.ReadAllText(SaveFile(first));
        Assert.Contains("\"Settings\":{\"MusicVolume\":0.25,\"SoundsVolume\":1.0,\"Vibration\":false,\"PauseOnFocusLoss\":false,\"ShareStatistics\":true,\"ColorBlindPalette\":false,\"InterfaceScale\":1.0}", written);

        using (var second = new TestHost(dataDir: first.DataDir))
        {
            var read = Saves.Data;
            Assert.NotSame(data, read);
            Assert.Equal(written, Saves.Serialize(read));
            Assert.Equal(45, (int)CurrencyManager.Crystals);
            Assert.Equal(12, (int)CurrencyManager.Coins);
            Assert.True(Saves.Methods.IsCardUnlocked("card_laser"));
            Assert.Equal(3, read.TurretsLevels![TurretCardConfigBase.TurretType.Laser]);
        }
    }

    // Keys the file lacks keep the constructor values (the cards a new player gets); a turret key may hold the type's number; "Version" is ignored.
    [Fact]
    public void Partial_file_keeps_defaults_and_accepts_numeric_turret_keys()
    {
        using var host = new TestHost();
        File.WriteAllText(SaveFile(host), "{\"GameLevel\":3,\"TurretsLevels\":{\"7\":4,\"Laser\":2},\"Version\":\"0.0.1\"}");

        var data = Saves.Data;

        Assert.Equal(3, data.GameLevel);
        Assert.Equal(4, data.TurretsLevels![TurretCardConfigBase.TurretType.Acid]);
        Assert.Equal(2, data.TurretsLevels[TurretCardConfigBase.TurretType.Laser]);
        Assert.Equal(0.5f, data.Settings.MusicVolume);
        Assert.True(data.Settings.Vibration);
        Assert.Equal(5, data.Private.Currency.Crystals);
        Assert.True(Saves.Methods.IsCardUnlocked("card_machinegun"));
        Assert.Equal(ApplicationInfo.Version, data.Version);
    }

    // A broken file is logged and kept under a new name; with no backup a first-fill document is used.
    [Theory]
    [InlineData("{\"GameLevel\":")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("{\"Settings\":null,\"Private\":{\"Currency\":null}}")]
    public void Unreadable_file_is_kept_aside_and_the_game_goes_on(string text)
    {
        using var host = new TestHost();
        File.WriteAllText(SaveFile(host), text);
        var mendable = text.Contains("Settings", System.StringComparison.Ordinal);

        var data = Saves.Data;

        Assert.NotNull(data.Settings);
        Assert.NotNull(data.Private.Currency);
        Assert.Equal(5, (int)CurrencyManager.Crystals);
        if (mendable)
        {
            Assert.True(host.Log.Contains("[Saves] The save file lacked a record"));
            return;
        }

        Assert.True(host.Log.Contains("[Saves] The save file could not be read; kept as data.corrupt1"));
        Assert.Equal(text, File.ReadAllText(Path.Combine(host.DataDir, "data.corrupt1")));
        Assert.Equal(FirstFillText, Saves.Serialize(data));
    }

    // With a good backup the broken file is set aside and the backup is loaded; earlier broken files stay.
    [Fact]
    public void Unreadable_file_falls_back_to_the_backup()
    {
        using var host = new TestHost();
        File.WriteAllText(Path.Combine(host.DataDir, "data.corrupt1"), "older");
        File.WriteAllText(Path.Combine(host.DataDir, "data.bak"), "{\"GameLevel\":9}");
        File.WriteAllText(SaveFile(host), "null");

        Assert.Equal(9, Saves.Data.GameLevel);
        Assert.Equal("older", File.ReadAllText(Path.Combine(host.DataDir, "data.corrupt1")));
        Assert.Equal("null", File.ReadAllText(Path.Combine(host.DataDir, "data.corrupt2")));
        Assert.True(host.Log.Contains("[Saves] Loaded the backup save file"));

        Saves.Save();
        Assert.Equal(9, Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(SaveFile(host)))["GameLevel"]!.ToObject<int>());
    }

    // Each write keeps the file it replaces as the backup.
    [Fact]
    public void Writing_keeps_the_previous_file_as_backup()
    {
        using var host = new TestHost();
        Saves.Save();
        var firstText = File.ReadAllText(SaveFile(host));
        Saves.Data.GameLevel = 1;

        Saves.Save();

        Assert.Equal(firstText, File.ReadAllText(Path.Combine(host.DataDir, "data.bak")));
        Assert.Contains("\"GameLevel\":1,", File.ReadAllText(SaveFile(host)));
    }

    [Fact]
    public void Unlocking_appends_once()
    {
        using var host = new TestHost();
        Saves.Methods.UnlockCard("card_machinegun");
        Saves.Methods.UnlockCard("card_tesla");

        Assert.Equal(6, Saves.Data.UnlockedCards!.Count);
        Assert.Equal("card_tesla", Saves.Data.UnlockedCards[^1]);
        Assert.False(Saves.Methods.IsCardUnlocked("CARD_TESLA"));
    }
    // A save from another version with one field that does not read keeps every other field; the bad one is skipped or rounded with one warning, and nothing is set aside.
    [Theory]
    [InlineData("\"TurretsLevels\":{\"Laser\":2,\"Gatling\":3}", "[Saves] Skipped the unknown turret key \"Gatling\"", "\"TurretsLevels\":{\"Laser\":2}")]
    [InlineData("\"Private\":{\"Currency\":{\"Coins\":0,\"Crystals\":12.5}}", "[Saves] Crystals 12.5 is not whole; rounded to 13", "\"Crystals\":13}")]
    [InlineData("\"UnlockedCards\":[\"card_tesla\",\"card_from_the_future\"]", "[Saves] Skipped the unknown card id \"card_from_the_future\"", "\"UnlockedCards\":[\"card_tesla\"]")]
    [InlineData("\"Settings\":{\"MusicVolume\":\"NaN\",\"SoundsVolume\":7,\"Vibration\":false}", "[Saves] SoundsVolume 7 is outside 0 to 1; 1 is used", "\"Settings\":{\"MusicVolume\":0.5,\"SoundsVolume\":1.0,\"Vibration\":false,\"PauseOnFocusLoss\":true,\"ShareStatistics\":true,\"ColorBlindPalette\":false,\"InterfaceScale\":1.0}")]
    public void One_field_that_does_not_read_keeps_the_rest(string field, string warning, string kept)
    {
        using var host = BootWith("{\"GameLevel\":7," + field + ",\"StationArmorLvl\":2}");

        var data = Saves.Data;

        Assert.Equal(7, data.GameLevel);
        Assert.Equal(2, data.StationArmorLvl);
        Assert.True(host.Log.Contains(warning));
        Assert.Contains(kept, Saves.Serialize(data), System.StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(host.DataDir, "data.corrupt1")));
    }

    // A save whose cards are missing, empty or all unknown gets a new player's cards back, so the hand can fill again.
    [Theory]
    [InlineData("")]
    [InlineData("\"UnlockedCards\":[],")]
    [InlineData("\"UnlockedCards\":[\"card_gone\",17],")]
    public void A_save_with_no_known_card_gets_the_first_cards_back(string cards)
    {
        using var host = BootWith("{" + cards + "\"GameLevel\":4}");

        Assert.Equal(4, Saves.Data.GameLevel);
        Assert.Contains("\"UnlockedCards\":[\"card_machinegun\",\"card_missile_launcher\",\"card_armor_matrix\",\"card_impact_core\",\"card_range_amplifier\"]", Saves.Serialize(Saves.Data), System.StringComparison.Ordinal);
        Assert.NotNull(CardsConfig.Instance!.GetRandomAvailableTurret(new CardConfigBase?[3]));
    }

    // Volumes that are not finite or outside 0 to 1 are clamped before a write: the file never holds "NaN" or "Infinity".
    [Theory]
    [InlineData(float.NaN, "0.5")]
    [InlineData(float.PositiveInfinity, "1.0")]
    [InlineData(-2f, "0.0")]
    public void A_volume_out_of_range_is_written_clamped(float volume, string written)
    {
        using var host = new TestHost();
        Saves.Data.Settings.MusicVolume = volume;

        Assert.True(Saves.Save());

        var text = File.ReadAllText(SaveFile(host));
        Assert.Contains("\"MusicVolume\":" + written + ",", text, System.StringComparison.Ordinal);
        Assert.DoesNotContain("NaN", text, System.StringComparison.Ordinal);
        Assert.DoesNotContain("Infinity", text, System.StringComparison.Ordinal);
    }

    // The backup is written as the save is (a new file renamed over the old), never rewritten in place,
    // so a kill or a full disk mid-copy cannot leave it empty. A second name for the old backup shows it.
    [Fact]
    public void The_backup_replaces_the_old_one_by_rename()
    {
        if (!System.OperatingSystem.IsLinux())
        {
            return;
        }

        using var host = new TestHost();
        Saves.Save();
        Saves.Save();
        var witness = Path.Combine(host.DataDir, "witness");
        Assert.Equal(0, Link(Path.Combine(host.DataDir, "data.bak"), witness));
        var before = File.ReadAllText(witness);
        Saves.Data.GameLevel = 3;
        Saves.Save();
        Saves.Save();

        Assert.Equal(before, File.ReadAllText(witness));
        Assert.Contains("\"GameLevel\":3,", File.ReadAllText(Path.Combine(host.DataDir, "data.bak")), System.StringComparison.Ordinal);
    }

    // A data folder that is a file is named as the cause, the save reports the failure with a reason, and the document is kept for the next try.
    [Fact]
    public void A_data_folder_that_is_a_file_is_blamed_and_the_failure_reported()
    {
        using var host = new TestHost();
        Saves.Data.GameLevel = 5;
        string? reason = null;
        Saves.SaveFailed += r => reason = r;
        Directory.Delete(host.DataDir, recursive: true);
        File.WriteAllText(host.DataDir, "not a folder");

        Assert.False(Saves.Save());

        Assert.Equal("the data folder is a file", reason);
        Assert.True(host.Log.Contains("[Data] Cannot write data: the data folder " + host.DataDir + " is a file"));
        File.Delete(host.DataDir);
        Directory.CreateDirectory(host.DataDir);
        Assert.True(Saves.Save());
        Assert.Contains("\"GameLevel\":5,", File.ReadAllText(SaveFile(host)), System.StringComparison.Ordinal);
    }

    /// <summary>The real game booted on a data folder whose save file holds <paramref name="text"/>.</summary>
    private static SavedGame BootWith(string text)
    {
        var dir = Path.Combine(Path.GetTempPath(), "swarmline-test-" + System.Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "data"), text);
        return new SavedGame(GameHost.Boot(dir), dir);
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int Link(string existing, string created);

    /// <summary>A booted game whose data folder is removed with it.</summary>
    private sealed class SavedGame : System.IDisposable
    {
        private readonly string dir;

        public SavedGame(TestHost host, string dir)
        {
            Host = host;
            this.dir = dir;
        }

        public TestHost Host { get; }

        public MemoryLogSink Log => Host.Log;

        public string DataDir => dir;

        public void Dispose()
        {
            Host.Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }
}
