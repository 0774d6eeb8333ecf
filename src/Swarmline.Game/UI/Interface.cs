using System.Collections.Generic;
using Swarmline.Platform.Animation;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.UI;

/// <summary>
/// The whole interface, one object: the registry through which the game reaches its windows.
/// Windows are gathered once, inactive ones included, from the objects below it, so a window
/// joins by being built under the interface before this component is added.
/// </summary>
public sealed partial class Interface : Singleton<Interface>
{
    public GameplayView? _gameplay;

    public PopupsPreset _popups = new();

    private readonly List<WindowCore> windows = new();

    /// <summary>The battle's heads-up display.</summary>
    public GameplayView? Gameplay => _gameplay;

    public PopupsPreset Popups => _popups;

    /// <summary>The first window of type <typeparamref name="T"/>, or none.</summary>
    public T? GetWindow<T>() where T : WindowCore
    {
        for (var i = 0; i < windows.Count; i++)
        {
            if (windows[i] is T window)
            {
                return window;
            }
        }

        return null;
    }

    protected override void Awake()
    {
        GetComponentsInChildren(windows, includeInactive: true);
        _gameplay ??= GetWindow<GameplayView>();
        _popups.TurretInfoPopup ??= GetWindow<TurretInfoPopup>();

        // Animated interface keeps playing while the game is paused.
        var animators = GetComponentsInChildren<Animator>(includeInactive: true);
        for (var i = 0; i < animators.Length; i++)
        {
            animators[i].UnscaledTime = true;
        }
    }
}
