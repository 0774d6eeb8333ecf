using System;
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

    private readonly GpuCache cache;
    private readonly LitShader shader;
    private readonly Raylib_cs.Material material;
    private readonly Texture2D shadowTexture;
    private readonly Texture2D sparkTexture;
    private readonly SpriteBatch sprites;
    private readonly EffectBatch effects;

    public unsafe SceneRenderer(GpuCache cache)
    {
        this.cache = cache;
        shader = new LitShader();
        material = Rl.LoadMaterialDefault();
        material.Shader = shader.Shader;
        shadowTexture = SoftDisc.Shadow();
        sparkTexture = SoftDisc.Spark();
        sprites = new SpriteBatch(cache);
        effects = new EffectBatch(cache, sparkTexture);
    }

    /// <summary>False when the driver rejected our shader; raylib's default one is used instead.</summary>
    public bool ShaderValid => shader.IsValid;

    public void Draw(RenderList list, Camera camera)
    {
        var eye = camera.Transform.Position;
        Begin(camera);
        SetLight(list);

        Rlgl.SetCullFace(CullFront);
        var opaque = list.Opaque;
        for (var i = 0; i < opaque.Length; i++)
        {
            DrawMesh(in opaque[i]);
        }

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

    public unsafe void Unload()
    {
        Rl.UnloadTexture(shadowTexture);
        Rl.UnloadTexture(sparkTexture);
        Rl.MemFree(material.Maps);
        shader.Unload();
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
        shader.SetLight(list.SunDirection, new Vector3(sun.R, sun.G, sun.B), a * 1.15f, a * 0.7f);
    }

    private unsafe void DrawMesh(in MeshDraw draw)
    {
        if (draw.Mesh.TriangleCount == 0)
        {
            return;
        }

        var gpu = cache.Get(draw.Mesh);
        var m = draw.Material;
        var map = material.Maps + (int)MaterialMapIndex.Albedo;
        map->Texture = cache.Get(m.Texture);
        map->Color = ColorConvert.ToRaylib(m.Color);
        var e = m.Emission;
        shader.SetEmission(new Vector3(e.R, e.G, e.B));
        shader.SetUnlit(m.Unlit);

        // A mirroring scale turns the winding inside out.
        var world = draw.World;
        var mirrored = world.GetDeterminant() < 0f;
        if (mirrored)
        {
            Rlgl.SetCullFace(CullBack);
        }

        Rl.DrawMesh(gpu, material, Matrix4x4.Transpose(world));
        if (mirrored)
        {
            Rlgl.SetCullFace(CullFront);
        }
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
