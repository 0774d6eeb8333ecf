using Swarmline.Platform.Analytics;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Services;

/// <summary>Tells the social network's service that the app was activated: when it starts and every time the application regains focus.</summary>
public sealed class SocialSdkActivation : Component
{
    public const string FailedLine = "[Analytics] Failed to Initialize the Social SDK";

    protected override void Start() => Activate();

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
        {
            Activate();
        }
    }

    private void Activate()
    {
        var sdk = World.GetOrCreate<SocialSdk>();
        if (sdk.IsInitialized)
        {
            sdk.ActivateApp();
            return;
        }

        sdk.Init(static ok =>
        {
            if (ok)
            {
                World.Current.GetOrCreate<SocialSdk>().ActivateApp();
            }
            else
            {
                Log.Warning(FailedLine);
            }
        });
    }
}
