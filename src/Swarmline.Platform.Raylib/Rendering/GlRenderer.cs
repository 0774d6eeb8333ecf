using System;
using System.Runtime.InteropServices;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>
/// The OpenGL renderer's name as the driver gives it, read through the loader inside raylib once a
/// window is open, and whether it is a software rasteriser (whose cost grows with every pixel).
/// </summary>
internal static unsafe class GlRenderer
{
    private const uint Renderer = 0x1F01;

    /// <summary>The driver's name for the renderer, or empty when it cannot be read.</summary>
    public static string Name()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var lib)
            || !NativeLibrary.TryGetExport(lib, "glad_glGetString", out var slot))
        {
            return string.Empty;
        }

        var getString = *(delegate* unmanaged<uint, byte*>*)slot;
        if (getString == null)
        {
            return string.Empty;
        }

        var text = getString(Renderer);
        return text == null ? string.Empty : Marshal.PtrToStringUTF8((IntPtr)text) ?? string.Empty;
    }

    public static bool IsSoftware(string name) =>
        name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || name.Contains("swiftshader", StringComparison.OrdinalIgnoreCase)
        || name.Contains("software", StringComparison.OrdinalIgnoreCase);
}
