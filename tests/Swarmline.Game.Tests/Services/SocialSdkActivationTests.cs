using System.IO;
using Swarmline.Game.Services;
using Swarmline.Platform.Analytics;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Services;

public class SocialSdkActivationTests
{
    // The "[Analytics]" object is made once at start, survives scene loads and reports an activation at start and on every focus regain.
    [Fact]
    public void The_app_is_activated_at_start_and_on_each_focus_regain()
    {
        using var host = new TestHost(game: new SwarmlineGame());
        host.Step();
        var sdk = host.World.GetOrCreate<SocialSdk>();
        Assert.True(sdk.IsInitialized);
        Assert.Equal(1, sdk.Activations);

        host.World.NotifyApplicationFocus(false);
        Assert.Equal(1, sdk.Activations);
        host.World.NotifyApplicationFocus(true);
        host.World.NotifyApplicationFocus(true);
        Assert.Equal(3, sdk.Activations);

        var analytics = Assert.Single(host.World.Roots, r => r.IsAlive && r.Name == AnalyticsInitializer.ObjectName);
        Assert.True(analytics.DontDestroyOnLoad);
        AnalyticsInitializer.Init();
        Assert.Single(host.World.Roots, r => r.IsAlive && r.Name == AnalyticsInitializer.ObjectName);
    }

    // When the service cannot initialise (its install id cannot be kept), the failure is logged and tried again on the next focus regain.
    [Fact]
    public void A_failed_initialisation_is_logged_and_retried_on_focus()
    {
        using var host = new TestHost();
        Directory.CreateDirectory(Path.Combine(host.DataDir, InstallId.FileName));
        host.Host.Boot(new SwarmlineGame());
        host.Step();
        var sdk = host.World.GetOrCreate<SocialSdk>();

        Assert.False(sdk.IsInitialized);
        Assert.Equal(1, host.Log.Count(SocialSdkActivation.FailedLine));
        host.World.NotifyApplicationFocus(true);
        Assert.Equal(2, host.Log.Count(SocialSdkActivation.FailedLine));
        Assert.Equal(0, sdk.Activations);
    }
}
