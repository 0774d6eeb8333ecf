/*
 * Assembles three beetles from coloured low-poly shapes, with +Z forward and the left side at
 * negative X. Each model method first joins the rigid shapes in a body mesh, then adds what moves:
 * jaws or a horn as strikers, and legs through `AddSix`, called once per side. The training beetle
 * gets legs but no strikers. A moving part is modelled around its own pivot, whose place on the
 * body is given separately, so its coordinates are not body coordinates.
 */
using System;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using static Swarmline.Game.Content.Art.InsectKit;

namespace Swarmline.Game.Content.Art;

/// <summary>The armoured beetles: the brute stag beetle with its pincers, the horned rhino beetle and the training ladybird.</summary>
internal static class BeetleModels
{
    public static InsectModel Melee()
    {
        var shell = Hex("#7A4322");
        var seam = Hex("#3F200F");
        var dark = Hex("#4A2714");
        var b = new MeshBuilder();
        // The seam is tested first and wins along the midline; the stripes need a higher Y and |X|
        // between 0.08 and 0.15. So X = 0.1 with Y = 0.13 is striped, while the same X at Y = 0.1
        // keeps the shell colour.
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.27f, -0.12f), new Vector3(0.26f, 0.17f, 0.34f), Pitch(-4f), shell, 10, 6,
            (p, c) => MathF.Abs(p.X) < 0.035f && p.Y > 0f ? seam : p.Y > 0.12f && MathF.Abs(p.X) > 0.08f && MathF.Abs(p.X) < 0.15f ? Hex("#A0613A") : c);
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.27f, 0.2f), new Vector3(0.21f, 0.125f, 0.115f), Quaternion.Identity, dark, 8, 5);
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.23f, 0.33f), new Vector3(0.16f, 0.085f, 0.085f), Quaternion.Identity, Hex("#35190B"), 8, 5);
        Eyes(b, new Vector3(0f, 0.25f, 0.36f), 0.13f, 0.03f, Hex("#FFB300"));
        var model = new InsectModel(b.ToMesh("Melee Body"))
        {
            ColliderRadius = 0.3f,
            ColliderLength = 0.95f,
            ColliderHeight = 0.27f,
            Stride = 0.26f,
            ShadowRadius = 0.5f,
        };
        var jaw = Hex("#C2603A");
        for (var side = 0; side < 2; side++)
        {
            var left = side == 1;
            var s = left ? -1f : 1f;
            // Opposite signs close the jaws: +28 degrees about Y turns forward towards +X, which
            // is inwards for the left jaw, and -28 mirrors that for the right.
            model.Strikers.Add(new InsectLimb(StagJaw(left, jaw), new Vector3(s * 0.08f, 0.23f, 0.39f))
            {
                StrikeAxis = Vector3.UnitY,
                StrikeAngle = left ? 28f : -28f,
            });
            // Hip positions go from front to rear, because `AddSix` derives splay and phase from
            // the index.
            AddSix(model, "Melee Leg", left, 0.14f, 0.22f, new[] { 0.12f, -0.02f, -0.17f }, 0.3f, 0.1f, 0.034f, dark, seam);
        }

        return model;
    }

    public static InsectModel Rhino()
    {
        var steel = Hex("#33405F");
        var dark = Hex("#1D2436");
        var sheen = Hex("#6C8FC4");
        var bone = Hex("#D8C7A6");
        var b = new MeshBuilder();
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.31f, -0.12f), new Vector3(0.3f, 0.2f, 0.37f), Pitch(-3f), steel, 10, 6,
            (p, c) => MathF.Abs(p.X) < 0.03f && p.Y > 0f ? dark : p.Y > 0.14f && MathF.Abs(p.X) > 0.06f && MathF.Abs(p.X) < 0.14f ? sheen : c);
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.32f, 0.24f), new Vector3(0.24f, 0.16f, 0.14f), Quaternion.Identity, dark, 8, 5);
        // This small horn belongs to the body mesh, so it stays put when the large one strikes.
        LowPoly.Spike(b, new Vector3(0f, 0.43f, 0.25f), new Vector3(0f, 0.54f, 0.36f), 0.045f, bone);
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.24f, 0.37f), new Vector3(0.12f, 0.08f, 0.08f), Quaternion.Identity, dark, 7, 5);
        Eyes(b, new Vector3(0f, 0.26f, 0.4f), 0.1f, 0.025f, Hex("#E0E6F0"));
        var model = new InsectModel(b.ToMesh("Rhino Body"))
        {
            ColliderRadius = 0.34f,
            ColliderLength = 1.05f,
            ColliderHeight = 0.3f,
            Stride = 0.3f,
            ModelScale = 1.15f,
            ShadowRadius = 0.55f,
        };
        // The large horn has its own builder because it turns apart from the body. Its points are
        // relative to the pivot, so the tip at (0, 0.38, 0.28) sits at (0, 0.64, 0.7) on the body.
        // Each section starts at the point and radius where the last one ended, which avoids a
        // step in the outline.
        var hornMesh = new MeshBuilder();
        LowPoly.Limb(hornMesh, Vector3.Zero, new Vector3(0f, 0.1f, 0.2f), 0.075f, 0.055f, bone, 6);
        LowPoly.Limb(hornMesh, new Vector3(0f, 0.1f, 0.2f), new Vector3(0f, 0.3f, 0.32f), 0.055f, 0.026f, bone, 6);
        LowPoly.Spike(hornMesh, new Vector3(0f, 0.3f, 0.32f), new Vector3(0f, 0.38f, 0.28f), 0.026f, Hex("#F2E8D5"));
        model.Strikers.Add(new InsectLimb(hornMesh.ToMesh("Rhino Horn"), new Vector3(0f, 0.26f, 0.42f))
        {
            StrikeAxis = Vector3.UnitX,
            StrikeAngle = 38f,
        });
        for (var side = 0; side < 2; side++)
        {
            AddSix(model, "Rhino Leg", side == 1, 0.18f, 0.24f, new[] { 0.14f, -0.02f, -0.19f }, 0.33f, 0.1f, 0.045f, dark, sheen);
        }

        return model;
    }

    public static InsectModel Training()
    {
        var red = Hex("#E53935");
        var black = Hex("#151515");
        var white = Hex("#F5F5F5");
        // Spot centres as X and Z, in pairs mirrored across the midline.
        var spots = new[] { new Vector2(0.1f, 0.08f), new Vector2(-0.1f, 0.08f), new Vector2(0.14f, -0.08f), new Vector2(-0.14f, -0.08f), new Vector2(0.07f, -0.17f), new Vector2(-0.07f, -0.17f) };
        var b = new MeshBuilder();
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.17f, -0.03f), new Vector3(0.21f, 0.15f, 0.25f), Quaternion.Identity, red, 12, 7, (p, c) =>
        {
            if (p.Y > 0f && MathF.Abs(p.X) < 0.018f)
            {
                return black;
            }

            for (var i = 0; i < spots.Length; i++)
            {
                // Height only limits how far down a spot may reach; the distance ignores it, so
                // spots are round from above and stretch on steep flanks. X = 0.07, Z = -0.12 is
                // 0.05 from the spot at (0.07, -0.17) and turns black.
                if (p.Y > -0.02f && Vector2.Distance(new Vector2(p.X, p.Z), spots[i]) < 0.055f)
                {
                    return black;
                }
            }

            return c;
        });
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.16f, 0.19f), new Vector3(0.13f, 0.08f, 0.07f), Quaternion.Identity, black, 8, 5,
            (p, c) => MathF.Abs(p.X) > 0.07f && p.Y > 0f ? white : c);
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.13f, 0.25f), new Vector3(0.08f, 0.06f, 0.06f), Quaternion.Identity, black, 7, 4);
        Eyes(b, new Vector3(0f, 0.16f, 0.28f), 0.045f, 0.018f, white);
        Antennae(b, new Vector3(0.03f, 0.17f, 0.29f), new Vector3(0.05f, 0.22f, 0.33f), new Vector3(0.08f, 0.24f, 0.37f), 0.008f, black);
        var model = new InsectModel(b.ToMesh("Training Body"))
        {
            ColliderRadius = 0.26f,
            ColliderLength = 0.6f,
            ColliderHeight = 0.16f,
            Stride = 0.2f,
            ModelScale = 0.95f,
            ShadowRadius = 0.36f,
        };
        for (var side = 0; side < 2; side++)
        {
            AddSix(model, "Training Leg", side == 1, 0.12f, 0.12f, new[] { 0.1f, 0f, -0.1f }, 0.24f, 0.06f, 0.018f, black, black);
        }

        return model;
    }

    /// <summary>Three legs on one side: front legs point forward, rear legs back, in a tripod gait.</summary>
    public static void AddSix(InsectModel model, string name, bool left, float hipX, float hipY, float[] hipZ, float reach, float kneeUp, float radius, Color color, Color tip)
    {
        var s = left ? -1f : 1f;
        for (var i = 0; i < hipZ.Length; i++)
        {
            // `hipY` goes to both the leg and its pivot, which keeps the two heights equal. Splay
            // drops by 40 a step, giving 40, 0 and -40 for three hips; a fourth would get -80, so
            // the formula suits three only.
            model.Legs.Add(new InsectLimb(Leg(name, left, hipY, reach, kneeUp, radius, color, tip), new Vector3(s * hipX, hipY, hipZ[i]))
            {
                Splay = 40f - i * 40f,
                Phase = TripodPhase(i, left),
                Left = left,
            });
        }
    }

    /// <summary>A stag beetle's pincer: out, forward, then hooked in, with a tooth on the inner edge.</summary>
    private static Mesh StagJaw(bool left, Color color)
    {
        var s = left ? -1f : 1f;
        var b = new MeshBuilder();
        // The jaw bends 0.13 outwards and its tip comes back to 0.05 inside the hinge. `Melee`
        // puts the hinge 0.08 from the midline, so at rest each tip stays 0.03 away on its own
        // side.
        var bend = new Vector3(s * 0.13f, 0.04f, 0.24f);
        var tip = new Vector3(-s * 0.05f, 0.05f, 0.44f);
        LowPoly.Limb(b, Vector3.Zero, bend, 0.055f, 0.042f, color, 5);
        LowPoly.Limb(b, bend, tip, 0.042f, 0.008f, color, 5);
        // The tooth grows from the first section's centre line, 70% of the way to the bend, so its
        // base is buried in the jaw. On the right jaw it runs from X = 0.091 to 0.001.
        LowPoly.Spike(b, bend * 0.7f, bend * 0.7f + new Vector3(-s * 0.09f, 0f, 0.02f), 0.02f, color, 4);
        return b.ToMesh("Stag Jaw");
    }
}
