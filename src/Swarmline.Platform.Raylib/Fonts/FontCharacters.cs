using System.Collections.Generic;

namespace Swarmline.Platform.Raylib.Fonts;

/// <summary>The characters every atlas carries: Latin-1 first, then punctuation and symbols the interface uses.</summary>
internal static class FontCharacters
{
    /// <summary>Printable ASCII and the printable Latin-1 supplement.</summary>
    public const int Latin1Count = 95 + 96;

    public static int[] All()
    {
        var list = new List<int>(512);
        Range(list, 0x20, 0x7E);
        Range(list, 0xA0, 0xFF);
        Range(list, 0x2010, 0x2027);
        Range(list, 0x2030, 0x203A);
        list.Add(0x20AC);
        list.Add(0x2122);
        Range(list, 0x2190, 0x2195);
        list.Add(0x2212);
        list.Add(0x221E);
        Range(list, 0x25A0, 0x25CF);
        Range(list, 0x2600, 0x266F);
        Range(list, 0x2713, 0x2718);
        return list.ToArray();
    }

    private static void Range(List<int> list, int first, int last)
    {
        for (var c = first; c <= last; c++)
        {
            list.Add(c);
        }
    }
}
