using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using EngineMesh = Swarmline.Platform.Rendering.Mesh;
using EngineTexture = Swarmline.Platform.Rendering.Texture;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>
/// This frame's opaque draws gathered by mesh and look (see <see cref="Group"/>), so each group goes to the GPU as one
/// instanced draw. Groups and their matrix buffers are kept between frames; a group unused for a
/// while is dropped.
/// </summary>
internal sealed class MeshGroups
{
    private const int IdleFrames = 600;

    private readonly Dictionary<Key, Group> groups = new();
    private readonly List<Group> active = new();
    private readonly List<Group> stillGroups = new();
    private readonly List<MeshDraw> large = new();
    private readonly List<Key> stale = new();
    private readonly MeshChunks chunks = new();
    private long frame;

    /// <summary>Solid groups to draw into the frame.</summary>
    public List<Group> Active => active;

    /// <summary>
    /// Groups the draws the view can see, small ones by coarse copies of their meshes, large ones
    /// by the pieces of them in view; large ones a still layer has in its picture go to
    /// <see cref="Still"/> when it is drawn anew this frame, and nowhere otherwise.
    /// </summary>
    public void Collect(ReadOnlySpan<MeshDraw> draws, in ViewVolume view, LodCache lods, StillLayer? still)
    {
        frame++;
        active.Clear();
        stillGroups.Clear();
        large.Clear();
        for (var i = 0; i < draws.Length; i++)
        {
            ref readonly var d = ref draws[i];
            if (d.Mesh.TriangleCount == 0)
            {
                continue;
            }

            var world = d.World;
            if (!Bounds(d.Mesh, world, out var centre, out var radius) || !view.Sees(centre, radius))
            {
                continue;
            }

            if (chunks.For(d.Mesh) is not null)
            {
                if (still is null)
                {
                    AddPieces(in d, in view, active, false);
                    continue;
                }

                large.Add(d);
                still.Offer(d.Mesh, d.Material, world);
                continue;
            }

            var m = d.Material;
            var mesh = lods.ForSize(d.Mesh, view.PixelSize(centre, radius));
            Add(active, new Key(mesh, m.Texture, m.Emission, m.Unlit, world.GetDeterminant() < 0f, false), world, m.Color);
        }

        still?.Decide();
        for (var i = 0; i < large.Count; i++)
        {
            var pictured = still!.InPicture(i);
            if (!pictured || still.Redraw)
            {
                AddPieces(large[i], in view, pictured ? stillGroups : active, pictured);
            }
        }

        chunks.EndFrame();
        if (frame % IdleFrames == 0)
        {
            Sweep();
        }
    }

    /// <summary>Solid groups to draw into the still layer's picture this frame.</summary>
    public List<Group> Still => stillGroups;

    private void AddPieces(in MeshDraw d, in ViewVolume view, List<Group> into, bool pictured)
    {
        var world = d.World;
        var m = d.Material;
        var mirrored = world.GetDeterminant() < 0f;
        var pieces = chunks.For(d.Mesh)!;
        for (var p = 0; p < pieces.Length; p++)
        {
            if (Bounds(pieces[p], world, out var pieceCentre, out var pieceRadius) && view.Sees(pieceCentre, pieceRadius))
            {
                Add(into, new Key(pieces[p], m.Texture, m.Emission, m.Unlit, mirrored, pictured), world, m.Color);
            }
        }
    }

    private void Add(List<Group> into, in Key key, in Matrix4x4 world, Color color)
    {
        if (!groups.TryGetValue(key, out var g))
        {
            g = new Group(key);
            groups.Add(key, g);
        }

        if (g.Frame != frame)
        {
            g.Frame = frame;
            g.Count = 0;
            into.Add(g);
        }

        g.Add(world, color);
    }

    /// <summary>World bounding sphere of a mesh at a matrix; false for a degenerate matrix.</summary>
    public static bool Bounds(EngineMesh mesh, in Matrix4x4 world, out Vector3 centre, out float radius)
    {
        centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, world);
        var scaleSq = MathF.Max(
            MathF.Max(world.M11 * world.M11 + world.M12 * world.M12 + world.M13 * world.M13, world.M21 * world.M21 + world.M22 * world.M22 + world.M23 * world.M23),
            world.M31 * world.M31 + world.M32 * world.M32 + world.M33 * world.M33);
        radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * MathF.Sqrt(scaleSq);
        return float.IsFinite(radius) && float.IsFinite(centre.X + centre.Y + centre.Z);
    }

    private void Sweep()
    {
        foreach (var (key, g) in groups)
        {
            if (frame - g.Frame > IdleFrames)
            {
                stale.Add(key);
            }
        }

        for (var i = 0; i < stale.Count; i++)
        {
            groups.Remove(stale[i]);
        }

        stale.Clear();
    }

    /// <summary>
    /// Copies of one mesh that look the same but for their colour: materials are grouped by what
    /// they show, not by which object holds them, so bugs that each own a copy of their skin share
    /// a draw, and parts that differ only in colour go in one draw with a colour per copy.
    /// </summary>
    public sealed class Group
    {
        private Instance[] instances = new Instance[4];

        internal Group(Key key) => Look = key;

        internal Key Look { get; }

        public EngineMesh Mesh => Look.Mesh;

        public EngineTexture? Texture => Look.Texture;

        public Color Emission => Look.Emission;

        public bool Unlit => Look.Unlit;

        /// <summary>Its matrices mirror space, which turns the winding inside out.</summary>
        public bool Mirrored => Look.Mirrored;

        public int Count { get; set; }

        public long Frame { get; set; }

        /// <summary>This frame's copies; the first <see cref="Count"/> are in use.</summary>
        public Instance[] Instances => instances;

        public void Add(in Matrix4x4 world, Color color)
        {
            if (Count == instances.Length)
            {
                Array.Resize(ref instances, instances.Length * 2);
            }

            instances[Count++] = new Instance(world, new Vector4(color.R, color.G, color.B, color.A));
        }
    }

    /// <summary>One copy as the GPU reads it: the model matrix (column-major, as GL reads a mat4) and the colour.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public readonly struct Instance
    {
        public readonly Matrix4x4 World;
        public readonly Vector4 Color;

        public Instance(in Matrix4x4 world, Vector4 color)
        {
            World = world;
            Color = color;
        }
    }

    /// <param name="Pictured">Drawn into the still layer's picture rather than the frame.</param>
    internal readonly record struct Key(EngineMesh Mesh, EngineTexture? Texture, Color Emission, bool Unlit, bool Mirrored, bool Pictured)
    {
        public bool Equals(Key other) => ReferenceEquals(Mesh, other.Mesh) && ReferenceEquals(Texture, other.Texture)
            && Emission.Equals(other.Emission) && Unlit == other.Unlit && Mirrored == other.Mirrored && Pictured == other.Pictured;

        public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(Mesh), Unlit, Mirrored);
    }
}
