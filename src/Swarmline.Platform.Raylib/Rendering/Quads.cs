using System.Numerics;
using Raylib_cs;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>Textured quads into raylib's batch (sprites, shadows, particles, line strips).</summary>
internal static class Quads
{
    /// <summary>Starts a run of quads with one texture.</summary>
    public static void Begin(uint textureId)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Corners in order a, b, c, d around the quad; uv0 goes with a and uv1 with c.</summary>
    public static void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uv0, Vector2 uv1, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv0.X, uv0.Y);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.TexCoord2f(uv1.X, uv0.Y);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.TexCoord2f(uv1.X, uv1.Y);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rlgl.TexCoord2f(uv0.X, uv1.Y);
        Rlgl.Vertex3f(d.X, d.Y, d.Z);
    }

    /// <summary>A strip segment with its own colour at each end.</summary>
    public static void AddSegment(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float u0, float u1, Raylib_cs.Color start, Raylib_cs.Color end)
    {
        Rlgl.Color4ub(start.R, start.G, start.B, start.A);
        Rlgl.TexCoord2f(u0, 0f);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.Color4ub(end.R, end.G, end.B, end.A);
        Rlgl.TexCoord2f(u1, 0f);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.TexCoord2f(u1, 1f);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rlgl.Color4ub(start.R, start.G, start.B, start.A);
        Rlgl.TexCoord2f(u0, 1f);
        Rlgl.Vertex3f(d.X, d.Y, d.Z);
    }
}
