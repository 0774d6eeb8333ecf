using System;
using Swarmline.Platform.Diagnostics;

namespace Swarmline.Platform.Scene;

/// <summary>
/// The layer table of the running world: layer numbers 0 to 31 and their names. The engine names
/// only the layers it uses itself; the game registers the rest at boot, and code reaches layers
/// by number constants, the names being for logs, tools and designer data.
/// </summary>
public static class Layers
{
    /// <summary>Number of layers a mask can hold.</summary>
    public const int Count = 32;

    /// <summary>Where a new scene object starts.</summary>
    public const int Default = 0;

    /// <summary>Where the UI toolkit puts its elements.</summary>
    public const int UI = 5;

    /// <summary>Names <paramref name="layer"/>; a number out of range or a name another layer holds is logged and left.</summary>
    public static void Register(int layer, string name)
    {
        var names = Table.Names;
        if (layer is < 0 or >= Count || string.IsNullOrEmpty(name))
        {
            Log.Error($"[Layers] Layer {layer} cannot be named \"{name}\"");
            return;
        }

        var holder = NameToLayer(name);
        if (holder >= 0 && holder != layer)
        {
            Log.Error($"[Layers] \"{name}\" already names layer {holder}; layer {layer} keeps \"{names[layer]}\"");
            return;
        }

        names[layer] = name;
    }

    /// <summary>Layer number of a name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        var names = Table.Names;
        for (var i = 0; i < names.Length; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < Count ? Table.Names[layer] : string.Empty;

    /// <summary>Mask of the named layers; an unknown name adds nothing and is logged.</summary>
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
            else
            {
                Log.Warning($"[Layers] No layer is named \"{n}\"");
            }
        }

        return new LayerMask(mask);
    }

    private static Store Table => World.Current.GetOrCreate<Store>();

    private sealed class Store
    {
        public readonly string[] Names = Fresh();

        private static string[] Fresh()
        {
            var names = new string[Count];
            Array.Fill(names, string.Empty);
            names[Default] = "Default";
            names[UI] = "UI";
            return names;
        }
    }
}
