/*
 * Tests pairs of world shapes for contact, works out push-out vectors and intersects rays with
 * shapes, keeping no state between calls. A rounded shape is treated as a core segment A–B with a
 * radius, so its tests come down to a distance between cores compared with radii. Tests of a
 * rounded shape against a box move the core into the box's local frame, where the box is
 * axis-aligned, and find the core point nearest to it. Overlaps and Penetration reject on world
 * bounds before the exact work, and Raycast splits a rounded shape into two end spheres and a
 * cylinder side. Normals found in a box's frame are rotated back to world space before they are
 * returned.
 */
using System;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Swarmline.Platform.Physics;

/// <summary>Distances, overlaps, penetrations and ray hits between world shapes.</summary>
internal static class ShapeMath
{
    /// <summary>
    /// Mostly compared with squared lengths, so a segment shorter than about 0.00003 units counts
    /// as a point.
    /// </summary>
    private const float Tiny = 1e-9f;
    /// <summary>
    /// Each step keeps 0.618 of the bracket, so 28 steps narrow it to about 1.4 millionths of the
    /// segment.
    /// </summary>
    private const int SearchSteps = 28;

    /// <summary>
    /// Projects p onto the line and clamps to the ends: with a at 0, b at 4 and p at 6 along one
    /// axis, t is 24 / 16 = 1.5, clamped to 1, which gives b.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // A sphere's ends coincide, and dividing by a zero length below would give NaN.
        if (len2 < Tiny)
        {
            return a;
        }

        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of segments p1–q1 and p2–q2; returns the squared distance.</summary>
    // Inlined: the trigger step's overlap test then skips the closest points it never reads.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        // Minimises the distance over s on the first segment and t on the second, both held to
        // 0..1. For (0,0,0)–(4,0,0) and (1,1,0)–(1,3,0), s is 16 / 64 = 0.25 and t comes out at
        // -0.5; t is clamped to 0, s stays 0.25, and the squared distance is 1.
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        // Points are handled before the general case because a and e are divisors there.
        if (a <= Tiny && e <= Tiny)
        {
            c1 = p1;
            c2 = p2;
            return (c1 - c2).LengthSquared();
        }

        if (a <= Tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                // Goes to zero as the segments become parallel. Many pairs are then equally close,
                // so s starts at 0 and the steps below correct it if t leaves its range.
                var denom = a * e - b * b;
                s = denom > Tiny ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Once t is pinned to an end, the earlier s no longer matches it, so s is solved
                // again as the projection of that end onto the first segment.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
        return (c1 - c2).LengthSquared();
    }

    /// <summary>Squared distance from a point given in a box's local frame to the box.</summary>
    public static float SquaredDistanceToBox(Vector3 local, Vector3 half)
    {
        // A point inside the box clamps to itself, so its distance is zero rather than negative.
        var q = Vector3.Clamp(local, -half, half);
        return (local - q).LengthSquared();
    }

    /// <summary>
    /// The point of segment a–b (box-local) nearest to the box. The distance to a box is convex
    /// along a segment, so a golden-section search finds it; inside the box it prefers the point nearest the centre.
    /// </summary>
    public static Vector3 SegmentPointNearestBox(Vector3 a, Vector3 b, Vector3 half)
    {
        if ((b - a).LengthSquared() < Tiny)
        {
            return a;
        }

        // With this ratio one of the two inner samples lands where the next, smaller bracket needs
        // it, so each step evaluates the cost just once.
        const float Ratio = 0.618034f;
        float lo = 0f, hi = 1f;
        var x1 = hi - Ratio * (hi - lo);
        var x2 = lo + Ratio * (hi - lo);
        var f1 = Cost(a, b, half, x1);
        var f2 = Cost(a, b, half, x2);
        for (var i = 0; i < SearchSteps; i++)
        {
            // The cost has a single valley, so the lower sample shows which outer part of the
            // bracket cannot hold the minimum.
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - Ratio * (hi - lo);
                f1 = Cost(a, b, half, x1);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + Ratio * (hi - lo);
                f2 = Cost(a, b, half, x2);
            }
        }

        var t = (lo + hi) * 0.5f;
        var ft = Cost(a, b, half, t);
        // The search closes in on an end without reaching it, so both ends are tried explicitly;
        // otherwise a capsule whose tip is nearest would be measured slightly off.
        if (Cost(a, b, half, 0f) < ft)
        {
            t = 0f;
            ft = Cost(a, b, half, 0f);
        }

        if (Cost(a, b, half, 1f) < ft)
        {
            t = 1f;
        }

        return Vector3.Lerp(a, b, t);
    }

    // Distance to the box, with a small pull towards the centre that breaks ties inside it.
    private static float Cost(Vector3 a, Vector3 b, Vector3 half, float t)
    {
        // Inside the box the distance is zero everywhere, leaving the search no slope to follow.
        // The pull is kept to a millionth so that it barely shifts results outside.
        var p = Vector3.Lerp(a, b, t);
        return SquaredDistanceToBox(p, half) + 1e-6f * p.LengthSquared();
    }

    /// <summary>Whether a sphere touches a shape.</summary>
    public static bool SphereOverlaps(Vector3 center, float radius, in WorldShape s)
    {
        if (s.Kind == ShapeKind.Box)
        {
            return SquaredDistanceToBox(s.ToLocal(center), s.HalfExtents) <= radius * radius;
        }

        // Growing the shape by the sphere's radius turns the test into point against segment.
        var r = radius + s.Radius;
        return (center - ClosestOnSegment(center, s.A, s.B)).LengthSquared() <= r * r;
    }

    /// <summary>
    /// Touching counts as overlapping: the bounds test rejects on a strict gap, and the distance
    /// tests accept equality.
    /// </summary>
    public static bool Overlaps(in WorldShape x, in WorldShape y)
    {
        if (x.Max.X < y.Min.X || y.Max.X < x.Min.X || x.Max.Y < y.Min.Y || y.Max.Y < x.Min.Y || x.Max.Z < y.Min.Z || y.Max.Z < x.Min.Z)
        {
            return false;
        }

        if (x.Kind == ShapeKind.Rounded && y.Kind == ShapeKind.Rounded)
        {
            var r = x.Radius + y.Radius;
            return ClosestSegmentSegment(x.A, x.B, y.A, y.B, out _, out _) <= r * r;
        }

        if (x.Kind == ShapeKind.Box && y.Kind == ShapeKind.Box)
        {
            return BoxesOverlap(x, y);
        }

        // Sorts the mixed pair so that one path serves both argument orders.
        var box = x.Kind == ShapeKind.Box ? x : y;
        var round = x.Kind == ShapeKind.Box ? y : x;
        var a = box.ToLocal(round.A);
        var b = box.ToLocal(round.B);
        var p = SegmentPointNearestBox(a, b, box.HalfExtents);
        return SquaredDistanceToBox(p, box.HalfExtents) <= round.Radius * round.Radius;
    }

    /// <summary>Separating-axis test of two oriented boxes.</summary>
    private static bool BoxesOverlap(in WorldShape x, in WorldShape y)
    {
        // Each box's three edge directions in world space, which are also its face normals.
        Span<Vector3> ax = stackalloc Vector3[3];
        Span<Vector3> ay = stackalloc Vector3[3];
        ax[0] = Vector3.Transform(Vector3.UnitX, x.Rotation);
        ax[1] = Vector3.Transform(Vector3.UnitY, x.Rotation);
        ax[2] = Vector3.Transform(Vector3.UnitZ, x.Rotation);
        ay[0] = Vector3.Transform(Vector3.UnitX, y.Rotation);
        ay[1] = Vector3.Transform(Vector3.UnitY, y.Rotation);
        ay[2] = Vector3.Transform(Vector3.UnitZ, y.Rotation);
        var d = y.Center - x.Center;
        // Two boxes are apart exactly when some axis separates them, and 15 candidates suffice:
        // these six face normals, then the nine edge cross products.
        for (var i = 0; i < 3; i++)
        {
            if (Separated(ax[i], d, x, y, ax, ay) || Separated(ay[i], d, x, y, ax, ay))
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(ax[i], ay[j]);
                // Near-parallel edges give a cross product close to zero, whose direction is
                // mostly rounding noise; the face normals already cover that case.
                if (axis.LengthSquared() > 1e-8f && Separated(axis, d, x, y, ax, ay))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Compares the centre distance along the axis with the sum of both boxes' reaches. The axis
    /// need not be unit length, since both sides scale with it. Two aligned boxes of half size 1
    /// separate at centre distance 3 (3 &gt; 2) but not at 2.
    /// </summary>
    private static bool Separated(Vector3 axis, Vector3 d, in WorldShape x, in WorldShape y, ReadOnlySpan<Vector3> ax, ReadOnlySpan<Vector3> ay)
    {
        var rx = x.HalfExtents.X * MathF.Abs(Vector3.Dot(ax[0], axis)) + x.HalfExtents.Y * MathF.Abs(Vector3.Dot(ax[1], axis)) + x.HalfExtents.Z * MathF.Abs(Vector3.Dot(ax[2], axis));
        var ry = y.HalfExtents.X * MathF.Abs(Vector3.Dot(ay[0], axis)) + y.HalfExtents.Y * MathF.Abs(Vector3.Dot(ay[1], axis)) + y.HalfExtents.Z * MathF.Abs(Vector3.Dot(ay[2], axis));
        return MathF.Abs(Vector3.Dot(d, axis)) > rx + ry;
    }

    /// <summary>
    /// How a rounded shape (a capsule) must move to stop overlapping <paramref name="other"/>:
    /// a unit push direction and the depth. False when they do not overlap.
    /// </summary>
    public static bool Penetration(in WorldShape round, in WorldShape other, out Vector3 normal, out float depth)
    {
        // The first argument must be a rounded shape: its A, B and Radius are read without
        // checking Kind. Both outputs stay zero when the result is false.
        normal = Vector3.Zero;
        depth = 0f;
        if (round.Max.X < other.Min.X || other.Max.X < round.Min.X || round.Max.Y < other.Min.Y || other.Max.Y < round.Min.Y || round.Max.Z < other.Min.Z || other.Max.Z < round.Min.Z)
        {
            return false;
        }

        if (other.Kind == ShapeKind.Rounded)
        {
            var r = round.Radius + other.Radius;
            var d2 = ClosestSegmentSegment(round.A, round.B, other.A, other.B, out var p, out var q);
            // Mere touching is no penetration here, unlike in Overlaps, so a true result comes
            // with a positive depth.
            if (d2 >= r * r)
            {
                return false;
            }

            var dist = MathF.Sqrt(d2);
            // Points from the other core towards this one. Crossing cores give no direction, so
            // the line between centres is used. With radii 0.5 and 1 and cores 1.2 apart, the
            // depth is 0.3.
            normal = dist > 1e-6f ? (p - q) / dist : Fallback(round.Center - other.Center);
            depth = r - dist;
            return true;
        }

        var a = other.ToLocal(round.A);
        var b = other.ToLocal(round.B);
        var h = other.HalfExtents;
        var near = SegmentPointNearestBox(a, b, h);
        // Equals near when the core reaches into the box, which makes the gap zero and selects the
        // inside case below.
        var onBox = Vector3.Clamp(near, -h, h);
        var gap2 = (near - onBox).LengthSquared();
        if (gap2 >= round.Radius * round.Radius)
        {
            return false;
        }

        Vector3 local;
        if (gap2 > 1e-12f)
        {
            var gap = MathF.Sqrt(gap2);
            local = (near - onBox) / gap;
            depth = round.Radius - gap;
        }
        else
        {
            // The core is inside the box: leave through the nearest face.
            var fx = h.X - MathF.Abs(near.X);
            var fy = h.Y - MathF.Abs(near.Y);
            var fz = h.Z - MathF.Abs(near.Z);
            // The depth adds the radius so that the whole round surface clears the face, not just
            // the core. With half extents (2, 1, 3) and near at (1.5, 0, 0), the face distances
            // are 0.5, 1 and 3, so the push is +X by radius + 0.5. Ties go to X, then Y.
            if (fx <= fy && fx <= fz)
            {
                local = new Vector3(near.X < 0f ? -1f : 1f, 0f, 0f);
                depth = round.Radius + fx;
            }
            else if (fy <= fz)
            {
                local = new Vector3(0f, near.Y < 0f ? -1f : 1f, 0f);
                depth = round.Radius + fy;
            }
            else
            {
                local = new Vector3(0f, 0f, near.Z < 0f ? -1f : 1f);
                depth = round.Radius + fz;
            }
        }

        normal = Vector3.Transform(local, other.Rotation);
        return true;
    }

    /// <summary>
    /// Unit X stands in for coinciding centres, so the push direction is still of unit length.
    /// </summary>
    private static Vector3 Fallback(Vector3 d)
    {
        var len = d.Length();
        return len > 1e-6f ? d / len : Vector3.UnitX;
    }

    /// <summary>First entry of a ray into a shape within <paramref name="maxDistance"/>; rays that start inside miss.</summary>
    public static bool Raycast(in WorldShape s, in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        if (s.Kind == ShapeKind.Box)
        {
            return RayBox(s, ray, maxDistance, out distance, out normal);
        }

        var o = ray.Origin;
        var axisPoint = ClosestOnSegment(o, s.A, s.B);
        // Rejected up front because the part tests below see one piece at a time: a start inside
        // one end sphere could still meet the surface of another piece.
        if ((o - axisPoint).LengthSquared() <= s.Radius * s.Radius)
        {
            return false;
        }

        var best = float.PositiveInfinity;
        if (RaySphere(o, ray.Direction, s.A, s.Radius, out var t) && t < best)
        {
            best = t;
        }

        // A sphere is done after its single centre; this check also keeps RayCylinder from
        // dividing by a zero axis length.
        if ((s.B - s.A).LengthSquared() > Tiny)
        {
            if (RaySphere(o, ray.Direction, s.B, s.Radius, out t) && t < best)
            {
                best = t;
            }

            if (RayCylinder(o, ray.Direction, s.A, s.B, s.Radius, out t) && t < best)
            {
                best = t;
            }
        }

        if (best > maxDistance)
        {
            return false;
        }

        distance = best;
        var point = ray.GetPoint(best);
        // The direction from the nearest core point suits caps and side alike, so it need not be
        // known which part was hit.
        normal = Vector3.Normalize(point - ClosestOnSegment(point, s.A, s.B));
        return true;
    }

    /// <summary>
    /// Solves t² + 2bt + cc = 0, which relies on d being unit length. From 5 units away, aimed at
    /// the centre of a sphere of radius 1, b is -5, cc is 24 and disc is 1, so t = 5 - 1 = 4.
    /// </summary>
    private static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, out float t)
    {
        t = 0f;
        var m = o - c;
        var b = Vector3.Dot(m, d);
        var cc = m.LengthSquared() - r * r;
        // Starting outside and heading away cannot hit.
        if (cc > 0f && b > 0f)
        {
            return false;
        }

        var disc = b * b - cc;
        if (disc < 0f)
        {
            return false;
        }

        t = -b - MathF.Sqrt(disc);
        return t >= 0f;
    }

    // The side of the cylinder between the caps only; the caps are the end spheres.
    private static bool RayCylinder(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float r, out float t)
    {
        t = 0f;
        var axis = b - a;
        var len2 = axis.LengthSquared();
        var oa = o - a;
        // Both are fractions of the axis: 0 is at a and 1 at b. Taking the axial part out leaves a
        // ray against a circle in the perpendicular plane.
        var dPar = Vector3.Dot(d, axis) / len2;
        var oPar = Vector3.Dot(oa, axis) / len2;
        var dPerp = d - axis * dPar;
        var oPerp = oa - axis * oPar;
        var qa = dPerp.LengthSquared();
        // A ray along the axis cannot enter through the side, and qa is a divisor below.
        if (qa < Tiny)
        {
            return false;
        }

        var qb = Vector3.Dot(dPerp, oPerp);
        var qc = oPerp.LengthSquared() - r * r;
        var disc = qb * qb - qa * qc;
        if (disc < 0f)
        {
            return false;
        }

        t = (-qb - MathF.Sqrt(disc)) / qa;
        if (t < 0f)
        {
            return false;
        }

        // Outside 0..1 the ray met the endless cylinder past an end, where the end spheres decide.
        var along = oPar + dPar * t;
        return along is >= 0f and <= 1f;
    }

    /// <summary>
    /// Clips the ray against the box's three pairs of parallel faces in local space; it is inside
    /// the box from the latest entry to the earliest exit. Rotation keeps lengths, so local
    /// distances are world distances.
    /// </summary>
    private static bool RayBox(in WorldShape s, in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var o = s.ToLocal(ray.Origin);
        var d = Vector3.Transform(ray.Direction, s.InverseRotation);
        var h = s.HalfExtents;
        var tEnter = float.NegativeInfinity;
        var tExit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var i = 0; i < 3; i++)
        {
            var oi = Component(o, i);
            var di = Component(d, i);
            var hi = Component(h, i);
            // Parallel to this pair of faces: the ray is either outside them for its whole length
            // or not limited by them, and dividing would blow up.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi)
                {
                    return false;
                }

                continue;
            }

            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            // The lower face is assumed to be entered first, with its normal pointing down the
            // axis; a ray travelling the other way swaps the two distances and flips the sign.
            // From -5 heading +X at half size 1, entry is 4, exit 6 and the normal -X.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            if (t1 > tEnter)
            {
                tEnter = t1;
                enterAxis = i;
                enterSign = sign;
            }

            tExit = MathF.Min(tExit, t2);
            if (tEnter > tExit)
            {
                return false;
            }
        }

        // No entry axis means a zero direction; a negative entry means the ray starts inside the
        // box or has it behind.
        if (enterAxis < 0 || tEnter < 0f || tEnter > maxDistance)
        {
            return false;
        }

        distance = tEnter;
        var local = enterAxis switch
        {
            0 => new Vector3(enterSign, 0f, 0f),
            1 => new Vector3(0f, enterSign, 0f),
            _ => new Vector3(0f, 0f, enterSign),
        };
        normal = Vector3.Transform(local, s.Rotation);
        return true;
    }

    private static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
}
