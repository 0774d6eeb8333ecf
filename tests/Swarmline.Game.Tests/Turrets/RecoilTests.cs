using System.Numerics;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Turrets;

public class RecoilTests
{
    // A shot throws the barrel back along its own axis, however it is tilted, and it is home
    // again once its recoil time has passed.
    [Theory]
    [InlineData(0f)]
    [InlineData(-40f)]
    public void A_kick_throws_the_barrel_back_along_its_axis_and_it_comes_home(float tilt)
    {
        using var host = new TestHost();
        var barrel = host.World.CreateObject("Barrel");
        barrel.Transform.LocalPosition = new Vector3(0f, 0.5f, 0.2f);
        barrel.Transform.LocalRotation = MathUtil.Euler(tilt, 0f, 0f);
        var recoil = barrel.AddComponent<Recoil>();
        host.Step();

        recoil.Kick();
        var thrown = barrel.Transform.LocalPosition - new Vector3(0f, 0.5f, 0.2f);
        Assert.Equal(recoil.Distance, thrown.Length(), 4);
        Assert.True(Vector3.Dot(Vector3.Normalize(thrown), barrel.Transform.Forward) < -0.99f);

        host.StepSeconds(recoil.Seconds + 0.05f);
        Assert.Equal(new Vector3(0f, 0.5f, 0.2f), barrel.Transform.LocalPosition);
    }
}
