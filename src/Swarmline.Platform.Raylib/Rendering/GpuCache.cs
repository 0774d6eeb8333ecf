/*
 * Maps engine meshes and textures to their raylib counterparts, uploading on first use and
 * refreshing when the version differs. Both Get methods stamp the entry with the current frame
 * number, which EndFrame advances and compares against when it sweeps out idle entries. The cache
 * owns what it uploads, so callers should ask again for each draw rather than keep a returned
 * handle, which a refresh or a sweep may have released. Its methods call into OpenGL and so need
 * the window's context to be open.
 */
using System.Collections.Generic;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using EngineMesh = Swarmline.Platform.Rendering.Mesh;
using EngineFilter = Swarmline.Platform.Rendering.TextureFilter;
using EngineTexture = Swarmline.Platform.Rendering.Texture;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>
/// Meshes and textures on the GPU, uploaded the first time they are drawn and again only when
/// their version changes. Entries nobody drew for a while are released, so meshes the game
/// builds and throws away do not pile up in video memory.
/// </summary>
internal sealed class GpuCache
{
    /// <summary>Frames an entry may go unused before it is released.</summary>
    private const int IdleFrames = 600;

    /// <summary>
    /// Keys are compared by identity, so two meshes with equal contents get separate entries. The
    /// dictionary also keeps its keys alive until they are swept or unloaded.
    /// </summary>
    private readonly Dictionary<EngineMesh, MeshEntry> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, TextureEntry> textures = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The two stale lists are kept between sweeps to avoid allocating, and are empty outside
    /// EndFrame.
    /// </summary>
    private readonly List<EngineMesh> staleMeshes = new();
    private readonly List<EngineTexture> staleTextures = new();
    private long frame;

    public GpuCache()
    {
        // The default texture belongs to raylib and exists only once the window is open; it never
        // enters the dictionary, so neither the sweep nor Unload releases it.
        White = new Texture2D
        {
            Id = Rlgl.GetTextureIdDefault(),
            Width = 1,
            Height = 1,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    /// <summary>raylib's 1x1 white texture, for untextured surfaces.</summary>
    public Texture2D White { get; }

    public Raylib_cs.Mesh Get(EngineMesh mesh)
    {
        if (meshes.TryGetValue(mesh, out var e))
        {
            e.LastUsed = frame;
            if (e.Version == mesh.Version)
            {
                return e.Gpu;
            }

            // A changed mesh is replaced whole, so its vertex and index counts may differ from
            // before, and the handle returned earlier is no longer valid.
            Rl.UnloadMesh(e.Gpu);
            e.Gpu = MeshUpload.Upload(mesh);
            e.Version = mesh.Version;
            return e.Gpu;
        }

        e = new MeshEntry { Gpu = MeshUpload.Upload(mesh), Version = mesh.Version, LastUsed = frame };
        meshes.Add(mesh, e);
        return e.Gpu;
    }

    public Texture2D Get(EngineTexture? texture)
    {
        if (texture is null)
        {
            return White;
        }

        if (textures.TryGetValue(texture, out var e))
        {
            e.LastUsed = frame;
            if (e.Version != texture.Version)
            {
                // Overwrites the pixels in place and keeps the same texture id. raylib takes the
                // dimensions from e.Gpu, so this relies on the size being the same as at upload.
                Rl.UpdateTexture(e.Gpu, (System.ReadOnlySpan<byte>)texture.Pixels);
                e.Version = texture.Version;
            }

            // The filter is tracked apart from the version, so changing it alone does not send the
            // pixels again.
            if (e.Filter != texture.Filter)
            {
                e.Filter = texture.Filter;
                Rl.SetTextureFilter(e.Gpu, ToRaylib(texture.Filter));
            }

            return e.Gpu;
        }

        e = new TextureEntry { Gpu = Upload(texture), Version = texture.Version, Filter = texture.Filter, LastUsed = frame };
        textures.Add(texture, e);
        return e.Gpu;
    }

    /// <summary>Counts a frame and now and then releases what went unused.</summary>
    public void EndFrame()
    {
        frame++;
        // Sweeping only every 600 frames means an entry goes between 601 and 1200 frames after its
        // last use: one last used at frame 599 is released at 1200, one used at 600 stays until
        // 1800.
        if (frame % IdleFrames != 0)
        {
            return;
        }

        foreach (var (mesh, e) in meshes)
        {
            if (frame - e.LastUsed > IdleFrames)
            {
                staleMeshes.Add(mesh);
            }
        }

        // Releasing happens in a second pass, so the dictionary is not altered while it is being
        // walked.
        for (var i = 0; i < staleMeshes.Count; i++)
        {
            Rl.UnloadMesh(meshes[staleMeshes[i]].Gpu);
            meshes.Remove(staleMeshes[i]);
        }

        // Must be emptied before the next sweep, which would otherwise look up keys already
        // removed and throw.
        staleMeshes.Clear();
        foreach (var (texture, e) in textures)
        {
            if (frame - e.LastUsed > IdleFrames)
            {
                staleTextures.Add(texture);
            }
        }

        for (var i = 0; i < staleTextures.Count; i++)
        {
            Rl.UnloadTexture(textures[staleTextures[i]].Gpu);
            textures.Remove(staleTextures[i]);
        }

        staleTextures.Clear();
    }

    /// <summary>
    /// Leaves the cache empty but usable: a later Get simply uploads again.
    /// </summary>
    public void Unload()
    {
        foreach (var e in meshes.Values)
        {
            Rl.UnloadMesh(e.Gpu);
        }

        foreach (var e in textures.Values)
        {
            Rl.UnloadTexture(e.Gpu);
        }

        meshes.Clear();
        textures.Clear();
    }

    private static unsafe Texture2D Upload(EngineTexture texture)
    {
        Texture2D t;
        // Pins the pixels so the garbage collector cannot move them while the native call reads
        // them, as four bytes per pixel with a single mipmap level.
        fixed (byte* p = texture.Pixels)
        {
            t = new Texture2D
            {
                Id = Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        }

        Rl.SetTextureFilter(t, ToRaylib(texture.Filter));
        Rl.SetTextureWrap(t, TextureWrap.Clamp);
        return t;
    }

    /// <summary>
    /// Any filter other than Point becomes bilinear.
    /// </summary>
    private static Raylib_cs.TextureFilter ToRaylib(EngineFilter filter) =>
        filter == EngineFilter.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear;

    /// <summary>
    /// A class rather than a struct, so Get can update the entry it looked up without storing it
    /// back.
    /// </summary>
    private sealed class MeshEntry
    {
        public Raylib_cs.Mesh Gpu;
        public int Version;
        public long LastUsed;
    }

    private sealed class TextureEntry
    {
        public Texture2D Gpu;
        public int Version;
        public EngineFilter Filter;
        public long LastUsed;
    }
}
