using System;

namespace Swarmline.Platform.Scene;

/// <summary>The named physics and drawing layers. The names are fixed for the whole game.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Ground = 1;
    public const int Enemy = 2;
    public const int Turret = 3;
    public const int Station = 4;
    public const int UI = 5;
    public const int Projectile = 6;
    public const int Trigger = 7;
    public const int Card = 8;

    private static readonly string[] Names =
    {
        "Default", "Ground", "Enemy", "Turret", "Station", "UI", "Projectile", "Trigger", "Card", "Stealth",
    };

    /// <summary>Layer number of a name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        for (var i = 0; i < Names.Length; i++)
        {
            if (string.Equals(Names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    public static string LayerToName(int layer) => layer >= 0 && layer < Names.Length ? Names[layer] : string.Empty;

    /// <summary>Mask of the named layers; unknown names add nothing.</summary>
    public static LayerMask GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var layer = NameToLayer(n);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return new LayerMask(mask);
    }
}
