using System.Linq;
using System.Numerics;
using Swarmline.Game.Enemies;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.UI;
using Swarmline.Platform.Tests.Support;
using Swarmline.Platform.UI;
using Xunit;
using Kind = Swarmline.Game.Config.EnemyConfigBase.EnemyType;
using Wave = Swarmline.Game.Config.LevelsConfigBase.WaveType;

namespace Swarmline.Game.Tests.UI;

public class HealthBarLayerTests
{
    private static (TestHost Host, EnemyCore[] Bosses) Bosses(params Vector3[] at)
    {
        var host = Battle.Start();
        Saves.Data.GameLevel = 0;
        Field.Play(Field.Level(5f, 1f, 1f, (Wave.Default, 4, new[] { Kind.Training }, 1f, 1f)));
        var bosses = new EnemyCore[at.Length];
        for (var i = 0; i < at.Length; i++)
        {
            GameHost.Enemies.Spawner!.SpawnEnemy(Kind.Mantis, Wave.Boss);
            bosses[i] = GameHost.Enemies.ActiveEnemies.Last();
            bosses[i].Transform.Position = at[i];
        }

        return (host, bosses);
    }

    // Bosses walking side by side would draw their bars and labels over each other: every bar
    // that overlaps a lower one is lifted clear of it, whatever the order they came in.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.2f)]
    [InlineData(-0.2f, -0.4f)]
    public void Bars_of_bosses_close_together_are_stacked_without_overlap(float dx, float dz)
    {
        var (host, _) = Bosses(new Vector3(0f, 0f, 9f), new Vector3(dx, 0f, 9f + dz), new Vector3(-dx, 0f, 9f - dz));
        using (host)
        {
            host.Step(2);
            var bars = HealthBarLayer.Instance!.Bars;
            Assert.Equal(3, bars.Count);
            for (var i = 0; i < bars.Count; i++)
            {
                for (var j = i + 1; j < bars.Count; j++)
                {
                    Assert.False(bars[i].Bounds.Overlaps(bars[j].Bounds), $"bars {i} and {j} overlap");
                }
            }
        }
    }

    // Bosses far apart keep their bars right over themselves (within the pixel they walk in a
    // frame): stacking moves only what overlaps.
    [Fact]
    public void Bars_far_apart_stay_over_their_bosses()
    {
        var (host, _) = Bosses(new Vector3(-3f, 0f, 9f), new Vector3(3f, 0f, 9f));
        using (host)
        {
            host.Step(2);
            var camera = GameManager.Instance!.MainCamera!;
            var bars = HealthBarLayer.Instance!.Bars;
            Assert.Equal(2, bars.Count);
            for (var i = 0; i < bars.Count; i++)
            {
                var bar = bars[i];
                var screen = camera.WorldToScreenPoint(bar.Enemy!.Transform.Position) + bar._offset;
                var position = bar.GetComponent<RectTransform>()!.Position;
                Assert.InRange(position.Y, screen.Y - 1f, screen.Y + 1f);
            }
        }
    }
}
