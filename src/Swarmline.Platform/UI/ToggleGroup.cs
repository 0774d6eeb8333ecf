using System.Collections.Generic;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.UI;

/// <summary>Keeps at most one of its toggles on; unless <see cref="AllowSwitchOff"/>, exactly one once any is on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = new();

    /// <summary>Lets the toggle that is on be clicked off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public int Count => toggles.Count;

    /// <summary>The toggle that is on, or none.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            for (var i = 0; i < toggles.Count; i++)
            {
                if (toggles[i].IsOn)
                {
                    return toggles[i];
                }
            }

            return null;
        }
    }

    public bool AnyTogglesOn => ActiveToggle is not null;

    /// <summary>Turns every toggle off (allowed even when switching off is not).</summary>
    public void SetAllTogglesOff()
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            toggles[i].TurnOffByGroup();
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void NotifyOn(Toggle on)
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i] != on)
            {
                toggles[i].TurnOffByGroup();
            }
        }
    }

    internal bool IsOnlyOneOn(Toggle toggle)
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i] != toggle && toggles[i].IsOn)
            {
                return false;
            }
        }

        return toggle.IsOn;
    }
}
