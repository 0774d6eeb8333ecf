using System;

namespace Swarmline.Platform.Analytics;

/// <summary>
/// The social network's app-activation service, kept on this machine: it must be initialised
/// before it counts activations, and its initialisation can fail.
/// </summary>
public sealed class SocialSdk
{
    public bool IsInitialized { get; private set; }

    /// <summary>App activations reported since the world started.</summary>
    public int Activations { get; private set; }

    /// <summary>Does the initialisation's work; true when it succeeded. Set up by the game at start.</summary>
    public Func<bool> Initializer { get; set; } = static () => true;

    /// <summary>Initialises the service and then calls <paramref name="done"/> with the outcome.</summary>
    public void Init(Action<bool> done)
    {
        IsInitialized = Initializer();
        done(IsInitialized);
    }

    public void ActivateApp()
    {
        if (IsInitialized)
        {
            Activations++;
        }
    }
}
