using System;
using System.Globalization;
using Swarmline.Game.Flow;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.UI;

/// <summary>A damage number: "-N" in the damage colour, or a red "Critical!" from 500 on. It follows what was hit.</summary>
public sealed class DamageUiNumber : UiNumber
{
    public const string CriticalText = "Critical!";

    /// <summary>Rounded damage from which a hit reads as critical.</summary>
    public const int CriticalFrom = 500;

    private static readonly string[] Texts = BuildTexts();

    public override void SetValue(float value, Transform? transformToAttach = null)
    {
        this.transformToAttach = transformToAttach;
        if (txt is null)
        {
            return;
        }

        var rounded = MathF.Round(value, MidpointRounding.ToEven);
        if (rounded >= CriticalFrom)
        {
            txt.Color = new Color(1f, 0f, 0f, 1f);
            txt.Value = CriticalText;
            return;
        }

        txt.Color = GameManager.Instance?.ColorPresets.DamageNumbers ?? Color.White;
        txt.Value = rounded >= 0f ? Texts[(int)rounded] : "-" + ((int)MathF.Max(rounded, int.MinValue)).ToString(CultureInfo.CurrentCulture);
    }

    // Every text below the critical threshold, made once so hits allocate nothing.
    private static string[] BuildTexts()
    {
        var texts = new string[CriticalFrom];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = "-" + i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
