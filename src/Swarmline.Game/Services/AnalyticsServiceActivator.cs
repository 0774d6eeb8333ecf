/*
 * Reads the endpoint and key, builds the reporting service from them and the install id, then
 * registers it with the world and starts it. The registration is also the run-once guard, and
 * Analytics.Service and AnalyticsShutdown find the service through it.
 */
using Swarmline.Game.Progression;
using Swarmline.Platform.Analytics;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.IO;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Services;

/// <summary>Configures and starts the reporting service once, at application start, before the first scene loads.</summary>
public static class AnalyticsServiceActivator
{
    public static void Activate(AnalyticsSetup? setup = null)
    {
        var world = World.Current;
        if (world.Find<AnalyticsService>() is not null)
        {
            return;
        }

        setup ??= new AnalyticsSetup();
        var (url, key) = AnalyticsSettings.Read(world.Data, setup);
        var endpoint = AnalyticsEndpoint.Create(url, key, out var refusal);
        // A refusal is only logged; the service is still built and started.
        if (refusal is not null)
        {
            Log.Warning("[Analytics] Nothing is uploaded: " + refusal);
        }

        // When no id comes back, a random one of 32 hex digits serves this service instance alone.
        var id = InstallId.LoadOrCreate(world.Data);
        var service = new AnalyticsService(world.Data.Path, endpoint, id ?? System.Guid.NewGuid().ToString("N"), ApplicationInfo.Version, setup.Delivery)
        {
            UploadEnabled = Saves.Data.Settings.ShareStatistics,
        };
        world.Set(service);
        world.AddSystem(service);
        world.GetOrCreate<SocialSdk>().Initializer = () => InstallId.LoadOrCreate(world.Data) is not null;
        service.Start();
    }
}
