using Swarmline.Game.Tests.Support;
using Swarmline.Game.UI;
using Xunit;
using Kind = Swarmline.Game.Config.EnemyConfigBase.EnemyType;
using Wave = Swarmline.Game.Config.LevelsConfigBase.WaveType;

namespace Swarmline.Game.Tests.UI;

public class WaveBannerTests
{
    // Each wave is announced as it begins with its number of the level's waves; the boss wave
    // with the stronger boss banner, which stays longer; the banner goes once its time is up.
    [Fact]
    public void Each_wave_is_announced_and_the_boss_wave_more_strongly()
    {
        using var host = Battle.Start();
        Field.Play(Field.Level(3f, 1f, 1f, (Wave.Default, 1, new[] { Kind.Training }, 0.5f, 0.5f), (Wave.Boss, 1, new[] { Kind.Training }, 0.5f, 0.5f)));
        var banner = Interface.Instance!.GetComponentInChildren<WaveBanner>(includeInactive: true)!;

        GameHost.Enemies.StartSpawnEnemies(0f);
        host.Step(2);
        Assert.True(banner.Showing);
        Assert.False(banner.IsBoss);
        Assert.Equal("Wave 1/2", banner.title!.Value);
        Assert.True(host.StepUntil(() => !banner.Showing, maxFrames: 60 * 3));
        Assert.Equal(0f, banner.group!.Alpha);

        Assert.True(host.StepUntil(() => banner.Showing, maxFrames: 60 * 5));
        Assert.True(banner.IsBoss);
        Assert.Equal(WaveBanner.BossTitle, banner.title.Value);
        Assert.Equal("Wave 2/2", banner.subtitle!.Value);
        host.StepSeconds(WaveBanner.PopSeconds + WaveBanner.HoldSeconds + WaveBanner.FadeSeconds + 0.1f);
        Assert.True(banner.Showing);
        Assert.Equal(1f, banner.group.Alpha);
    }
}
