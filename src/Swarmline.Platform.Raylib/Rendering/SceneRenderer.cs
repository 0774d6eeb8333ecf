using System;
using System.Collections.Generic;
using System.Numerics;
using Raylib_cs;
using Swarmline.Platform.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>
/// Draws a world's render list through its main camera: opaque meshes, blob shadows, transparent
/// meshes and sprites from far to near, then lines and particles.
/// </summary>
internal sealed class SceneRenderer
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>Solid groups sent between flushes: a software rasteriser shades the first ones while the drawing thread transforms the next.</summary>
    private const int FlushEveryGroups = 20;

    private readonly GpuCache cache;

    // Indexed by Program(instanced, textured).
    private readonly LitShader[] shaders = new LitShader[4];
    private readonly Raylib_cs.Material[] materials = new Raylib_cs.Material[4];
    private readonly MeshGroups groups = new();
    private readonly LodCache lods = new();
    private readonly StillLayer still = new();
    private readonly Texture2D shadowTexture;
    private readonly Texture2D sparkTexture;
    private readonly SpriteBatch sprites;
    private readonly EffectBatch effects;

    public unsafe SceneRenderer(GpuCache cache)
    {
        this.cache = cache;
        for (var i = 0; i < shaders.Length; i++)
        {
            shaders[i] = LitShader.Create(instanced: i >= 2, textured: (i & 1) != 0);
            materials[i] = Rl.LoadMaterialDefault();
            materials[i].Shader = shaders[i].Shader;
        }
        shadowTexture = SoftDisc.Shadow();
        sparkTexture = SoftDisc.Spark();
        sprites = new SpriteBatch(cache);
        effects = new EffectBatch(cache, sparkTexture);
    }

    /// <summary>Mesh draw calls of the last frame drawn, instanced ones included.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Instanced mesh draw calls of the last frame drawn.</summary>
    public int InstancedCalls { get; private set; }

    /// <summary>False when the driver rejected our shader; raylib's default one is used instead.</summary>
    public bool ShaderValid => shaders[0].IsValid && shaders[1].IsValid && shaders[2].IsValid && shaders[3].IsValid;

    /// <summary>Clears the bound target and draws the scene into it.</summary>
    /// <param name="keepStill">The target is an off-screen picture, so still large meshes can be copied in from a picture of their own rather than drawn.</param>
    public void Draw(RenderList list, Camera camera, Mathematics.Color background, bool keepStill)
    {
        var eye = camera.Transform.Position;
        DrawCalls = 0;
        InstancedCalls = 0;
        Begin(camera);
        SetLight(list);

        // The world is left-handed, so front faces (wound by the right-hand rule about their
        // normal) reach the screen clockwise: what raylib calls the front is our back.
        Rlgl.SetCullFace(CullFront);
        // Coarse copies are picked by the pixels of the picture drawn, not of the window.
        var view = new ViewVolume(camera, Rlgl.GetFramebufferHeight());
        var target = Rlgl.GetActiveFramebuffer();
        keepStill &= GlBlit.Available;
        if (keepStill)
        {
            still.Begin(new StillLayer.Scene(camera.ViewMatrix, camera.ProjectionMatrix, list.SunDirection, list.Sun, list.Ambient, background, Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight()));
        }

        groups.Collect(list.Opaque, in view, lods, keepStill ? still : null);
        lods.EndFrame();
        var raylibBackground = ColorConvert.ToRaylib(background);
        if (keepStill && still.Redraw && still.BeginRedraw(raylibBackground))
        {
            DrawGroups(groups.Still);
            still.EndRedraw(target);
        }

        if (keepStill && still.InUse)
        {
            still.CopyInto(target);
        }
        else
        {
            Rl.ClearBackground(raylibBackground);

            // Meshes meant for a picture that could not be made are drawn with the rest.
            if (groups.Still.Count > 0)
            {
                DrawGroups(groups.Still);
            }
        }

        DrawGroups(groups.Active);

        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawShadows(list.Shadows);
        list.SortTransparent(eye);
        DrawTransparent(list, camera, eye);
        effects.DrawLines(list.LineRenderers, eye);
        effects.DrawParticles(list.ParticleEmitters, camera.Transform.Right, camera.Transform.Up);

        // Batched quads take the state that holds when they are flushed.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        End();
    }

    /// <summary>Copies the still picture into the off-screen target of the next frame; see <see cref="StillLayer.CopyAhead"/>.</summary>
    public void CopyStillAhead(uint target, int width, int height)
    {
        if (GlBlit.Available)
        {
            still.CopyAhead(target, width, height);
        }
    }

    /// <summary>A software rasteriser starts on what it has at each flush, while the rest is still being sent.</summary>
    private void DrawGroups(List<MeshGroups.Group> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            DrawGroup(list[i]);
            if (i % FlushEveryGroups == FlushEveryGroups - 1)
            {
                GlFlush.Submit();
            }
        }

        GlFlush.Submit();
    }

    public unsafe void Unload()
    {
        still.Unload();
        Rl.UnloadTexture(shadowTexture);
        Rl.UnloadTexture(sparkTexture);
        for (var i = 0; i < shaders.Length; i++)
        {
            Rl.MemFree(materials[i].Maps);
            shaders[i].Unload();
        }
    }

    private static void Begin(Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(camera.ProjectionMatrix));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(camera.ViewMatrix));
        Rlgl.EnableDepthTest();
    }

    private static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    private void SetLight(RenderList list)
    {
        var sun = list.Sun;
        var ambient = list.Ambient;
        var a = new Vector3(ambient.R, ambient.G, ambient.B);
        // Light from the sky is a little stronger than light bounced off the ground.
        var sunColor = new Vector3(sun.R, sun.G, sun.B);
        for (var i = 0; i < shaders.Length; i++)
        {
            shaders[i].SetLight(list.SunDirection, sunColor, a * 1.15f, a * 0.7f);
        }
    }

    private void DrawMesh(in MeshDraw draw)
    {
        if (draw.Mesh.TriangleCount == 0)
        {
            return;
        }

        var world = draw.World;
        var m = draw.Material;
        DrawOne(draw.Mesh, m.Color, m.Texture, m.Emission, m.Unlit, Matrix4x4.Transpose(world), world.GetDeterminant() < 0f);
    }

    private unsafe void DrawGroup(MeshGroups.Group group)
    {
        if (group.Count == 1)
        {
            ref readonly var one = ref group.Instances[0];
            var c = one.Color;
            DrawOne(group.Mesh, new Mathematics.Color(c.X, c.Y, c.Z, c.W), group.Texture, group.Emission, group.Unlit, Matrix4x4.Transpose(one.World), group.Mirrored);
            return;
        }

        var gpu = cache.Get(group.Mesh);
        var index = Prepare(true, Mathematics.Color.White, group.Texture, group.Emission, group.Unlit);
        if (group.Mirrored)
        {
            Rlgl.SetCullFace(CullBack);
        }

        InstancedDraw.Draw(gpu, shaders[index], cache.Get(group.Texture), group.Instances, group.Count);
        DrawCalls++;
        InstancedCalls++;
        if (group.Mirrored)
        {
            Rlgl.SetCullFace(CullFront);
        }
    }

    /// <param name="transform">Model matrix in raylib's (column-vector) form.</param>
    private void DrawOne(Swarmline.Platform.Rendering.Mesh mesh, Mathematics.Color color, Swarmline.Platform.Rendering.Texture? texture, Mathematics.Color e, bool unlit, Matrix4x4 transform, bool mirrored)
    {
        var gpu = cache.Get(mesh);
        var target = materials[Prepare(false, color, texture, e, unlit)];

        // A mirroring scale turns the winding inside out.
        if (mirrored)
        {
            Rlgl.SetCullFace(CullBack);
        }

        Rl.DrawMesh(gpu, target, transform);
        DrawCalls++;
        if (mirrored)
        {
            Rlgl.SetCullFace(CullFront);
        }
    }

    /// <summary>Picks the program for the draw, sets its colours and returns its index in <see cref="shaders"/> and <see cref="materials"/>.</summary>
    private unsafe int Prepare(bool instanced, Mathematics.Color color, Swarmline.Platform.Rendering.Texture? texture, Mathematics.Color e, bool unlit)
    {
        var index = (instanced ? 2 : 0) + (texture is null ? 0 : 1);
        var target = materials[index];
        var program = shaders[index];
        var map = target.Maps + (int)MaterialMapIndex.Albedo;
        map->Texture = cache.Get(texture);
        map->Color = ColorConvert.ToRaylib(color);
        program.SetEmission(new Vector3(e.R, e.G, e.B));
        program.SetUnlit(unlit);
        return index;
    }

    private void DrawShadows(ReadOnlySpan<ShadowDraw> shadows)
    {
        if (shadows.Length == 0)
        {
            return;
        }

        Quads.Begin(shadowTexture.Id);
        for (var i = 0; i < shadows.Length; i++)
        {
            var s = shadows[i];
            var c = s.Center;
            var r = s.Radius;
            var color = new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)Math.Clamp((int)(s.Opacity * 255f), 0, 255));
            Quads.Add(
                new Vector3(c.X - r, c.Y, c.Z + r),
                new Vector3(c.X + r, c.Y, c.Z + r),
                new Vector3(c.X + r, c.Y, c.Z - r),
                new Vector3(c.X - r, c.Y, c.Z - r),
                Vector2.Zero,
                Vector2.One,
                color);
        }

        Quads.End();
    }

    /// <summary>Transparent meshes and sprites are each sorted; walk both in one far-to-near order.</summary>
    private void DrawTransparent(RenderList list, Camera camera, Vector3 eye)
    {
        var meshes = list.Transparent;
        var spriteDraws = list.SpriteDraws;
        var i = 0;
        var j = 0;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        while (i < meshes.Length || j < spriteDraws.Length)
        {
            var takeMesh = j >= spriteDraws.Length
                || (i < meshes.Length && Before(meshes[i].SortingOrder, meshes[i].World.Translation, spriteDraws[j].Renderer.SortingOrder, spriteDraws[j].World.Translation, eye));
            if (takeMesh)
            {
                // Sprites so far go out first; the mesh culls its back faces, the quads do not.
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableBackfaceCulling();
                DrawMesh(in meshes[i]);
                Rlgl.DisableBackfaceCulling();
                i++;
            }
            else
            {
                sprites.Draw(in spriteDraws[j], right, up);
                j++;
            }
        }
    }

    private static bool Before(int orderA, Vector3 a, int orderB, Vector3 b, Vector3 eye)
    {
        if (orderA != orderB)
        {
            return orderA < orderB;
        }

        return Vector3.DistanceSquared(a, eye) >= Vector3.DistanceSquared(b, eye);
    }
}
