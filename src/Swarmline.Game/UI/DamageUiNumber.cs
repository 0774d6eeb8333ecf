using System;
using System.Globalization;
using Swarmline.Game.Flow;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.UI;

/// <summary>
/// A damage number: "-N" in the damage colour, or a red "Critical!" for a hit of 500 or more. It
/// follows what was hit, and hits that land on the same target soon after add into it.
/// </summary>
public sealed class DamageUiNumber : UiNumber
{
    public const string CriticalText = "Critical!";

    /// <summary>Rounded damage from which a hit reads as critical.</summary>
    public const int CriticalFrom = 500;

    /// <summary>Totals up to this are written from texts made once; larger ones are rare enough to format.</summary>
    private const int CachedTotals = 20000;

    private static readonly string?[] Texts = new string?[CachedTotals];

    /// <summary>
    /// Writes every cached total's text now (about a millisecond and 700 KB), so that hits in the
    /// battle never format a number: called once while the game boots.
    /// </summary>
    public static void PrepareTexts()
    {
        for (var i = 0; i < Texts.Length; i++)
        {
            Texts[i] ??= Text(i);
        }
    }

    private float total;
    private bool critical;

    /// <summary>The damage gathered so far, unrounded.</summary>
    public float Total => total;

    public override void SetValue(float value, Transform? transformToAttach = null)
    {
        this.transformToAttach = transformToAttach;
        total = value;
        critical = IsCritical(value);
        Write();
    }

    /// <summary>A further hit on the same target: the number shows the sum and pops; one critical hit keeps it critical.</summary>
    public override bool AddValue(float value)
    {
        total += value;
        critical |= IsCritical(value);
        Write();
        Pop();
        return true;
    }

    private static bool IsCritical(float value) => MathF.Round(value, MidpointRounding.ToEven) >= CriticalFrom;

    private void Write()
    {
        if (txt is null)
        {
            return;
        }

        if (critical)
        {
            txt.Color = new Color(1f, 0f, 0f, 1f);
            txt.Value = CriticalText;
            return;
        }

        txt.Color = GameManager.Instance?.ColorPresets.DamageNumbers ?? Color.White;
        var rounded = MathF.Round(total, MidpointRounding.ToEven);
        txt.Value = rounded >= 0f && rounded < CachedTotals
            ? Texts[(int)rounded] ??= Text((int)rounded)
            : "-" + ((long)Math.Clamp(rounded, long.MinValue, long.MaxValue)).ToString(CultureInfo.CurrentCulture);
    }

    private static string Text(int total) => string.Create(CultureInfo.InvariantCulture, $"-{total}");
}
