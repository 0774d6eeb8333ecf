/*
 * Turns line renderers and particle emitters into textured quads that face the viewer, with one
 * Quads.Begin/End pair per line or emitter. Textures come from the GpuCache passed in, so drawing
 * here also marks them as used in the current frame. Lines need only the eye position, because
 * DrawLine asks Side for a fresh offset at each point, while particles share the camera's right
 * and up axes.
 */
using System;
using System.Numerics;
using Raylib_cs;
using Swarmline.Platform.Rendering;
using EngineColor = Swarmline.Platform.Mathematics.Color;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>Line strips turned towards the camera and particles as camera-facing quads.</summary>
internal sealed class EffectBatch
{
    private readonly GpuCache cache;
    private readonly Texture2D spark;

    public EffectBatch(GpuCache cache, Texture2D spark)
    {
        this.cache = cache;
        this.spark = spark;
    }

    public void DrawLines(ReadOnlySpan<LineRenderer> lines, Vector3 eye)
    {
        for (var l = 0; l < lines.Length; l++)
        {
            DrawLine(lines[l], eye);
        }
    }

    public void DrawParticles(ReadOnlySpan<ParticleEmitter> emitters, Vector3 right, Vector3 up)
    {
        for (var e = 0; e < emitters.Length; e++)
        {
            var emitter = emitters[e];
            var material = emitter.Material;
            // An emitter without a texture of its own shows the spark, whereas an untextured line
            // gets the cache's white texture.
            var texture = material?.Texture is { } t ? cache.Get(t) : spark;
            var tint = material?.Color ?? EngineColor.White;
            if (emitter.Additive)
            {
                Rlgl.SetBlendMode(BlendMode.Additive);
            }

            var toWorld = emitter.SimulationToWorld;
            var local = !emitter.WorldSpace;
            var particles = emitter.Particles;
            Quads.Begin(texture.Id);
            for (var i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                // Particles simulated in local space are moved to the world here; only the centre
                // is transformed, so the emitter's scale does not change the quad's size.
                var c = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
                var h = p.Size * 0.5f;
                var hx = right * h;
                var hy = up * h;
                Quads.Add(c - hx + hy, c + hx + hy, c + hx - hy, c - hx - hy, Vector2.Zero, Vector2.One, ColorConvert.ToRaylib(p.Color * tint));
            }

            Quads.End();
            if (emitter.Additive)
            {
                Rlgl.SetBlendMode(BlendMode.Alpha);
            }
        }
    }

    /// <summary>A strip with one side offset per point, perpendicular to the line and to the view.</summary>
    private void DrawLine(LineRenderer line, Vector3 eye)
    {
        var n = line.PositionCount;
        var material = line.Material;
        var texture = cache.Get(material?.Texture);
        var tint = material?.Color ?? EngineColor.White;
        // A loop has one more segment, from the last point back to the first: 4 points give 4
        // segments closed and 3 open. A single open point gives none.
        var segments = line.Loop ? n : n - 1;
        Quads.Begin(texture.Id);
        var p0 = line.GetWorldPosition(0);
        var side0 = Side(line, 0, n, eye);
        var c0 = ColorConvert.ToRaylib(line.ColorAt(0f) * tint);
        for (var s = 0; s < segments; s++)
        {
            var k = (s + 1) % n;
            var t1 = (float)(s + 1) / segments;
            var p1 = line.GetWorldPosition(k);
            var side1 = Side(line, k, n, eye);
            var c1 = ColorConvert.ToRaylib(line.ColorAt(t1) * tint);
            // Each segment starts from the previous one's end position, offset and colour, so
            // neighbouring quads share an edge and leave no gap at bends.
            Quads.AddSegment(p0 + side0, p1 + side1, p1 - side1, p0 - side0, (float)s / segments, t1, c0, c1);
            p0 = p1;
            side0 = side1;
            c0 = c1;
        }

        Quads.End();
    }

    private static Vector3 Side(LineRenderer line, int i, int n, Vector3 eye)
    {
        // The ends of an open line use themselves as the missing neighbour, which makes the
        // tangent one-sided there; a loop wraps round instead.
        var prev = i > 0 ? i - 1 : (line.Loop ? n - 1 : 0);
        var next = i < n - 1 ? i + 1 : (line.Loop ? 0 : n - 1);
        var p = line.GetWorldPosition(i);
        var tangent = line.GetWorldPosition(next) - line.GetWorldPosition(prev);
        var side = Vector3.Cross(tangent, eye - p);
        var len = side.Length();
        // Coinciding neighbours or a line pointing straight at the eye give no usable direction; a
        // zero offset pinches the strip here instead of dividing by almost zero.
        if (len < 1e-6f)
        {
            return Vector3.Zero;
        }

        var t = n > 1 ? (float)i / (n - 1) : 0f;
        // Dividing by len normalises the cross product: width 0.4 and len 2 give a factor of 0.1,
        // so an offset 0.2 long on either side.
        return side * (line.WidthAt(t) * 0.5f / len);
    }
}
