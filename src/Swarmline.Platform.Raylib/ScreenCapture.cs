using System;
using System.IO;
using Swarmline.Platform.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Swarmline.Platform.Raylib;

/// <summary>
/// Draws a frame into an off-screen target and writes it as PNG. The window's back buffer is
/// undefined after the swap, so the picture is drawn again rather than read back.
/// </summary>
internal static class ScreenCapture
{
    public static unsafe bool Save(string path, int width, int height, Action draw)
    {
        var target = Rl.LoadRenderTexture(width, height);
        if (target.Id == 0)
        {
            Log.Error($"[Host] Screenshot failed: no off-screen target of {width}x{height}");
            return false;
        }

        try
        {
            Rl.BeginTextureMode(target);
            draw();
            Rl.EndTextureMode();
            var image = Rl.LoadImageFromTexture(target.Texture);
            Rl.ImageFlipVertical(ref image);
            var size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8)
            {
                png = Rl.ExportImageToMemory(image, (sbyte*)type, &size);
            }

            Rl.UnloadImage(image);
            if (png == null || size <= 0)
            {
                Log.Error($"[Host] Screenshot failed: PNG encoding of {width}x{height}");
                return false;
            }

            var bytes = new ReadOnlySpan<byte>(png, size).ToArray();
            Rl.MemFree(png);
            return Write(path, bytes);
        }
        finally
        {
            Rl.UnloadRenderTexture(target);
        }
    }

    private static bool Write(string path, byte[] bytes)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }

            File.WriteAllBytes(full, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"[Host] Screenshot not written to {path}: {e.Message}");
            return false;
        }
    }
}
