/*
 * Builds the spider and the scorpion from coloured low-poly shapes, with +Z forward, +Y up and the
 * left side at negative X. Rigid shapes share one builder, which has to be complete before
 * `ToMesh` turns it into the body mesh of the `InsectModel`. Parts that move get meshes of their
 * own, modelled around their pivot, and join the model as strikers or legs with that pivot's place
 * on the body. Each call makes new meshes and a new model, so no state is shared.
 */
using System;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using static Swarmline.Game.Content.Art.InsectKit;

namespace Swarmline.Game.Content.Art;

/// <summary>The eight-legged ones: the long-legged spider and the scorpion with pincers and a raised sting.</summary>
internal static class ArachnidModels
{
    public static InsectModel Spider()
    {
        var body = Hex("#2C1C40");
        var thorax = Hex("#45305F");
        var mark = Hex("#E53935");
        var b = new MeshBuilder();
        // The mark is an hourglass: its half-width is 0.06 + 0.25 * |Z|, so 0.0725 at |Z| = 0.05
        // and 0.11 at |Z| = 0.2. The inner test cuts it in two by keeping the band |Z| < 0.05 in
        // the body colour.
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.34f, -0.25f), new Vector3(0.23f, 0.2f, 0.26f), Pitch(-10f), body, 10, 7,
            (p, c) => p.Y > 0.08f && MathF.Abs(p.X) < 0.06f + 0.25f * MathF.Abs(p.Z) ? (MathF.Abs(p.Z) < 0.05f ? body : mark) : c);
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.26f, 0.08f), new Vector3(0.145f, 0.095f, 0.145f), Quaternion.Identity, thorax, 8, 5);
        Eyes(b, new Vector3(0f, 0.31f, 0.2f), 0.04f, 0.026f, Hex("#FF3D3D"));
        Eyes(b, new Vector3(0f, 0.29f, 0.215f), 0.08f, 0.018f, Hex("#FF3D3D"));
        var model = new InsectModel(b.ToMesh("Spider Body"))
        {
            ColliderRadius = 0.28f,
            ColliderLength = 0.8f,
            ColliderHeight = 0.28f,
            Stride = 0.36f,
            ShadowRadius = 0.55f,
        };
        // Both arrays run from the front leg to the rear one and share the index i, so another leg
        // needs an entry in each and a higher loop bound.
        var splay = new[] { 60f, 22f, -15f, -52f };
        var hipZ = new[] { 0.15f, 0.09f, 0.03f, -0.03f };
        var legColor = Hex("#3B2853");
        var tip = Hex("#A77BE0");
        for (var side = 0; side < 2; side++)
        {
            var left = side == 1;
            var s = left ? -1f : 1f;
            var fang = new MeshBuilder();
            LowPoly.Spike(fang, Vector3.Zero, new Vector3(0f, -0.1f, 0.06f), 0.024f, Hex("#111111"), 4);
            model.Strikers.Add(new InsectLimb(fang.ToMesh("Spider Fang"), new Vector3(s * 0.04f, 0.23f, 0.2f))
            {
                StrikeAxis = Vector3.UnitX,
                StrikeAngle = -40f,
            });
            for (var i = 0; i < 4; i++)
            {
                // 0.26 is both the leg's height and its pivot's Y; change the two together.
                model.Legs.Add(new InsectLimb(Leg("Spider Leg", left, 0.26f, 0.56f, 0.24f, 0.022f, legColor, tip), new Vector3(s * 0.1f, 0.26f, hipZ[i]))
                {
                    Splay = splay[i],
                    Phase = TripodPhase(i, left),
                    Left = left,
                });
            }
        }

        return model;
    }

    public static InsectModel Scorpio()
    {
        var amber = Hex("#DDA644");
        var brown = Hex("#8C5A1E");
        var dark = Hex("#2B1A0A");
        var b = new MeshBuilder();
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.16f, -0.02f), new Vector3(0.19f, 0.085f, 0.29f), Quaternion.Identity, amber, 9, 5, Bands(0.08f, amber, brown));
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.16f, 0.24f), new Vector3(0.14f, 0.075f, 0.09f), Quaternion.Identity, brown, 8, 5);
        Eyes(b, new Vector3(0f, 0.21f, 0.27f), 0.04f, 0.02f, dark);
        var model = new InsectModel(b.ToMesh("Scorpio Body"))
        {
            ColliderRadius = 0.3f,
            ColliderLength = 0.9f,
            ColliderHeight = 0.18f,
            Stride = 0.28f,
            ShadowRadius = 0.5f,
        };
        // Added before the pincers, so the strikers are in the order tail, right, left. A
        // right-handed turn of +40 degrees about X tips up towards forward: the sting's point, at
        // Y 0.4 and Z 0.18 from the pivot, would go to about 0.19 and 0.40.
        model.Strikers.Add(new InsectLimb(Tail(amber, brown, dark), new Vector3(0f, 0.18f, -0.27f))
        {
            StrikeAxis = Vector3.UnitX,
            StrikeAngle = 40f,
        });
        var splay = new[] { 45f, 15f, -15f, -45f };
        var hipZ = new[] { 0.1f, 0.03f, -0.04f, -0.11f };
        for (var side = 0; side < 2; side++)
        {
            var left = side == 1;
            var s = left ? -1f : 1f;
            // The sign follows the side: a positive turn about Y moves a forward-reaching part
            // towards +X, inwards for the left claw, and a negative one does the same for the
            // right.
            model.Strikers.Add(new InsectLimb(Pincer(left, amber, brown), new Vector3(s * 0.14f, 0.16f, 0.2f))
            {
                StrikeAxis = Vector3.UnitY,
                StrikeAngle = left ? 25f : -25f,
            });
            for (var i = 0; i < 4; i++)
            {
                model.Legs.Add(new InsectLimb(Leg("Scorpio Leg", left, 0.15f, 0.32f, 0.1f, 0.02f, brown, dark), new Vector3(s * 0.14f, 0.15f, hipZ[i]))
                {
                    Splay = splay[i],
                    Phase = TripodPhase(i, left),
                    Left = left,
                });
            }
        }

        return model;
    }

    /// <summary>The segmented tail arching up and over the back, ending in a bulb and a forward-pointing sting.</summary>
    private static Mesh Tail(Color a, Color b2, Color sting)
    {
        var b = new MeshBuilder();
        Span<Vector3> points = stackalloc Vector3[]
        {
            Vector3.Zero,
            new(0f, 0.1f, -0.12f),
            new(0f, 0.27f, -0.18f),
            new(0f, 0.43f, -0.12f),
            new(0f, 0.51f, 0.01f),
        };
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var mid = (points[i] + points[i + 1]) * 0.5f;
            var dir = points[i + 1] - points[i];
            // Lays the ellipsoid's long Z axis along the segment. A right-handed turn about X
            // takes +Z towards -Y, hence the minus: the first segment rises 0.1 and goes back
            // 0.12, an angle of about 140 degrees, and is turned by -140. This works only while
            // the points keep X = 0.
            var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan2(dir.Y, dir.Z));
            // A half-axis of 0.6 of the length, not 0.5, makes neighbours overlap at the joints:
            // the first segment is 0.156 long and gets 0.094 instead of 0.078.
            LowPoly.Ellipsoid(b, mid, new Vector3(0.055f - i * 0.005f, 0.05f - i * 0.005f, dir.Length() * 0.6f), rot, (i & 1) == 0 ? a : b2, 6, 4);
        }

        LowPoly.Ellipsoid(b, new Vector3(0f, 0.5f, 0.05f), new Vector3(0.06f, 0.055f, 0.07f), Quaternion.Identity, b2, 6, 4);
        LowPoly.Spike(b, new Vector3(0f, 0.48f, 0.1f), new Vector3(0f, 0.4f, 0.18f), 0.025f, sting, 4);
        return b.ToMesh("Scorpio Tail");
    }

    /// <summary>An arm reaching forward to a heavy claw with two fingers.</summary>
    private static Mesh Pincer(bool left, Color claw, Color arm)
    {
        var s = left ? -1f : 1f;
        var b = new MeshBuilder();
        var elbow = new Vector3(s * 0.12f, 0.02f, 0.12f);
        var wrist = new Vector3(s * 0.1f, 0.03f, 0.26f);
        LowPoly.Limb(b, Vector3.Zero, elbow, 0.035f, 0.03f, arm, 5);
        LowPoly.Limb(b, elbow, wrist, 0.03f, 0.035f, arm, 5);
        LowPoly.Ellipsoid(b, wrist + new Vector3(0f, 0f, 0.05f), new Vector3(0.065f, 0.045f, 0.075f), Quaternion.Identity, claw, 7, 5);
        // Both fingers lean towards the midline: this inner one ends 0.05 inside the wrist, the
        // outer one starts 0.03 outside it and ends level with it.
        LowPoly.Spike(b, wrist + new Vector3(-s * 0.03f, 0f, 0.1f), wrist + new Vector3(-s * 0.05f, 0f, 0.2f), 0.02f, claw, 4);
        LowPoly.Spike(b, wrist + new Vector3(s * 0.03f, 0f, 0.1f), wrist + new Vector3(0f, 0f, 0.21f), 0.022f, claw, 4);
        return b.ToMesh("Scorpio Pincer");
    }
}
