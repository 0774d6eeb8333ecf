/*
 * Assembles the two poison bugs from low-poly ellipsoids, with the head towards +Z and left and
 * right mirrored about x = 0. Both methods take the same path: body shapes go into one MeshBuilder
 * and glowing sacs into a second, the two meshes and the collider, stride and shadow sizes go into
 * an InsectModel, and a loop over the two sides adds mandibles and legs. Nothing is kept between
 * calls, so each call builds new meshes. The methods share no measurements, so a change to one bug
 * leaves the other as it was.
 */
using System.Numerics;
using Swarmline.Platform.Rendering;
using static Swarmline.Game.Content.Art.InsectKit;

namespace Swarmline.Game.Content.Art;

/// <summary>The poison carriers: the purple toxic bug with glowing sacs and the bloated toxic mother.</summary>
internal static class ToxicModels
{
    public static InsectModel Toxic()
    {
        var purple = Hex("#6A2E96");
        var band = Hex("#4A1F6C");
        var dark = Hex("#2A1240");
        var b = new MeshBuilder();
        // With the second vector read as half-sizes, the abdomen reaches z = 0.26 and the head
        // below starts at 0.19. That overlap hides the joint; moving one part alone can open a
        // gap.
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.24f, -0.06f), new Vector3(0.25f, 0.14f, 0.32f), Quaternion.Identity, purple, 10, 6, Bands(0.1f, purple, band));
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.2f, 0.27f), new Vector3(0.1f, 0.075f, 0.08f), Quaternion.Identity, dark, 7, 4);
        Eyes(b, new Vector3(0f, 0.23f, 0.31f), 0.07f, 0.024f, Hex("#FF5252"));
        // The sacs need their own builder because the model takes them as a separate Glow mesh
        // with its own GlowColor; a shape added to b would become part of the body instead.
        var glow = new MeshBuilder();
        var acid = Hex("#A4FF3C");
        // The sacs are mostly sunk into the back: at this spot the skin is at about y = 0.365 and
        // the sac's top at 0.39. Raising the abdomen without them would bury them.
        LowPoly.Ellipsoid(glow, new Vector3(0.11f, 0.33f, -0.04f), new Vector3(0.06f), Quaternion.Identity, acid, 6, 4);
        LowPoly.Ellipsoid(glow, new Vector3(-0.11f, 0.33f, -0.04f), new Vector3(0.06f), Quaternion.Identity, acid, 6, 4);
        LowPoly.Ellipsoid(glow, new Vector3(0f, 0.36f, -0.19f), new Vector3(0.075f), Quaternion.Identity, acid, 6, 4);
        LowPoly.Ellipsoid(glow, new Vector3(0.08f, 0.33f, 0.09f), new Vector3(0.045f), Quaternion.Identity, acid, 6, 4);
        LowPoly.Ellipsoid(glow, new Vector3(-0.08f, 0.33f, 0.09f), new Vector3(0.045f), Quaternion.Identity, acid, 6, 4);
        var model = new InsectModel(b.ToMesh("Toxic Body"))
        {
            Glow = glow.ToMesh("Toxic Sacs"),
            GlowColor = acid,
            ColliderRadius = 0.3f,
            ColliderLength = 0.85f,
            ColliderHeight = 0.24f,
            Stride = 0.24f,
            ShadowRadius = 0.48f,
        };
        for (var side = 0; side < 2; side++)
        {
            var left = side == 1;
            // Side 0 is the right (s = 1, x = 0.04, strike -30) and side 1 the left (s = -1, x =
            // -0.04, strike 30). The opposite signs about the Y axis make the jaws move as mirror
            // images.
            var s = left ? -1f : 1f;
            model.Strikers.Add(new InsectLimb(BugModels.Mandible(left, 0.025f, 0.08f, 0.016f, dark), new Vector3(s * 0.04f, 0.18f, 0.33f))
            {
                StrikeAxis = Vector3.UnitY,
                StrikeAngle = left ? 30f : -30f,
            });
            BeetleModels.AddSix(model, "Toxic Leg", left, 0.16f, 0.2f, new[] { 0.1f, -0.04f, -0.18f }, 0.3f, 0.1f, 0.025f, dark, acid);
        }

        return model;
    }

    public static InsectModel ToxicMommy()
    {
        var sac = Hex("#9CC25B");
        var vein = Hex("#6F9836");
        var purple = Hex("#4F2163");
        var dark = Hex("#2B0F38");
        var b = new MeshBuilder();
        // The abdomen is tilted by 8 degrees and ends near z = 0.13, while the thorax begins at
        // 0.03 and the head at 0.26, inside the thorax's front at 0.33. The three parts therefore
        // overlap in a chain.
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.42f, -0.33f), new Vector3(0.38f, 0.32f, 0.46f), Pitch(-8f), sac, 12, 8, Bands(0.12f, sac, vein));
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.32f, 0.18f), new Vector3(0.17f, 0.13f, 0.15f), Quaternion.Identity, purple, 8, 5);
        LowPoly.Ellipsoid(b, new Vector3(0f, 0.3f, 0.36f), new Vector3(0.12f, 0.1f, 0.1f), Quaternion.Identity, dark, 8, 5);
        Eyes(b, new Vector3(0f, 0.34f, 0.42f), 0.08f, 0.03f, Hex("#FF4040"));
        var glow = new MeshBuilder();
        var acid = Hex("#B6FF3A");
        // This sac is centred at y = 0.75, next to the untilted abdomen's crown at 0.42 + 0.32 =
        // 0.74, so about half of it shows. The others sit lower as the back curves away to the
        // sides and rear.
        LowPoly.Ellipsoid(glow, new Vector3(0f, 0.75f, -0.3f), new Vector3(0.09f), Quaternion.Identity, acid, 6, 4);
        LowPoly.Ellipsoid(glow, new Vector3(0.21f, 0.66f, -0.2f), new Vector3(0.07f), Quaternion.Identity, acid, 6, 4);
        LowPoly.Ellipsoid(glow, new Vector3(-0.21f, 0.66f, -0.2f), new Vector3(0.07f), Quaternion.Identity, acid, 6, 4);
        LowPoly.Ellipsoid(glow, new Vector3(0.17f, 0.62f, -0.5f), new Vector3(0.07f), Quaternion.Identity, acid, 6, 4);
        LowPoly.Ellipsoid(glow, new Vector3(-0.17f, 0.62f, -0.5f), new Vector3(0.07f), Quaternion.Identity, acid, 6, 4);
        LowPoly.Ellipsoid(glow, new Vector3(0f, 0.58f, -0.64f), new Vector3(0.06f), Quaternion.Identity, acid, 6, 4);
        var model = new InsectModel(b.ToMesh("ToxicMommy Body"))
        {
            Glow = glow.ToMesh("ToxicMommy Sacs"),
            GlowColor = acid,
            ColliderRadius = 0.4f,
            ColliderLength = 1.2f,
            ColliderHeight = 0.36f,
            Stride = 0.26f,
            ModelScale = 1.3f,
            ShadowRadius = 0.65f,
        };
        for (var side = 0; side < 2; side++)
        {
            var left = side == 1;
            var s = left ? -1f : 1f;
            model.Strikers.Add(new InsectLimb(BugModels.Mandible(left, 0.035f, 0.11f, 0.022f, dark), new Vector3(s * 0.05f, 0.27f, 0.43f))
            {
                StrikeAxis = Vector3.UnitY,
                StrikeAngle = left ? 30f : -30f,
            });
            BeetleModels.AddSix(model, "ToxicMommy Leg", left, 0.14f, 0.28f, new[] { 0.26f, 0.14f, 0.02f }, 0.44f, 0.18f, 0.032f, purple, acid);
        }

        return model;
    }
}
