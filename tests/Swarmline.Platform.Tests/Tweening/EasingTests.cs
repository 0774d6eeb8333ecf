/*
 * Checks the easing curves through Easing.Evaluate, with no host or scene, since a curve depends
 * only on the ease and the time passed in. One theory pins the start, middle and end of each
 * listed curve, another pins the extra turning points of Flash, and a last test walks the whole
 * enum to catch a curve that behaves like Linear.
 */
using Swarmline.Platform.Tweening;
using Xunit;

namespace Swarmline.Platform.Tests.Tweening;

public class EasingTests
{
    // Each curve against its textbook value at the middle; every curve starts at 0 and ends at 1.
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.5f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.5f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InCirc, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.8660254f)]
    [InlineData(Ease.InOutCirc, 0.5f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    [InlineData(Ease.Flash, 0.5f)]
    public void Curve_matches_its_formula(Ease ease, float middle)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        // The middle may lie outside 0 to 1: the Back and Elastic rows expect an undershoot or
        // overshoot there.
        Assert.Equal(middle, Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    // Flash blinks: full at each odd third, back at the start value at each even third.
    [Theory]
    [InlineData(1f / 3f, 1f)]
    [InlineData(2f / 3f, 0f)]
    [InlineData(1f / 6f, 0.5f)]
    public void Flash_blinks_three_times(float t, float expected)
    {
        // Thirds are inexact as floats, so this compares four decimals, one fewer than the curve
        // test.
        Assert.Equal(expected, Easing.Evaluate(Ease.Flash, t), 4);
    }

    // Every curve is listed in the formulas; none falls through to linear by accident.
    [Fact]
    public void Only_linear_is_linear()
    {
        foreach (var ease in System.Enum.GetValues<Ease>())
        {
            if (ease is Ease.Linear)
            {
                continue;
            }

            var curved = false;
            // One sample is not enough: the InOut curves and Flash pass through 0.5 at 0.5 just as
            // Linear does, so they only show their shape at the other times.
            foreach (var t in new[] { 0.1f, 0.3f, 0.5f, 0.7f, 0.9f })
            {
                curved |= System.MathF.Abs(Easing.Evaluate(ease, t) - t) > 1e-3f;
            }

            // The ease name is the failure message, because the loop would otherwise not tell
            // which curve failed.
            Assert.True(curved, ease.ToString());
        }
    }
}
