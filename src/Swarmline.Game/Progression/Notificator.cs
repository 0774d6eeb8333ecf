using Swarmline.Platform.Scene;

namespace Swarmline.Game.Progression;

/// <summary>A tab badge: shown while the panel it asks can sell something.</summary>
public sealed class Notificator : Component
{
    /// <summary>The object whose component answers <see cref="INotificatorHolder.MustShowNotificator"/>.</summary>
    public SceneObject? checkIn;

    private INotificatorHolder? notificatorHolder;

    /// <summary>Shows or hides the badge; without a panel to ask it keeps whatever it showed.</summary>
    public void Check()
    {
        if (checkIn is null)
        {
            return;
        }

        notificatorHolder ??= checkIn.GetComponent<INotificatorHolder>();
        if (notificatorHolder is null)
        {
            return;
        }

        SceneObject.SetActive(notificatorHolder.MustShowNotificator());
    }
}
