/*
 * Draws one extra frame, encodes it as PNG in native memory, copies that into a managed array and
 * passes it to Write, which creates the folder and the file; encoding failures and the expected
 * file errors are logged and returned as false.
 */
using System;
using System.IO;
using Swarmline.Platform.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Swarmline.Platform.Raylib;

/// <summary>
/// Writes the window's picture as PNG. The back buffer is undefined after a swap, so the frame is
/// drawn once more and read back before it is shown.
/// </summary>
internal static class ScreenCapture
{
    public static unsafe bool Save(string path, Action draw)
    {
        Rl.BeginDrawing();
        draw();
        // Raylib batches draw calls, so without this flush the last shapes drawn could be missing
        // from the pixels read back next.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        Rl.EndDrawing();

        var size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8)
        {
            png = Rl.ExportImageToMemory(image, (sbyte*)type, &size);
        }

        var width = image.Width;
        var height = image.Height;
        Rl.UnloadImage(image);
        if (png == null || size <= 0)
        {
            Log.Error($"[Host] Screenshot failed: PNG encoding of {width}x{height}");
            return false;
        }

        // The copy must come before MemFree, which releases the native buffer that png points to.
        var bytes = new ReadOnlySpan<byte>(png, size).ToArray();
        Rl.MemFree(png);
        return Write(path, bytes);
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

            // Replaces an existing file of the same name.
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
