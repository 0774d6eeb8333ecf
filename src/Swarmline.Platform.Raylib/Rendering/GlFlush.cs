using System.Runtime.InteropServices;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>
/// Hands the commands so far to the GPU without waiting. Sent every few solid groups, after the
/// scene's solid surfaces and between the scene and the interface, it lets a software rasteriser (Mesa's llvmpipe, as under
/// Xvfb) draw what it has on its worker threads while the rest is still being built: such a
/// rasteriser only starts on a flush, and transforms and sorts every triangle on the calling
/// thread before that. Reached through the OpenGL loader
/// inside raylib; where raylib does not export it, nothing happens.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void>* Slot = Find();

    public static void Submit()
    {
        if (Slot != null && *Slot != null)
        {
            (*Slot)();
        }
    }

    private static delegate* unmanaged<void>* Find() =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var lib)
        && NativeLibrary.TryGetExport(lib, "glad_glFlush", out var slot)
            ? (delegate* unmanaged<void>*)slot
            : null;
}
