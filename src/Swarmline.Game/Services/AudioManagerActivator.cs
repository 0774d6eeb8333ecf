using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Services;

/// <summary>Creates the audio manager once, at application start, before the first scene loads.</summary>
public static class AudioManagerActivator
{
    public const string TemplatePath = "Managers/[AudioManager]";

    public static void Activate()
    {
        var world = World.Current;
        if (AudioManager.Instance is not null)
        {
            return;
        }

        var manager = world.Instantiate(TemplatePath, Vector3.Zero, Quaternion.Identity);
        if (manager is not null)
        {
            manager.DontDestroyOnLoad = true;
        }
    }
}
