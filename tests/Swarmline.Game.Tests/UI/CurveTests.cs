using Swarmline.Platform.Mathematics;
using Xunit;

namespace Swarmline.Game.Tests.UI;

public class CurveTests
{
    // Flat outside the keys, through every key, a straight line when the tangents are the slope.
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0f, 2f)]
    [InlineData(0.25f, 3f)]
    [InlineData(0.5f, 4f)]
    [InlineData(1f, 6f)]
    [InlineData(3f, 6f)]
    public void Keys_with_slope_tangents_join_by_straight_lines(float time, float value)
    {
        var curve = new Curve(new Curve.Keyframe(1f, 6f, 4f, 4f), new Curve.Keyframe(0f, 2f, 4f, 4f), new Curve.Keyframe(0.5f, 4f, 4f, 4f));
        Assert.Equal(value, curve.Evaluate(time), 4);
    }

    // Zero tangents ease: halfway between two keys is halfway in value, a quarter in is less than a quarter.
    [Fact]
    public void Flat_tangents_ease_in_and_out()
    {
        var curve = new Curve(new Curve.Keyframe(0f, 0f), new Curve.Keyframe(1f, 1f));

        Assert.Equal(0.5f, curve.Evaluate(0.5f), 4);
        Assert.Equal(0.15625f, curve.Evaluate(0.25f), 4);
        Assert.Equal(0f, new Curve().Evaluate(0.5f));
        Assert.Equal(0.75f, Curve.Linear(1f, 0.5f).Evaluate(0.5f), 4);
        Assert.Equal(3f, Curve.Constant(3f).Evaluate(0.9f));
    }
}
