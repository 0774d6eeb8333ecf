using System;
using System.IO;
using System.Runtime.InteropServices;

namespace Swarmline.Platform.Raylib;

/// <summary>
/// What the machine offers a window before one is opened: whether there is a display at all
/// (raylib 5.5 crashes inside InitWindow when its window layer fails to start, so on Linux we
/// first ask X11, which that layer uses), and whether a GPU will draw.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>
    /// False where OpenGL will be a software rasteriser (Linux without a GPU device, or told to
    /// use software). There multisampling quadruples the cost of every pixel for no gain.
    /// </summary>
    public static bool HasGpu()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } soft && soft != "0")
        {
            return false;
        }

        try
        {
            return Directory.Exists("/dev/dri") && Directory.GetFiles("/dev/dri", "renderD*").Length > 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public static bool Available()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return false;
        }

        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            {
                return false;
            }

            var display = ((delegate* unmanaged<byte*, IntPtr>)open)(null);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            ((delegate* unmanaged<IntPtr, int>)close)(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
