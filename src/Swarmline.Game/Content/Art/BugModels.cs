/*
 * Builds the mantis, the ant and the wasp from coloured low-poly shapes, with +Z forward and the
 * left side at negative X. Each model method joins its rigid shapes in one body mesh, then goes
 * over the right and left sides to add limbs with their own mesh and pivot: strikers, legs and,
 * for the wasp, wings. The part helpers model one piece with its pivot at the origin and mirror it
 * through the sign of X. A pivot and the body shape it sits on have to be moved together, or the
 * limb comes away from the body.
 */
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using static Swarmline.Game.Content.Art.InsectKit;

namespace Swarmline.Game.Content.Art;

/// <summary>The slender insects: the mantis with its folded strike arms, the fire ant and the hovering wasp.</summary>
internal static class BugModels
{
    public static InsectModel Mantis()
    {
        var green = Hex("#6DBE45");
        var dark = Hex("#3A8430");
        var pale = Hex("#B4E27A");
        var b = new MeshBuilder();
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.34f, -0.31f), new Vector3(0.13f, 0.1f, 0.3f), Pitch(-12f), green, 8, 6, Bands(0.09f, green, dark));
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.33f, -0.02f), new Vector3(0.07f, 0.07f, 0.1f), Quaternion.Identity, dark, 6, 4);
        // The neck starts inside the thorax and ends at the raised head, so moving either shape
        // means moving that end too.
        LowPoly.Limb(b, new Vector3(0f, 0.34f, 0.02f), new Vector3(0f, 0.53f, 0.22f), 0.05f, 0.04f, green, 5);
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.57f, 0.27f), new Vector3(0.11f, 0.06f, 0.065f), Pitch(20f), pale, 6, 4);
        Eyes(b, new Vector3(0f, 0.6f, 0.27f), 0.1f, 0.045f, Hex("#F4E04D"));
        Antennae(b, new Vector3(0.03f, 0.61f, 0.31f), new Vector3(0.08f, 0.76f, 0.4f), new Vector3(0.15f, 0.82f, 0.56f), 0.009f, dark);
        var model = new InsectModel(b.ToMesh("Mantis Body"))
        {
            ColliderRadius = 0.26f,
            ColliderLength = 0.95f,
            ColliderHeight = 0.34f,
            Stride = 0.34f,
            ShadowRadius = 0.42f,
        };
        for (var side = 0; side < 2; side++)
        {
            var left = side == 1;
            var s = left ? -1f : 1f;
            // The arms stand in for a front pair of legs, so the mantis walks on four. A negative
            // right-handed turn about X takes forward towards up, so -60 degrees raises the arm.
            model.Strikers.Add(new InsectLimb(MantisArm(left, pale, dark), new Vector3(s * 0.06f, 0.46f, 0.14f))
            {
                StrikeAxis = Vector3.UnitX,
                StrikeAngle = -60f,
            });
            // The two leg pairs are numbered 0 and 1 from the front, which gives them different
            // inputs for the gait phase.
            model.Legs.Add(new InsectLimb(Leg("Mantis Leg", left, 0.32f, 0.44f, 0.17f, 0.018f, green, dark), new Vector3(s * 0.06f, 0.32f, -0.03f))
            {
                Splay = 15f,
                Phase = TripodPhase(0, left),
                Left = left,
            });
            model.Legs.Add(new InsectLimb(Leg("Mantis Leg", left, 0.32f, 0.46f, 0.17f, 0.018f, green, dark), new Vector3(s * 0.06f, 0.32f, -0.12f))
            {
                Splay = -40f,
                Phase = TripodPhase(1, left),
                Left = left,
            });
        }

        return model;
    }

    public static InsectModel Ant()
    {
        var red = Hex("#D0412F");
        var deep = Hex("#8A2116");
        var black = Hex("#1B0F0C");
        var b = new MeshBuilder();
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.22f, -0.26f), new Vector3(0.13f, 0.12f, 0.17f), Pitch(-15f), deep, 8, 6, Bands(0.07f, deep, Hex("#6E1A11")));
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.2f, -0.08f), new Vector3(0.045f, 0.055f, 0.045f), Quaternion.Identity, red, 5, 4);
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.22f, 0.03f), new Vector3(0.075f, 0.075f, 0.11f), Pitch(-10f), red, 6, 5);
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.25f, 0.19f), new Vector3(0.105f, 0.09f, 0.095f), Quaternion.Identity, red, 7, 5);
        Eyes(b, new Vector3(0f, 0.27f, 0.21f), 0.085f, 0.022f, black);
        Antennae(b, new Vector3(0.04f, 0.3f, 0.25f), new Vector3(0.1f, 0.42f, 0.3f), new Vector3(0.16f, 0.36f, 0.46f), 0.01f, black);
        var model = new InsectModel(b.ToMesh("Ant Body"))
        {
            ColliderRadius = 0.24f,
            ColliderLength = 0.8f,
            ColliderHeight = 0.22f,
            Stride = 0.26f,
            ModelScale = 0.85f,
            ShadowRadius = 0.36f,
        };
        // Splay and hip Z share an index, front to rear, and must both hold at least the three
        // entries the leg loop reads.
        var splay = new[] { 40f, 0f, -40f };
        var z = new[] { 0.08f, 0.02f, -0.04f };
        for (var side = 0; side < 2; side++)
        {
            var left = side == 1;
            var s = left ? -1f : 1f;
            // The signs differ so that both jaws turn towards the midline: +30 degrees about Y
            // moves the left tip towards +X, -30 the right tip towards -X.
            model.Strikers.Add(new InsectLimb(Mandible(left, 0.03f, 0.1f, 0.016f, black), new Vector3(s * 0.04f, 0.21f, 0.26f))
            {
                StrikeAxis = Vector3.UnitY,
                StrikeAngle = left ? 30f : -30f,
            });
            for (var i = 0; i < 3; i++)
            {
                model.Legs.Add(new InsectLimb(Leg("Ant Leg", left, 0.21f, 0.34f, 0.14f, 0.014f, red, black), new Vector3(s * 0.05f, 0.21f, z[i]))
                {
                    Splay = splay[i],
                    Phase = TripodPhase(i, left),
                    Left = left,
                });
            }
        }

        return model;
    }

    public static InsectModel Wasp()
    {
        var yellow = Hex("#F6C700");
        var black = Hex("#1C1C1C");
        var b = new MeshBuilder();
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.58f, 0.04f), new Vector3(0.095f, 0.09f, 0.115f), Quaternion.Identity, black, 7, 5);
        LowPoly.Ellipsoid(b, new Vector3(0.065f, 0.63f, 0.07f), new Vector3(0.03f), Quaternion.Identity, yellow, 5, 3);
        LowPoly.Ellipsoid(b, new Vector3(-0.065f, 0.63f, 0.07f), new Vector3(0.03f), Quaternion.Identity, yellow, 5, 3);
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.6f, 0.17f), new Vector3(0.085f, 0.075f, 0.06f), Quaternion.Identity, yellow, 7, 5);
        Eyes(b, new Vector3(0f, 0.62f, 0.18f), 0.06f, 0.04f, Hex("#3A2A1A"));
        Antennae(b, new Vector3(0.03f, 0.65f, 0.21f), new Vector3(0.06f, 0.74f, 0.27f), new Vector3(0.1f, 0.72f, 0.37f), 0.008f, black);
        // The waist ends at (0, 0.55, -0.1), exactly the abdomen's pivot below, so the two stay
        // joined when the abdomen swings.
        LowPoly.Limb(b, new Vector3(0f, 0.57f, -0.05f), new Vector3(0f, 0.55f, -0.1f), 0.022f, 0.02f, black, 4);
        var model = new InsectModel(b.ToMesh("Wasp Body"))
        {
            ColliderRadius = 0.25f,
            ColliderLength = 0.8f,
            ColliderHeight = 0.55f,
            Stride = 0.4f,
            Hover = 0.04f,
            ShadowRadius = 0.3f,
        };
        // The abdomen has its own builder because it is the striker, and its points are relative
        // to the waist's end. Turned by -65 degrees about X, the sting's point goes from Y -0.13,
        // Z -0.47 to about -0.48 and -0.08, that is, from behind to underneath.
        var abdomen = new MeshBuilder();
        LowPoly.Ellipsoid(abdomen, new Vector3(0f, -0.03f, -0.18f), new Vector3(0.105f, 0.095f, 0.2f), Pitch(12f), yellow, 8, 6, Bands(0.065f, yellow, black));
        LowPoly.Spike(abdomen, new Vector3(0f, -0.07f, -0.36f), new Vector3(0f, -0.13f, -0.47f), 0.022f, black);
        model.Strikers.Add(new InsectLimb(abdomen.ToMesh("Wasp Abdomen"), new Vector3(0f, 0.55f, -0.1f))
        {
            StrikeAxis = Vector3.UnitX,
            StrikeAngle = -65f,
        });
        for (var side = 0; side < 2; side++)
        {
            var left = side == 1;
            var s = left ? -1f : 1f;
            model.Wings.Add(new InsectLimb(Wing(left, 0.34f, 0.2f), new Vector3(s * 0.05f, 0.66f, 0.04f)) { Left = left });
            // The hind wing is smaller and sits lower and further back; its phase of 0.6 sets its
            // beat apart from the fore wing, which keeps the default phase.
            model.Wings.Add(new InsectLimb(Wing(left, 0.24f, 0.13f), new Vector3(s * 0.05f, 0.65f, -0.02f)) { Left = left, Phase = 0.6f });
            for (var i = 0; i < 3; i++)
            {
                // The leg height of 0.2 is well below the hip's 0.53, unlike the walking insects
                // here, where the two match. Hips lie at Z 0.08, 0.03 and -0.02, with splays of
                // 30, 0 and -30.
                model.Legs.Add(new InsectLimb(Leg("Wasp Leg", left, 0.2f, 0.2f, 0.02f, 0.012f, black, yellow), new Vector3(s * 0.05f, 0.53f, 0.08f - i * 0.05f))
                {
                    Splay = 30f - i * 30f,
                    Phase = TripodPhase(i, left),
                    Left = left,
                });
            }
        }

        return model;
    }

    /// <summary>A raptorial foreleg: the thigh reaches forward and down, the spiked shin folds back up against it.</summary>
    private static Mesh MantisArm(bool left, Color color, Color spikes)
    {
        var s = left ? -1f : 1f;
        var b = new MeshBuilder();
        // The knee is 0.1 below the shoulder and the hand 0.02 above it, which gives the folded
        // shape.
        var knee = new Vector3(s * 0.02f, -0.1f, 0.15f);
        var hand = new Vector3(s * 0.02f, 0.02f, 0.21f);
        LowPoly.Limb(b, Vector3.Zero, knee, 0.03f, 0.026f, color, 5);
        LowPoly.Limb(b, knee, hand, 0.022f, 0.01f, color, 4);
        for (var i = 1; i <= 3; i++)
        {
            // The divisor has to be a float: with integers all three spikes would land on the
            // shoulder. They sit at 1/4, 1/2 and 3/4 of the thigh, clear of both joints.
            var at = knee * (i / 4f);
            LowPoly.Spike(b, at, at + new Vector3(-s * 0.01f, 0.04f, 0.01f), 0.008f, spikes, 3);
        }

        return b.ToMesh("Mantis Arm");
    }

    /// <summary>A jaw curving inwards from its hinge.</summary>
    public static Mesh Mandible(bool left, float width, float length, float radius, Color color)
    {
        var s = left ? -1f : 1f;
        var b = new MeshBuilder();
        // The bend lies outside the hinge and the tip inside it. With the ant's width of 0.03 and
        // length of 0.1, the right jaw bends at X 0.03, Z 0.06 and ends at X -0.018, Z 0.1; the
        // hinge at X 0.04 keeps that tip 0.022 from the midline.
        var bend = new Vector3(s * width, 0f, length * 0.6f);
        var tip = new Vector3(-s * width * 0.6f, 0f, length);
        // Both sections use 0.75 of the radius at the bend, so the thickness runs on without a
        // step.
        LowPoly.Limb(b, Vector3.Zero, bend, radius, radius * 0.75f, color, 4);
        LowPoly.Limb(b, bend, tip, radius * 0.75f, radius * 0.15f, color, 4);
        return b.ToMesh("Mandible");
    }

    /// <summary>A wing blade spreading sideways and back from its root.</summary>
    private static Mesh Wing(bool left, float span, float chord)
    {
        var s = left ? -1f : 1f;
        var b = new MeshBuilder();
        // An alpha of 0.5 makes the wing half transparent.
        var veil = new Color(0.86f, 0.93f, 1f, 0.5f);
        // The points go round the outline from the root, along the front edge to the tip and back.
        // All have Z at or below zero, so the blade trails behind its pivot. For the fore wing,
        // span 0.34 and chord 0.2, the tip is 0.34 out and 0.14 back.
        LowPoly.Blade(
            b,
            veil,
            Vector3.Zero,
            new Vector3(s * span * 0.85f, 0.02f, -chord * 0.25f),
            new Vector3(s * span, 0.03f, -chord * 0.7f),
            new Vector3(s * span * 0.6f, 0.02f, -chord),
            new Vector3(s * span * 0.15f, 0f, -chord * 0.45f));
        return b.ToMesh("Wing");
    }
}
