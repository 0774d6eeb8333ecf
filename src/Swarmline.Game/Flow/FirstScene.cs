using System;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Flow;

/// <summary>The scene the game starts with and what comes with it, kept so that it can be loaded again (the next level's location).</summary>
public sealed class FirstScene
{
    /// <summary>Builds the scene; set by the game at boot.</summary>
    public Action<World>? Build { get; set; }

    /// <summary>Replaces the running scene with a fresh first scene; objects kept across loads stay.</summary>
    public static void Reload()
    {
        var world = World.Current;
        var build = world.GetOrCreate<FirstScene>().Build;
        if (build is null)
        {
            Log.Warning("[Flow] No first scene to load");
            return;
        }

        world.LoadScene(build);
    }
}
