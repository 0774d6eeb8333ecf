using System;
using Swarmline.Game.Flow;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.UI;

/// <summary>Plays a window's open transitions each time it is shown: every switcher from its closed default to open.</summary>
public sealed class OpenTransition : Component
{
    public Switcher[] switchers = Array.Empty<Switcher>();

    protected override void OnEnable()
    {
        var skip = GameManager.Instance?.SkipUiAnimations ?? false;
        for (var i = 0; i < switchers.Length; i++)
        {
            switchers[i].HardReset();
            switchers[i].TurnOn(null, 0f, skip);
        }
    }
}
