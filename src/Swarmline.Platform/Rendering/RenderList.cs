using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Rendering;

/// <summary>
/// What the scene draws this frame, for the backend. The world's renderers register here while
/// enabled; in the pre-render step the list advances particles and refills its buffers
/// (reused, so a steady frame allocates nothing). A backend reads, after the step:
/// <see cref="Opaque"/> meshes, then <see cref="Shadows"/>, then <see cref="Transparent"/>
/// meshes and <see cref="SpriteDraws"/> (call <see cref="SortTransparent"/> with the camera
/// position first), <see cref="LineRenderers"/> and <see cref="ParticleEmitters"/>, lit by
/// <see cref="Sun"/> and <see cref="Ambient"/>. Get it with <c>world.GetOrCreate&lt;RenderList&gt;()</c>.
/// </summary>
public sealed class RenderList : IWorldSystem
{
    /// <summary>Ambient light when the scene has no ambient light of its own.</summary>
    public static readonly Color DefaultAmbient = new(0.4f, 0.4f, 0.45f);

    private readonly DrawBuffer<MeshDraw> opaque = new();
    private readonly DrawBuffer<MeshDraw> transparent = new();
    private readonly DrawBuffer<SpriteDraw> sprites = new();
    private readonly DrawBuffer<ShadowDraw> shadows = new();
    private readonly DrawBuffer<LineRenderer> lines = new();
    private readonly DrawBuffer<ParticleEmitter> emitters = new();

    public FrameStage Stage => FrameStage.PreRender;

    /// <summary>Runs after the other pre-render systems (interface layout, followers).</summary>
    public int Order => 1000;

    public ReadOnlySpan<MeshDraw> Opaque => opaque.Span;

    public ReadOnlySpan<MeshDraw> Transparent => transparent.Span;

    public ReadOnlySpan<SpriteDraw> SpriteDraws => sprites.Span;

    public ReadOnlySpan<ShadowDraw> Shadows => shadows.Span;

    public ReadOnlySpan<LineRenderer> LineRenderers => lines.Span;

    /// <summary>Emitters with particles in flight.</summary>
    public ReadOnlySpan<ParticleEmitter> ParticleEmitters => emitters.Span;

    /// <summary>True when the scene has an enabled directional light.</summary>
    public bool HasSun { get; private set; }

    /// <summary>Unit vector the sunlight travels along.</summary>
    public Vector3 SunDirection { get; private set; } = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.5f));

    /// <summary>Sun colour times intensity.</summary>
    public Color Sun { get; private set; } = Color.White;

    public Color Ambient { get; private set; } = DefaultAmbient;

    /// <summary>Random source of visual effects, apart from the game's so effects never shift gameplay draws.</summary>
    internal RandomSource EffectsRandom { get; } = new(0x5EED);

    internal RenderSet<MeshRenderer> Meshes { get; } = new();

    internal RenderSet<SpriteRenderer> Sprites { get; } = new();

    internal RenderSet<LineRenderer> Lines { get; } = new();

    internal ParticleSimulation Particles { get; } = new();

    internal RenderSet<Light> Lights { get; } = new();

    internal RenderSet<BlobShadow> BlobShadows { get; } = new();

    public void Step(World world)
    {
        // An effect that has played out rests until it plays or emits again.
        Particles.Step(world.Clock, EffectsRandom);

        if (!world.Screen.Drawn)
        {
            opaque.Clear();
            transparent.Clear();
            sprites.Clear();
            shadows.Clear();
            lines.Clear();
            emitters.Clear();
            return;
        }

        CollectMeshes();
        CollectOthers();
        CollectLights();
    }

    /// <summary>Orders transparent meshes and sprites by sorting order, then far to near from <paramref name="camera"/>.</summary>
    public void SortTransparent(Vector3 camera)
    {
        transparent.WritableSpan.Sort(new MeshDepthOrder(camera));
        sprites.WritableSpan.Sort(new SpriteDepthOrder(camera));
    }

    private void CollectMeshes()
    {
        opaque.Clear();
        transparent.Clear();
        for (var i = 0; i < Meshes.Count; i++)
        {
            var r = Meshes[i];
            var mesh = r.Mesh;
            var materials = r.SharedMaterials;
            if (mesh is null || materials.Length == 0)
            {
                continue;
            }

            var world = r.Transform.LocalToWorld;
            for (var m = 0; m < materials.Length; m++)
            {
                var material = materials[m];
                if (material is null)
                {
                    continue;
                }

                var draw = new MeshDraw(r, mesh, material, world);
                if (material.Transparent || material.Color.A < 1f)
                {
                    transparent.Add(draw);
                }
                else
                {
                    opaque.Add(draw);
                }
            }
        }
    }

    private void CollectOthers()
    {
        sprites.Clear();
        for (var i = 0; i < Sprites.Count; i++)
        {
            sprites.Add(new SpriteDraw(Sprites[i], Sprites[i].Transform.LocalToWorld));
        }

        shadows.Clear();
        for (var i = 0; i < BlobShadows.Count; i++)
        {
            var s = BlobShadows[i];
            var p = s.Transform.Position;
            var scale = s.Transform.LossyScale;
            shadows.Add(new ShadowDraw(new Vector3(p.X, s.GroundHeight, p.Z), s.Radius * MathF.Max(scale.X, scale.Z), s.Opacity));
        }

        lines.Clear();
        for (var i = 0; i < Lines.Count; i++)
        {
            if (Lines[i].PositionCount >= 2)
            {
                lines.Add(Lines[i]);
            }
        }

        emitters.Clear();
        for (var i = 0; i < Particles.Count; i++)
        {
            if (Particles.State(i).Count > 0)
            {
                emitters.Add(Particles[i]);
            }
        }
    }

    private void CollectLights()
    {
        HasSun = false;
        var ambient = Color.Black;
        var anyAmbient = false;
        for (var i = 0; i < Lights.Count; i++)
        {
            var l = Lights[i];
            var c = l.Color * l.Intensity;
            if (l.Kind == LightKind.Ambient)
            {
                ambient = new Color(ambient.R + c.R, ambient.G + c.G, ambient.B + c.B);
                anyAmbient = true;
            }
            else if (!HasSun)
            {
                HasSun = true;
                Sun = new Color(c.R, c.G, c.B);
                SunDirection = l.Transform.Forward;
            }
        }

        Ambient = anyAmbient ? ambient : DefaultAmbient;
    }

    private readonly struct MeshDepthOrder : IComparer<MeshDraw>
    {
        private readonly Vector3 camera;

        public MeshDepthOrder(Vector3 camera) => this.camera = camera;

        public int Compare(MeshDraw a, MeshDraw b)
        {
            var order = a.SortingOrder.CompareTo(b.SortingOrder);
            if (order != 0)
            {
                return order;
            }

            var depth = Vector3.DistanceSquared(b.World.Translation, camera).CompareTo(Vector3.DistanceSquared(a.World.Translation, camera));
            return depth != 0 ? depth : a.Renderer.Sequence.CompareTo(b.Renderer.Sequence);
        }
    }

    private readonly struct SpriteDepthOrder : IComparer<SpriteDraw>
    {
        private readonly Vector3 camera;

        public SpriteDepthOrder(Vector3 camera) => this.camera = camera;

        public int Compare(SpriteDraw a, SpriteDraw b)
        {
            var order = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
            if (order != 0)
            {
                return order;
            }

            var depth = Vector3.DistanceSquared(b.World.Translation, camera).CompareTo(Vector3.DistanceSquared(a.World.Translation, camera));
            return depth != 0 ? depth : a.Renderer.Sequence.CompareTo(b.Renderer.Sequence);
        }
    }
}
