using Swarmline.Probes;
using Xunit;

namespace Swarmline.Game.Tests.Flow;

public class PointerProbeTests
{
    // A short run of the random-pointer probe: after every frame each cell records a turret standing
    // there, each hand slot's card and object agree, no currency is negative and nothing threw.
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void Random_pointer_events_keep_the_grid_the_hand_and_the_currencies_whole(int seed) =>
        Assert.Equal(0, PointerProbe.Run(2_000, seed));
}
