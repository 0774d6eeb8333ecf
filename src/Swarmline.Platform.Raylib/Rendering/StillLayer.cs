using System.Collections.Generic;
using System.Numerics;
using Raylib_cs;
using EngineColor = Swarmline.Platform.Mathematics.Color;
using EngineMaterial = Swarmline.Platform.Rendering.Material;
using EngineMesh = Swarmline.Platform.Rendering.Mesh;
using EngineTexture = Swarmline.Platform.Rendering.Texture;
using Rl = Raylib_cs.Raylib;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>
/// Large meshes that stay put under a still camera (a location's ground and scenery) drawn once
/// into a picture with its depth, which is then copied in each frame instead of clearing: a
/// software rasteriser transforms every triangle it is sent on the drawing thread, and these are
/// most of the scene's. A mesh goes into the picture once it has looked the same for
/// <see cref="SettleFrames"/> frames; anything that changes the picture (the camera, the light,
/// the size, one of its meshes moving, changing or going) draws it anew.
/// </summary>
internal sealed class StillLayer
{
    /// <summary>Frames a large mesh must stay the same before it is drawn into the picture.</summary>
    public const int SettleFrames = 30;

    private const int ColorBit = 0x4000;
    private const int DepthBit = 0x100;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;

    private readonly List<Entry> previous = new();
    private readonly List<Entry> current = new();
    private readonly List<Entry> pictured = new();
    private Scene scene;
    private RenderTexture2D picture;
    private bool loaded;
    private bool valid;

    // Drawing the picture anew bumps its version, so a copy made ahead of a frame can be told current.
    private readonly AheadCopy ahead = new();
    private int version;

    /// <summary>This frame the picture is drawn anew before it is copied in.</summary>
    public bool Redraw { get; private set; }

    /// <summary>This frame the picture stands in for the meshes in it.</summary>
    public bool InUse { get; private set; }

    /// <summary>Large draws offered this frame, in the order offered.</summary>
    public int Count => current.Count;

    /// <summary>Starts a frame drawn with these camera matrices, this light and background, into a target of this size.</summary>
    public void Begin(in Scene frame)
    {
        if (!frame.Equals(scene))
        {
            // Every mesh looks different under another camera or light: all start settling again.
            scene = frame;
            previous.Clear();
            valid = false;
        }

        current.Clear();
        Redraw = false;
        InUse = false;

        ahead.BeginFrame();
    }

    /// <summary>A large draw this frame; <see cref="Decide"/> then says whether it is in the picture.</summary>
    public void Offer(EngineMesh mesh, EngineMaterial m, in Matrix4x4 world)
    {
        var entry = new Entry(mesh, mesh.Version, world, m.Color, m.Texture, m.Emission, m.Unlit, 1);
        for (var i = 0; i < previous.Count; i++)
        {
            if (previous[i].Same(in entry))
            {
                entry = entry with { Frames = System.Math.Min(previous[i].Frames + 1, SettleFrames) };
                break;
            }
        }

        current.Add(entry);
    }

    /// <summary>After the offers: whether the picture can stand in as it is, must be drawn anew, or is not used this frame.</summary>
    public void Decide()
    {
        previous.Clear();
        previous.AddRange(current);
        var settled = 0;
        var matches = valid;
        for (var i = 0; i < current.Count; i++)
        {
            if (!Settled(i))
            {
                continue;
            }

            matches &= settled < pictured.Count && pictured[settled].Same(current[i]);
            settled++;
        }

        if (settled == 0)
        {
            return;
        }

        InUse = true;
        if (matches && settled == pictured.Count)
        {
            return;
        }

        // The caller draws the picture now; if it cannot, BeginRedraw forgets it.
        Redraw = true;
        valid = true;
        version++;
        pictured.Clear();
        for (var i = 0; i < current.Count; i++)
        {
            if (Settled(i))
            {
                pictured.Add(current[i]);
            }
        }
    }

    /// <summary>Whether the large draw offered <paramref name="index"/>-th this frame is drawn from the picture.</summary>
    public bool InPicture(int index) => InUse && Settled(index);

    /// <summary>Makes the picture the target and clears it; false when no picture can be made.</summary>
    public bool BeginRedraw(Color background)
    {
        var w = scene.Width;
        var h = scene.Height;
        if (!loaded || picture.Texture.Width != w || picture.Texture.Height != h)
        {
            Unload();
            picture = Rl.LoadRenderTexture(w, h);
            loaded = picture.Id != 0;
            if (!loaded)
            {
                InUse = false;
                valid = false;
                return false;
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(picture.Id);
        Rl.ClearBackground(background);
        return true;
    }

    /// <summary>Back to <paramref name="target"/> after drawing the picture.</summary>
    public void EndRedraw(uint target)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(target);
    }

    /// <summary>Copies the picture's colours and depth into <paramref name="target"/>, which has the picture's size, unless a copy made ahead is there already.</summary>
    public void CopyInto(uint target)
    {
        Rlgl.DrawRenderBatchActive();
        if (ahead.Holds(target, version))
        {
            return;
        }

        Copy(target);
    }

    /// <summary>
    /// Copies the picture as it stands into <paramref name="target"/> for that target's next frame,
    /// then binds the window again. Meant for when nothing is being drawn: a software rasteriser
    /// copies on the calling thread and first waits until everything sent so far is drawn.
    /// </summary>
    public void CopyAhead(uint target, int width, int height)
    {
        if (!valid || !loaded || picture.Texture.Width != width || picture.Texture.Height != height)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Copy(target);
        Rlgl.DisableFramebuffer();
        ahead.Made(target, version);
    }

    private void Copy(uint target)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, picture.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, target);
        GlBlit.Copy(scene.Width, scene.Height, ColorBit | DepthBit);
        Rlgl.EnableFramebuffer(target);
    }

    /// <summary>Forgets the picture; the next frames draw every mesh until it is made again.</summary>
    public void Unload()
    {
        valid = false;
        version++;
        pictured.Clear();
        if (loaded)
        {
            Rl.UnloadRenderTexture(picture);
            loaded = false;
        }
    }

    private bool Settled(int index) => current[index].Frames >= SettleFrames;

    /// <summary>What the picture depends on besides its meshes.</summary>
    public readonly record struct Scene(Matrix4x4 View, Matrix4x4 Projection, Vector3 SunDirection, EngineColor Sun, EngineColor Ambient, EngineColor Background, int Width, int Height);

    /// <summary>One large draw as it looked; materials are compared by what they show, as they may change in place.</summary>
    private readonly record struct Entry(EngineMesh Mesh, int Version, Matrix4x4 World, EngineColor Color, EngineTexture? Texture, EngineColor Emission, bool Unlit, int Frames)
    {
        public bool Same(in Entry other) => ReferenceEquals(Mesh, other.Mesh) && Version == other.Version && World.Equals(other.World)
            && Color.Equals(other.Color) && ReferenceEquals(Texture, other.Texture) && Emission.Equals(other.Emission) && Unlit == other.Unlit;
    }
}
