/*
 * Checks when a copy made ahead may be used, by marking one for a target and version, starting
 * zero to two further frames and asking Holds. Each failing case differs in one thing from the
 * case that holds.
 */
using Swarmline.Platform.Raylib.Rendering;
using Xunit;

namespace Swarmline.Platform.Raylib.Tests;

public class AheadCopyTests
{
    private const uint Made = 7;
    private const uint Other = 8;

    public enum Then
    {
        NextFrame,
        OtherTarget,
        PictureRedrawn,
        FrameAfterNext,
        NotYetBegun,
    }

    /// <summary>A copy made ahead must never stand in for a picture it is not: the frame would show old ground.</summary>
    [Theory]
    [InlineData(Then.NextFrame, true)]
    [InlineData(Then.OtherTarget, false)]
    [InlineData(Then.PictureRedrawn, false)]
    [InlineData(Then.FrameAfterNext, false)]
    [InlineData(Then.NotYetBegun, false)]
    public void A_copy_stands_only_for_the_next_frame_in_its_target_at_its_version(Then then, bool holds)
    {
        var copy = new AheadCopy();
        copy.BeginFrame();
        copy.Made(Made, 3);
        if (then != Then.NotYetBegun)
        {
            copy.BeginFrame();
        }

        // With the call above this makes two frame starts after the copy, one more than it may
        // outlive.
        if (then == Then.FrameAfterNext)
        {
            copy.BeginFrame();
        }

        var target = then == Then.OtherTarget ? Other : Made;
        var version = then == Then.PictureRedrawn ? 4 : 3;
        Assert.Equal(holds, copy.Holds(target, version));
    }

    [Fact]
    public void Nothing_is_held_before_any_copy_is_made()
    {
        var copy = new AheadCopy();
        copy.BeginFrame();
        // Zeros are what unset number fields contain, so a fresh object must not take them for a
        // copy of target 0 at version 0.
        Assert.False(copy.Holds(0, 0));
        Assert.False(copy.Holds(Made, 0));
    }
}
