/*
 * Drives a slider's value in a test host, steps frames and reads the glow level that results.
 * Every test builds its own host and passes it to the shared helper, so no state carries over
 * between tests.
 */
using Swarmline.Game.UI;
using Swarmline.Platform.Tests.Support;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Game.Tests.UI;

public class BarFillFlashTests
{
    private static (BarFillFlash Flash, Slider Bar) Bar(TestHost host)
    {
        var canvas = Ui.CreateCanvas(host.World, "Canvas");
        var bar = Ui.Create<Slider>("Bar", canvas.SceneObject);
        var glow = Ui.Create<Image>("Glow", bar.SceneObject);
        var flash = bar.SceneObject.AddComponent<BarFillFlash>();
        flash.bar = bar;
        flash.glow = glow;
        // One frame runs with both references already assigned, so the tests start from a
        // component that has seen the empty bar.
        host.Step();
        return (flash, bar);
    }

    // The glow flashes when the bar rises and fades out again; a bar that only holds does not flash.
    [Fact]
    public void A_rising_bar_flashes_and_the_flash_fades()
    {
        using var host = new TestHost();
        var (flash, bar) = Bar(host);
        host.Step(5);
        Assert.Equal(0f, flash.Glow);

        bar.Value = 0.3f;
        host.Step();
        Assert.True(flash.Glow > 0.5f);
        host.StepSeconds(BarFillFlash.FlashSeconds + 0.05f);
        Assert.Equal(0f, flash.Glow);
    }

    // Nearly full, the glow keeps pulsing between faint and bright until the bar empties.
    [Fact]
    public void A_nearly_full_bar_keeps_pulsing_until_it_empties()
    {
        using var host = new TestHost();
        var (flash, bar) = Bar(host);
        bar.Value = 0.9f;
        // The jump to 0.9 is itself a rise, so its flash has to run out first or its fade would
        // count as pulsing.
        host.StepSeconds(BarFillFlash.FlashSeconds + 0.05f);

        // Starting from opposite ends lets the first sample set both; a steady glow of 0.4 gives
        // 0.4 − 0.4 = 0 and fails.
        var low = 1f;
        var high = 0f;
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            low = System.MathF.Min(low, flash.Glow);
            high = System.MathF.Max(high, flash.Glow);
        }

        Assert.True(high - low > 0.3f, $"glow between {low} and {high}");
        bar.Value = 0f;
        host.Step();
        Assert.Equal(0f, flash.Glow);
    }
}
