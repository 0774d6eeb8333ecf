using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.UI;

/// <summary>
/// Base of every window: showing and hiding are activating and deactivating its object. Windows
/// with transitions override both and drive their switchers.
/// </summary>
public class WindowCore : Component
{
    /// <summary>Whether the window's object itself is set active.</summary>
    public bool Opened => SceneObject.ActiveSelf;

    public virtual void Show() => SceneObject.SetActive(true);

    /// <summary>Places the window at the world position <paramref name="showOn"/>, then shows it.</summary>
    public virtual void Show(Vector3 showOn)
    {
        Transform.Position = showOn;
        Show();
    }

    public virtual void Hide() => SceneObject.SetActive(false);
}
