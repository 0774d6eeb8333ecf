/*
 * Plays short levels in a running battle and checks the strip that tells which bugs the coming
 * wave brings. Both tests start a battle, clear the spawner's stop flag, play a level, start
 * spawning and step frames before they read the strip. ShownWave, PlannedWave and currentWave
 * count from 0, while the title text counts from 1. What the strip says is compared with the bugs
 * that come and with its own texts.
 */
using Swarmline.Game.Tests.Support;
using Swarmline.Game.UI;
using Xunit;
using Kind = Swarmline.Game.Config.EnemyConfigBase.EnemyType;
using Wave = Swarmline.Game.Config.LevelsConfigBase.WaveType;

namespace Swarmline.Game.Tests.UI;

public class WavePreviewTests
{
    /// <summary>
    /// Inactive objects are searched too, so the strip is found even while it is hidden.
    /// </summary>
    private static WavePreview Preview => Interface.Instance!.Gameplay!.GetComponentInChildren<WavePreview>(includeInactive: true)!;

    // The strip shows the coming wave's kinds with the counts that then really come, before the wave
    // begins, and a boss wave is announced; it goes a few seconds into the wave.
    [Fact]
    public void The_preview_counts_the_bugs_that_come_and_announces_the_boss()
    {
        using var host = Battle.Start();
        Field.Play(Field.Level(4f, 1f, 1f,
            (Wave.Default, 6, new[] { Kind.Ant, Kind.Spider }, 0.2f, 0.2f),
            (Wave.Boss, 1, new[] { Kind.Mantis }, 0.2f, 0.2f)));
        var spawner = GameHost.Enemies.Spawner!;
        spawner.stop = false;
        GameHost.Enemies.StartSpawnEnemies(0f);
        host.Step();

        Assert.Equal(0, Preview.ShownWave);
        // The level gives one total for two kinds, so the split is read from the strip now and
        // compared later with the bugs that came.
        var ants = 0;
        var spiders = 0;
        for (var i = 0; i < Preview.KindCount; i++)
        {
            ants += Preview.KindAt(i) == Kind.Ant ? Preview.CountAt(i) : 0;
            spiders += Preview.KindAt(i) == Kind.Spider ? Preview.CountAt(i) : 0;
        }

        // PlannedWave turns to 1 before wave 1 begins. At that point all six bugs of wave 0 must
        // still be active, or the counts below would not match.
        Assert.True(host.StepUntil(() => spawner.PlannedWave == 1, 60 * 10));
        var came = GameHost.Enemies.ActiveEnemies;
        Assert.Equal(ants, CountOf(came, Kind.Ant));
        Assert.Equal(spiders, CountOf(came, Kind.Spider));
        Assert.Equal(6, ants + spiders);

        Assert.Equal(1, Preview.ShownWave);
        Assert.True(Preview.bossLabel!.SceneObject.ActiveSelf);
        Assert.Equal(Kind.Mantis, Preview.KindAt(0));
        Assert.Equal(1, Preview.CountAt(0));

        // The linger time runs from the start of the wave, so the test waits for currentWave
        // first. Half a second is added as margin, and -1 means that no wave is shown.
        Assert.True(host.StepUntil(() => spawner.currentWave == 1, 60 * 10));
        host.StepSeconds(WavePreview.LingerSeconds + 0.5f);
        Assert.Equal(-1, Preview.ShownWave);
    }

    // The strip's texts are made as a level starts: the next level, of another length and other
    // bugs, reads its own numbers, not the first level's.
    [Fact]
    public void The_preview_texts_follow_each_level()
    {
        using var host = Battle.Start();
        var spawner = GameHost.Enemies.Spawner!;
        spawner.stop = false;
        Field.Play(Field.Level(4f, 1f, 1f, (Wave.Default, 3, new[] { Kind.Ant }, 0.2f, 0.2f)));
        GameHost.Enemies.StartSpawnEnemies(0f);
        host.Step();
        AssertShows(1, 1, Kind.Ant);

        // The battle and its interface go on, so the same strip has to replace the first level's
        // texts.
        GameHost.Enemies.ResetEnemies();
        Field.Play(Field.Level(4f, 1f, 1f,
            (Wave.Default, 1, new[] { Kind.Spider }, 0.2f, 0.2f),
            (Wave.Default, 5, new[] { Kind.Spider }, 0.2f, 0.2f)));
        GameHost.Enemies.StartSpawnEnemies(0f);
        host.Step();
        AssertShows(1, 2, Kind.Spider);

        Assert.True(host.StepUntil(() => spawner.PlannedWave == 1, 60 * 10));
        AssertShows(2, 2, Kind.Spider);
    }

    private static void AssertShows(int wave, int waves, Kind kind)
    {
        Assert.Equal($"NEXT: WAVE {wave}/{waves}", Preview.titleLabel!.Value);
        Assert.Equal(1, Preview.KindCount);
        Assert.Equal(kind, Preview.KindAt(0));
        // The count comes from the strip itself, so this checks that number and text agree, not
        // that the number is right.
        var count = Preview.CountAt(0);
        Assert.Equal($"{count} {WavePreview.NameOf(kind, count)}", Preview.slotCounts[0]!.Value);
    }

    private static int CountOf(System.Collections.Generic.List<Swarmline.Game.Enemies.EnemyCore> bugs, Kind kind)
    {
        var n = 0;
        foreach (var bug in bugs)
        {
            n += bug.MyType == kind ? 1 : 0;
        }

        return n;
    }
}
