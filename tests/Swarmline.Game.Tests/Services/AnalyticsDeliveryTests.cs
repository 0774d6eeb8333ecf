using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Analytics;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Services;

public sealed class AnalyticsDeliveryTests : IDisposable
{
    private static readonly DateTime Stamp = new(2026, 12, 30, 6, 0, 0, DateTimeKind.Utc);

    // A data folder that outlives one host, so a test can start the game again on it.
    private readonly string dir = Path.Combine(Path.GetTempPath(), "swarmline-analytics-" + Guid.NewGuid().ToString("N"));

    // A key made for this test; the real one lives only in a player's settings.
    private readonly string key = Guid.NewGuid().ToString("D");

    public AnalyticsDeliveryTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
            // Left to the OS's temp cleaning.
        }
    }

    private static AnalyticsSetup Fast(int maxAttempts = 6) => new()
    {
        Environment = static _ => null,
        Delivery = new AnalyticsDeliveryOptions
        {
            RetryBaseDelay = TimeSpan.FromMilliseconds(1),
            RetryMaxDelay = TimeSpan.FromMilliseconds(4),
            MaxAttempts = maxAttempts,
            UtcNow = static () => Stamp,
        },
    };

    private TestHost Boot(string? endpoint, string? key, AnalyticsSetup? setup = null)
    {
        File.WriteAllText(Path.Combine(dir, AnalyticsSettings.FileName), JsonConvert.SerializeObject(new Dictionary<string, string?>
        {
            [AnalyticsSettings.EndpointField] = endpoint,
            [AnalyticsSettings.KeyField] = key,
        }));
        var host = new TestHost(game: new SwarmlineGame { Analytics = setup ?? Fast() }, dataDir: dir);
        host.Step();
        return host;
    }

    private string[] LocalLines() => File.ReadAllLines(Path.Combine(dir, AnalyticsService.FileName));

    private static void SendTaps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Analytics.Key("tap").Param(i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Send();
        }
    }

    // Nothing the game writes, and no log line, holds the key: only the settings file the player wrote does.
    private void AssertKeyNowhere(TestHost host)
    {
        Assert.False(host.Log.Entries.Any(e => e.Message.Contains(key, StringComparison.OrdinalIgnoreCase)), "a log line holds the key");
        foreach (var file in Directory.GetFiles(dir))
        {
            if (Path.GetFileName(file) != AnalyticsSettings.FileName)
            {
                Assert.False(ReadIfStillThere(file).Contains(key, StringComparison.OrdinalIgnoreCase), Path.GetFileName(file) + " holds the key");
            }
        }
    }

    // The delivery thread deletes the pending file once it is empty, and may do so between the listing and the read.
    private static string ReadIfStillThere(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (FileNotFoundException)
        {
            return string.Empty;
        }
    }

    // A played level's events reach the receiver in order, in batches of at most 50, each with the key in its header.
    [Fact]
    public void Every_event_of_a_level_arrives_in_batches_with_the_key_header()
    {
        using var receiver = new LoopbackReceiver();
        using (var host = Boot(receiver.Url, key))
        {
            GameHost.StartLevelSkippingLottery(host);
            SendTaps(120);
            GameHost.SpawnAndKill(host, GameHost.Gameplay.CurrentLevel!.TotalEnemiesAmount);
            host.Step();
            Assert.True(GameHost.Game.IsLevelCompleted);

            Assert.True(receiver.WaitForAccepted(122));
            Saves.Save();
            AssertKeyNowhere(host);
        }

        var events = receiver.Accepted();
        Assert.Equal("level_started", events[0]["name"]!.Value<string>());
        Assert.Equal("{\"0\":\"None\"}", events[0]["params"]!.Value<string>());
        Assert.Equal(Enumerable.Range(0, 120).Select(i => "{\"" + i + "\":\"None\"}"), events.Skip(1).Take(120).Select(e => e["params"]!.Value<string>()));
        Assert.Equal("level_complete", events[121]["name"]!.Value<string>());
        Assert.Equal("{\"0\":\"None\"}", events[121]["params"]!.Value<string>());
        Assert.Equal(122, events.Count);
        Assert.True(receiver.Requests.Count >= 3);
        Assert.All(receiver.Requests, r =>
        {
            Assert.Equal("POST", r.Method);
            Assert.Equal(key, r.Key);
            Assert.InRange(JArray.Parse(r.Body).Count, 1, 50);
        });
    }

    // Two refused uploads are retried after a short wait; each event then arrives exactly once.
    [Fact]
    public void A_receiver_that_fails_twice_gets_each_event_once()
    {
        using var receiver = new LoopbackReceiver(failFirst: 2);
        using (var host = Boot(receiver.Url, key))
        {
            GameHost.StartLevelSkippingLottery(host);
            SendTaps(3);
            Assert.True(receiver.WaitForAccepted(4));
        }

        Assert.Equal(new[] { "level_started", "tap", "tap", "tap" }, receiver.Accepted().Select(e => e["name"]!.Value<string>()));
        Assert.Equal(2, receiver.Requests.Count(r => !r.Accepted));
        Assert.False(File.Exists(Path.Combine(dir, AnalyticsService.PendingFileName)));
    }

    // Events a receiver kept refusing wait on disk; the next start delivers them.
    [Fact]
    public void A_restart_delivers_what_was_queued()
    {
        using (var down = new LoopbackReceiver(failFirst: -1))
        using (var host = Boot(down.Url, key, Fast(maxAttempts: 2)))
        {
            GameHost.StartLevelSkippingLottery(host);
            SendTaps(2);
            Assert.True(down.WaitForRequests(2));
        }

        Assert.Equal(3, File.ReadAllLines(Path.Combine(dir, AnalyticsService.PendingFileName)).Length);
        using var up = new LoopbackReceiver();
        using (var host = Boot(up.Url, key))
        {
            Assert.True(up.WaitForAccepted(3));
            AssertKeyNowhere(host);
        }

        Assert.Equal(new[] { "level_started", "tap", "tap" }, up.Accepted().Select(e => e["name"]!.Value<string>()));
    }

    // A damaged line in the unsent list (a crash mid-write) is dropped with a warning instead of spoiling every batch it would join.
    [Fact]
    public void A_damaged_unsent_line_is_dropped_and_the_rest_delivered()
    {
        File.WriteAllText(Path.Combine(dir, AnalyticsService.PendingFileName), "{\"name\":\"kept\",\"params\":\"{}\"}\n{\"name\":\"cut off\n\n");
        using var receiver = new LoopbackReceiver();
        using (var host = Boot(receiver.Url, key))
        {
            Assert.True(receiver.WaitForAccepted(1));
            host.Step();
            Assert.Equal(1, host.Log.Count("[Analytics] 1 damaged unsent events were dropped", LogLevel.Warning));
        }

        Assert.Equal(new[] { "kept" }, receiver.Accepted().Select(e => e["name"]!.Value<string>()));
    }

    // A key that is not a 36-character GUID is refused with one warning, and nothing leaves the machine.
    [Theory]
    [InlineData("not-a-key")]
    [InlineData("0f8fad5bd9cb469fa16570867728950e")]
    [InlineData("{0f8fad5b-d9cb-469f-a165-70867728950e}")]
    [InlineData("0f8fad5b-d9cb-469f-a165-70867728950g")]
    public void A_malformed_key_sends_nothing(string badKey)
    {
        using var receiver = new LoopbackReceiver();
        using (var host = Boot(receiver.Url, badKey))
        {
            GameHost.StartLevelSkippingLottery(host);
            SendTaps(3);
            Assert.False(Analytics.Service!.UploadConfigured);
            Assert.Equal(1, host.Log.Count("[Analytics] Nothing is uploaded", LogLevel.Warning));
            Assert.False(host.Log.Entries.Any(e => e.Message.Contains(badKey, StringComparison.Ordinal)), "a log line quotes the refused key");
        }

        Assert.Empty(receiver.Requests);
        Assert.Equal(4, LocalLines().Length);
        Assert.False(File.Exists(Path.Combine(dir, AnalyticsService.PendingFileName)));
    }

    // With "Share anonymous play statistics" switched off in the settings the receiver hears nothing while the local file still grows; switched on again, later events go.
    [Fact]
    public void Sharing_off_sends_nothing_while_the_file_still_grows()
    {
        using var receiver = new LoopbackReceiver();
        using (var host = Boot(receiver.Url, key))
        {
            var settings = Menu.Windows.Settings!;
            settings.Show();
            host.StepSeconds(Menu.OpenSeconds);
            var toggle = settings._shareStatisticsToggle!;
            Assert.True(toggle.IsOn);
            Battle.Tap(host, Menu.CentreOf(toggle.SceneObject));
            Assert.False(Analytics.ShareStatistics);
            Assert.False(Analytics.Service!.UploadEnabled);
            settings.Hide();
            GameHost.StartLevelSkippingLottery(host);
            SendTaps(5);
        }

        Assert.Empty(receiver.Requests);
        Assert.Equal(6, LocalLines().Length);
        Assert.Contains("\"ShareStatistics\":false", File.ReadAllText(Path.Combine(dir, Saves.FileName)));

        using (var host = Boot(receiver.Url, key))
        {
            Assert.False(Analytics.ShareStatistics);
            Analytics.ShareStatistics = true;
            SendTaps(1);
            Assert.True(receiver.WaitForAccepted(1));
        }

        Assert.Single(receiver.Accepted());
        Assert.Equal(7, LocalLines().Length);
    }

    // Each local line carries the name, the parameter text, the UTC time, the install's anonymous id and the game's version.
    [Fact]
    public void A_local_line_holds_name_parameters_time_install_and_version()
    {
        using (var host = Boot(null, null))
        {
            Analytics.Key("level_started").Param("2").Send();
            Assert.False(host.Log.Contains("Nothing is uploaded"));
        }

        var line = JObject.Parse(LocalLines().Single());
        Assert.Equal(new[] { "name", "params", "time", "install", "version" }, line.Properties().Select(p => p.Name));
        Assert.Equal("level_started", line["name"]!.Value<string>());
        Assert.Equal("{\"2\":\"None\"}", line["params"]!.Value<string>());
        Assert.Contains("\"time\":\"2026-12-30T06:00:00.000Z\"", LocalLines().Single());
        Assert.Equal(File.ReadAllText(Path.Combine(dir, InstallId.FileName)), line["install"]!.Value<string>());
        Assert.Equal(Platform.IO.ApplicationInfo.Version, line["version"]!.Value<string>());
    }

    // A full file is moved aside before the line that would overflow it; only one old file is kept.
    [Fact]
    public void The_local_file_rotates_and_keeps_one_old_file()
    {
        var setup = new AnalyticsSetup
        {
            Environment = static _ => null,
            Delivery = new AnalyticsDeliveryOptions { RotateBytes = 1000, UtcNow = static () => Stamp },
        };
        using (Boot(null, null, setup))
        {
            SendTaps(40);
        }

        var current = new FileInfo(Path.Combine(dir, AnalyticsService.FileName));
        var old = new FileInfo(Path.Combine(dir, AnalyticsService.OldFileName));
        Assert.InRange(current.Length, 1, 1000);
        Assert.InRange(old.Length, 1, 1000);
        Assert.Equal("{\"39\":\"None\"}", JObject.Parse(LocalLines()[^1])["params"]!.Value<string>());
        Assert.Equal(2, Directory.GetFiles(dir).Count(f => Path.GetFileName(f).StartsWith(AnalyticsService.FileName, StringComparison.Ordinal)));
    }

    // The environment overrides the settings file, so an operator can point a build elsewhere without touching the folder.
    [Fact]
    public void The_environment_overrides_the_settings_file()
    {
        using var receiver = new LoopbackReceiver();
        var setup = new AnalyticsSetup
        {
            Environment = name => name == AnalyticsSettings.EndpointVariable ? receiver.Url : name == AnalyticsSettings.KeyVariable ? key : null,
            Delivery = Fast().Delivery,
        };
        using (var host = Boot("https://unused.invalid/", "not-a-key", setup))
        {
            SendTaps(1);
            Assert.True(receiver.WaitForAccepted(1));
            AssertKeyNowhere(host);
        }

        Assert.Equal(key, receiver.Requests[0].Key);
    }
}
