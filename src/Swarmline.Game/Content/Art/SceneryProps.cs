/*
 * Builds scenery props by appending LowPoly shapes to mesh builders the caller owns, so many props
 * can share one mesh. Each prop stands on the point "at" and grows with the scale "s", while its
 * colours come from a LocationPalette, a colour argument or fixed values. Props with luminous
 * parts take a second builder, which keeps those faces in a separate mesh that can have its own
 * material. Variation comes from the caller's RandomSource, whose draws are consumed in sequence,
 * so adding, removing or reordering a draw changes whatever is built after it from the same
 * source.
 */
using System;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;

namespace Swarmline.Game.Content.Art;

/// <summary>Low-poly props of the sceneries, built into a solid mesh and a glowing one.</summary>
internal static class SceneryProps
{
    public static void Tree(MeshBuilder b, Vector3 at, float s, LocationPalette p, RandomSource rng)
    {
        LowPoly.Limb(b, at, at + new Vector3(0f, 0.9f * s, 0f), 0.13f * s, 0.09f * s, p.Trunk, 5);
        // The crown's centre is 1.35s up with a vertical radius of 0.6s, so it reaches below the
        // trunk's top at 0.9s and hides the joint.
        var crown = at + new Vector3(0f, 1.35f * s, 0f);
        LowPoly.Ellipsoid(b, crown, new Vector3(0.7f, 0.6f, 0.7f) * s, Turn(rng), p.Flora, 6, 4);
        LowPoly.Ellipsoid(b, crown + new Vector3(0.25f, 0.35f, -0.1f) * s, new Vector3(0.45f) * s, Turn(rng), p.FloraAlt, 5, 4);
    }

    /// <summary>
    /// Takes no random source, so pines of equal scale and palette are identical.
    /// </summary>
    public static void Pine(MeshBuilder b, Vector3 at, float s, LocationPalette p, bool snow)
    {
        LowPoly.Limb(b, at, at + new Vector3(0f, 0.5f * s, 0f), 0.1f * s, 0.08f * s, p.Trunk, 5);
        for (var i = 0; i < 3; i++)
        {
            // Tiers start at 0.4s, 0.85s and 1.3s and are 0.75s tall, so each overlaps the next by
            // 0.3s while the radius shrinks from 0.65s to 0.31s.
            var y = (0.4f + i * 0.45f) * s;
            var r = (0.65f - i * 0.17f) * s;
            LowPoly.Spike(b, at + new Vector3(0f, y, 0f), at + new Vector3(0f, y + 0.75f * s, 0f), r, snow && i == 2 ? p.FloraAlt : p.Flora, 7);
        }
    }

    public static void Bush(MeshBuilder b, Vector3 at, float s, LocationPalette p, RandomSource rng)
    {
        // Both balls dip slightly below "at", so the bush leaves no gap above level ground.
        LowPoly.Ellipsoid(b, at + new Vector3(0f, 0.22f * s, 0f), new Vector3(0.4f, 0.28f, 0.35f) * s, Turn(rng), p.Flora, 6, 4);
        LowPoly.Ellipsoid(b, at + new Vector3(0.25f, 0.18f, 0.1f) * s, new Vector3(0.25f) * s, Turn(rng), p.FloraAlt, 5, 3);
    }

    public static void Rock(MeshBuilder b, Vector3 at, float s, Color color, RandomSource rng)
    {
        var radii = new Vector3(rng.Range(0.35f, 0.6f), rng.Range(0.22f, 0.42f), rng.Range(0.3f, 0.55f)) * s;
        // Raising the centre by only 0.6 of the vertical radius sinks the rest: a radius of 0.3
        // puts the top near 0.48 and the bottom near -0.12.
        LowPoly.Ellipsoid(b, at + new Vector3(0f, radii.Y * 0.6f, 0f), radii, Turn(rng), color, 5, 4);
    }

    public static void Flowers(MeshBuilder b, Vector3 at, float s, RandomSource rng)
    {
        for (var i = 0; i < 5; i++)
        {
            var o = at + new Vector3(rng.Range(-0.4f, 0.4f), 0f, rng.Range(-0.4f, 0.4f)) * s;
            // Five flowers cycle through three fixed colours, giving two yellow, two pink and one
            // white in any location.
            var petal = (i % 3) switch
            {
                0 => Color.FromHex("#F6E05E"),
                1 => Color.FromHex("#F28DB2"),
                _ => Color.FromHex("#FFFFFF"),
            };
            LowPoly.Limb(b, o, o + new Vector3(0f, 0.2f * s, 0f), 0.012f * s, 0.01f * s, Color.FromHex("#3F7D2A"), 3);
            LowPoly.Ellipsoid(b, o + new Vector3(0f, 0.22f * s, 0f), new Vector3(0.06f, 0.03f, 0.06f) * s, Quaternion.Identity, petal, 5, 2);
        }
    }

    public static void Cactus(MeshBuilder b, Vector3 at, float s, LocationPalette p, RandomSource rng)
    {
        var h = rng.Range(1f, 1.6f) * s;
        LowPoly.Limb(b, at, at + new Vector3(0f, h, 0f), 0.16f * s, 0.13f * s, p.Flora, 6);
        // The cap's radius equals the trunk's top radius, so it rounds off the end without a step.
        LowPoly.Ellipsoid(b, at + new Vector3(0f, h, 0f), new Vector3(0.13f * s), Quaternion.Identity, p.Flora, 6, 3);
        for (var side = -1; side <= 1; side += 2)
        {
            // Each arm draws its own height, at most 0.6h. With its 0.4s upright part it stays no
            // higher than the trunk, because h is at least s: for h = s the limit is 0.6s + 0.4s =
            // s.
            var y = rng.Range(0.35f, 0.6f) * h;
            var elbow = at + new Vector3(side * 0.35f * s, y, 0f);
            LowPoly.Limb(b, at + new Vector3(0f, y, 0f), elbow, 0.09f * s, 0.08f * s, p.FloraAlt, 5);
            LowPoly.Limb(b, elbow, elbow + new Vector3(0f, 0.4f * s, 0f), 0.08f * s, 0.07f * s, p.FloraAlt, 5);
        }
    }

    /// <summary>A flat-topped rock column in layered bands (desert mesas, ruins).</summary>
    public static void Mesa(MeshBuilder b, Vector3 at, float s, Color a, Color c, RandomSource rng)
    {
        var layers = 3;
        for (var i = 0; i < layers; i++)
        {
            var w = (1.1f - i * 0.18f) * s;
            // Layer centres are 0.7s apart, the same as the box height, so the layers would meet
            // face to face without the turn of up to 20 degrees.
            LowPoly.Box(b, at + new Vector3(0f, (0.35f + i * 0.7f) * s, 0f), new Vector3(w, 0.7f * s, w * 0.85f), Turn(rng, 20f), (i & 1) == 0 ? a : c);
        }
    }

    public static void Bones(MeshBuilder b, Vector3 at, float s, LocationPalette p, RandomSource rng)
    {
        // One turn is shared by the ribs' positions and the skull, which keeps them in a row; a
        // new turn for each part would scatter them.
        var turn = Turn(rng);
        for (var i = 0; i < 4; i++)
        {
            var rib = Vector3.Transform(new Vector3(-0.3f + i * 0.2f, 0f, 0f) * s, turn);
            LowPoly.Limb(b, at + rib, at + rib + new Vector3(0.05f, 0.45f, 0.12f) * s, 0.035f * s, 0.015f * s, p.Trunk, 4);
        }

        LowPoly.Ellipsoid(b, at + Vector3.Transform(new Vector3(0.55f, 0.12f, 0f) * s, turn), new Vector3(0.18f, 0.13f, 0.15f) * s, turn, p.Trunk, 6, 4);
    }

    public static void Crystal(MeshBuilder solid, MeshBuilder glow, Vector3 at, float s, LocationPalette p, RandomSource rng)
    {
        LowPoly.Ellipsoid(solid, at + new Vector3(0f, 0.08f * s, 0f), new Vector3(0.35f, 0.12f, 0.3f) * s, Turn(rng), p.Rock, 5, 3);
        for (var i = 0; i < 3; i++)
        {
            // Normalising the lean below keeps it from lengthening the shard, so the drawn 0.5 to
            // 0.95 alone sets the length.
            var lean = new Vector3(rng.Range(-0.3f, 0.3f), 1f, rng.Range(-0.3f, 0.3f));
            var root = at + new Vector3(rng.Range(-0.15f, 0.15f), 0.05f, rng.Range(-0.15f, 0.15f)) * s;
            LowPoly.Spike(glow, root, root + Vector3.Normalize(lean) * rng.Range(0.5f, 0.95f) * s, rng.Range(0.08f, 0.13f) * s, p.Glow, 5);
        }
    }

    public static void Mushroom(MeshBuilder solid, MeshBuilder glow, Vector3 at, float s, LocationPalette p, RandomSource rng)
    {
        var h = rng.Range(0.35f, 0.8f) * s;
        LowPoly.Limb(solid, at, at + new Vector3(0f, h, 0f), 0.07f * s, 0.06f * s, Color.FromHex("#D8D0C0"), 5);
        LowPoly.Ellipsoid(solid, at + new Vector3(0f, h, 0f), new Vector3(0.32f, 0.14f, 0.32f) * s, Quaternion.Identity, rng.Value < 0.5f ? p.Flora : p.FloraAlt, 7, 3);
        // The glowing spots sit 0.1s and 0.11s above the centre of a cap 0.14s high, so they are
        // partly sunk into it and move with the stem height h.
        LowPoly.Ellipsoid(glow, at + new Vector3(0.12f * s, h + 0.1f * s, 0.05f * s), new Vector3(0.05f * s), Quaternion.Identity, p.Glow, 4, 3);
        LowPoly.Ellipsoid(glow, at + new Vector3(-0.1f * s, h + 0.11f * s, -0.08f * s), new Vector3(0.04f * s), Quaternion.Identity, p.Glow, 4, 3);
    }

    public static void DeadTree(MeshBuilder b, Vector3 at, float s, LocationPalette p, RandomSource rng)
    {
        var top = at + new Vector3(rng.Range(-0.15f, 0.15f), 1.4f * s, rng.Range(-0.15f, 0.15f));
        LowPoly.Limb(b, at, top, 0.14f * s, 0.05f * s, p.Trunk, 5);
        for (var i = 0; i < 3; i++)
        {
            // Branches start on the trunk's axis at 0.45, 0.63 and 0.81 of its length. The trunk
            // is still about 0.067s thick in radius at the last one, so it hides the 0.05s branch
            // base.
            var from = Vector3.Lerp(at, top, 0.45f + i * 0.18f);
            var a = rng.Range(0f, MathF.Tau);
            LowPoly.Limb(b, from, from + new Vector3(MathF.Cos(a) * 0.5f, 0.35f, MathF.Sin(a) * 0.5f) * s, 0.05f * s, 0.015f * s, p.Trunk, 4);
        }
    }

    /// <summary>A pool of glowing liquid (toxin, lava) with a rim of rocks.</summary>
    public static void Pool(MeshBuilder solid, MeshBuilder glow, Vector3 at, float s, LocationPalette p, RandomSource rng)
    {
        // The small lift keeps the disc from coinciding with ground at the height of "at". The
        // drawn seed gives each pool its own rim, which jitter pulls in to between 0.56s and 0.8s.
        LowPoly.Disc(glow, at + new Vector3(0f, 0.015f, 0f), 0.8f * s, p.Glow, 10, 0.3f, rng.Range(0, 1000));
        for (var i = 0; i < 6; i++)
        {
            // Rocks are 60 degrees apart and shift by up to 0.3 radians, about 17 degrees, so
            // neighbours keep their order around the rim.
            var a = i / 6f * MathF.Tau + rng.Range(-0.3f, 0.3f);
            Rock(solid, at + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 0.8f * s, 0.45f * s, p.Rock, rng);
        }
    }

    public static void ObsidianSpike(MeshBuilder b, Vector3 at, float s, LocationPalette p, RandomSource rng)
    {
        var lean = new Vector3(rng.Range(-0.25f, 0.25f), 1f, rng.Range(-0.25f, 0.25f));
        LowPoly.Spike(b, at, at + Vector3.Normalize(lean) * rng.Range(1f, 1.8f) * s, rng.Range(0.25f, 0.4f) * s, p.Rock, 5);
    }

    public static void Pillar(MeshBuilder b, Vector3 at, float s, Color color, RandomSource rng)
    {
        var h = rng.Range(0.8f, 1.8f) * s;
        LowPoly.Box(b, at + new Vector3(0f, 0.08f * s, 0f), new Vector3(0.7f, 0.16f, 0.7f) * s, Quaternion.Identity, color);
        LowPoly.Limb(b, at, at + new Vector3(0f, h, 0f), 0.22f * s, 0.2f * s, color, 6);
        // About six pillars in ten get a capital. Only those consume the draws of Turn, so the
        // number of draws differs between pillars.
        if (rng.Value < 0.6f)
        {
            LowPoly.Box(b, at + new Vector3(0f, h + 0.06f * s, 0f), new Vector3(0.6f, 0.12f, 0.6f) * s, Turn(rng, 15f), color);
        }
    }

    /// <summary>The landmark at the far end of a location's last level: the swarm's hive mound with glowing openings.</summary>
    public static void Hive(MeshBuilder solid, MeshBuilder glow, Vector3 at, float s, LocationPalette p, RandomSource rng)
    {
        for (var i = 0; i < 4; i++)
        {
            // Layer radii fall from 1.6s to 0.55s, and centres 0.75s apart with a vertical radius
            // of 0.6s make the layers overlap into one mound.
            var r = (1.6f - i * 0.35f) * s;
            LowPoly.Ellipsoid(solid, at + new Vector3(0f, (0.4f + i * 0.75f) * s, 0f), new Vector3(r, 0.6f * s, r), Turn(rng), (i & 1) == 0 ? p.Rock : p.GroundAlt, 9, 5);
        }

        for (var i = 0; i < 5; i++)
        {
            var a = i / 5f * MathF.Tau + 0.3f;
            var y = (0.5f + (i % 3) * 0.7f) * s;
            // Openings cycle through the lowest three layers, each 0.05s inside that layer's
            // radius, so they sit in its surface: 1.55s against 1.6s for the first. Change these
            // numbers together with the layer loop above.
            var r = (1.55f - (i % 3) * 0.35f) * s;
            // A black glow means the location has none, as in Desert, so the openings fall back to
            // a fixed amber.
            var glowColor = p.Glow == Color.Black ? Color.FromHex("#FFB347") : p.Glow;
            LowPoly.Ellipsoid(glow, at + new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r), new Vector3(0.16f, 0.12f, 0.16f) * s, Quaternion.Identity, glowColor, 5, 3);
        }
    }

    /// <summary>
    /// Gives any heading but only a slight tilt, so props vary yet stay upright. The yaw is drawn
    /// in radians, while maxTilt is in degrees and limits pitch and roll separately.
    /// </summary>
    private static Quaternion Turn(RandomSource rng, float maxTilt = 8f) =>
        Quaternion.CreateFromYawPitchRoll(rng.Range(0f, MathF.Tau), rng.Range(-maxTilt, maxTilt) * MathUtil.Deg2Rad, rng.Range(-maxTilt, maxTilt) * MathUtil.Deg2Rad);
}
