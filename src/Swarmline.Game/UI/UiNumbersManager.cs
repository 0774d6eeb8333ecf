using System;
using Swarmline.Game.Flow;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.UI;

/// <summary>Creates the floating damage and coin numbers, each a pooled object on the interface canvas.</summary>
public sealed partial class UiNumbersManager : Component
{
    /// <summary>One record per number type; designer data.</summary>
    public UiNumberSettings[] DmgNmbrsSettings = Array.Empty<UiNumberSettings>();

    /// <summary>Shows <paramref name="value"/> over <paramref name="transformToAttach"/>.</summary>
    public void CreateUiNumber(float value, Transform transformToAttach, UiNumberType type)
    {
        var settings = GetSettingsByType(type);
        if (settings is null)
        {
            Log.Warning($"[UiNumbers] No settings for {type} numbers");
            return;
        }

        var pool = GameplayManager.Instance?.ObjectsPool;
        if (pool?.GetFromPool(settings.poolObjectType) is not UiNumber number)
        {
            return;
        }

        number.Transform.Position = UiNumber.ScreenPointOf(transformToAttach.Position);
        number.SetValue(value, transformToAttach);
    }

    /// <summary>The first record of the type, or none.</summary>
    public UiNumberSettings? GetSettingsByType(UiNumberType numberType)
    {
        for (var i = 0; i < DmgNmbrsSettings.Length; i++)
        {
            if (DmgNmbrsSettings[i].Type == numberType)
            {
                return DmgNmbrsSettings[i];
            }
        }

        return null;
    }
}
