/*
 * Gives the world one root object that carries the SDK activation and the quit-time flush; a
 * repeated call finds it by name and changes nothing.
 */
using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Services;

/// <summary>Creates the persistent "[Analytics]" object once, at application start, before the first scene loads.</summary>
public static class AnalyticsInitializer
{
    public const string ObjectName = "[Analytics]";

    public static void Init()
    {
        var world = World.Current;
        for (var i = 0; i < world.Roots.Count; i++)
        {
            // A root that is no longer alive does not count, so the object is then made again.
            if (world.Roots[i].IsAlive && world.Roots[i].Name == ObjectName)
            {
                return;
            }
        }

        var o = world.CreateObject(ObjectName);
        o.Transform.Position = Vector3.Zero;
        o.AddComponent<SocialSdkActivation>();
        o.AddComponent<AnalyticsShutdown>();
        o.DontDestroyOnLoad = true;
    }
}
