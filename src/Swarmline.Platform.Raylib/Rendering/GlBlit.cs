using System.Runtime.InteropServices;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>
/// Copies a rectangle of the bound read framebuffer into the bound draw framebuffer, colours and
/// depth alike, through the OpenGL loader inside raylib (raylib's own copy takes no framebuffers
/// and no sizes). False where the loader has no such call.
/// </summary>
internal static unsafe class GlBlit
{
    private const int Nearest = 0x2600;
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>* Slot = Find();

    public static bool Available => Slot != null && *Slot != null;

    public static void Copy(int width, int height, int mask)
    {
        if (Available)
        {
            (*Slot)(0, 0, width, height, 0, 0, width, height, mask, Nearest);
        }
    }

    private static delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>* Find() =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var lib)
        && NativeLibrary.TryGetExport(lib, "glad_glBlitFramebuffer", out var slot)
            ? (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>*)slot
            : null;
}
