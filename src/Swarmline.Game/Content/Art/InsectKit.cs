using System;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;

namespace Swarmline.Game.Content.Art;

/// <summary>Parts shared by the insect models: jointed legs, eyes, antennae and painted bands.</summary>
internal static class InsectKit
{
    /// <summary>Gait phases of a tripod walk: front and rear of one side step with the middle of the other.</summary>
    public static float TripodPhase(int pairIndex, bool left) => ((pairIndex + (left ? 1 : 0)) % 2) * MathF.PI;

    /// <summary>
    /// A two-segment leg from a hip at the origin: the thigh rises outwards to the knee, the shin
    /// falls to a foot on the ground <paramref name="hipHeight"/> below the hip.
    /// </summary>
    public static Mesh Leg(string name, bool left, float hipHeight, float reach, float kneeUp, float radius, Color color, Color tip)
    {
        var side = left ? -1f : 1f;
        var b = new MeshBuilder();
        var knee = new Vector3(side * reach * 0.42f, kneeUp, 0f);
        var ankle = new Vector3(side * reach * 0.88f, -hipHeight * 0.7f, 0f);
        var foot = new Vector3(side * reach, -hipHeight + 0.01f, 0f);
        LowPoly.Limb(b, Vector3.Zero, knee, radius, radius * 0.85f, color, 4);
        LowPoly.Ellipsoid(b, knee, new Vector3(radius * 1.15f), Quaternion.Identity, color, 5, 3);
        LowPoly.Limb(b, knee, ankle, radius * 0.8f, radius * 0.5f, color, 4);
        LowPoly.Limb(b, ankle, foot, radius * 0.5f, radius * 0.15f, tip, 4);
        return b.ToMesh(name);
    }

    /// <summary>A pair of round eyes either side of <paramref name="center"/>.</summary>
    public static void Eyes(MeshBuilder b, Vector3 center, float spacing, float radius, Color color)
    {
        LowPoly.Ellipsoid(b, center + new Vector3(spacing, 0f, 0f), new Vector3(radius), Quaternion.Identity, color, 6, 4);
        LowPoly.Ellipsoid(b, center - new Vector3(spacing, 0f, 0f), new Vector3(radius), Quaternion.Identity, color, 6, 4);
    }

    /// <summary>A pair of thin antennae bent once, mirrored on X.</summary>
    public static void Antennae(MeshBuilder b, Vector3 root, Vector3 elbow, Vector3 tip, float radius, Color color)
    {
        for (var s = -1; s <= 1; s += 2)
        {
            var m = new Vector3(s, 1f, 1f);
            LowPoly.Limb(b, root * m, elbow * m, radius, radius * 0.8f, color, 3);
            LowPoly.Limb(b, elbow * m, tip * m, radius * 0.8f, radius * 0.4f, color, 3);
        }
    }

    /// <summary>Bands across the body: faces alternate between the two colours every <paramref name="width"/> along Z.</summary>
    public static Func<Vector3, Color, Color> Bands(float width, Color a, Color b) =>
        (p, _) => ((int)MathF.Floor(p.Z / width) & 1) == 0 ? a : b;

    public static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathUtil.Deg2Rad);

    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathUtil.Deg2Rad);

    public static Color Hex(string hex) => Color.FromHex(hex);
}
