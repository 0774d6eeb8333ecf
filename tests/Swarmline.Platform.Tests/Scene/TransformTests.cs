/*
 * Pins down how Transform builds world matrices from local poses and parents, mostly by comparing
 * exact bits. The usual path is to build transforms, read a matrix so that a computed result
 * exists, change the transform or an ancestor, then compare with a value that owes nothing to the
 * earlier read. That value comes from new transforms given the same local pose or from Fresh,
 * which multiplies poses up the parent chain. The discarded reads matter: without them no outdated
 * result could show up.
 */
using System;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Platform.Tests.Scene;

public class TransformTests
{
    // Rules read world positions, so composing directly must give the very bits (signs of zero
    // included) that multiplying a scale matrix by a rotation matrix gives.
    [Theory]
    [InlineData(1f, 1f, 1f, 0f, 0f, 0f, 1f)]
    [InlineData(-1f, 1f, 1f, 0f, 0f, 0f, 1f)]
    [InlineData(-2f, -0.5f, 3f, 0f, 0.7071068f, 0f, 0.7071068f)]
    [InlineData(0f, -0f, 1f, -0f, 1f, -0f, 0f)]
    [InlineData(1.3f, 0.9f, -1.1f, 0.1f, -0.2f, 0.3f, 0.927362f)]
    [InlineData(-0.25f, 2f, -0f, -0.5f, -0.5f, 0.5f, -0.5f)]
    public void Composed_matrix_matches_the_product_bit_for_bit(float sx, float sy, float sz, float qx, float qy, float qz, float qw)
    {
        var scale = new Vector3(sx, sy, sz);
        var rotation = new Quaternion(qx, qy, qz, qw);
        var position = new Vector3(-3.5f, 0f, 12.25f);
        var expected = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
        // System.Numerics uses row vectors, so the left factor above, the scale, applies first.
        // Neither factor moves anything, and writing the translation in afterwards leaves the
        // position neither scaled nor turned.
        expected.Translation = position;

        var actual = Optimized(scale, rotation, position);

        Assert.Equal(Bits(expected), Bits(actual));
    }

    [Fact]
    public void Child_follows_a_parent_moved_and_scaled_after_it_was_read()
    {
        using var t = new TestHost();
        var parent = t.World.CreateObject("parent").Transform;
        var child = t.World.CreateObject("child").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(1f, 0f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        // These reads come between two rounds of parent changes, so the second round has to
        // replace values already handed out. The local (1, 0, 0) doubled gives (2, 0, 0).
        Assert.Equal(new Vector3(2f, 0f, 0f), child.Position);
        Assert.Equal(new Vector3(2f, 2f, 2f), child.LossyScale);

        parent.LocalScale = new Vector3(2f, 3f, 2f);
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        parent.LocalPosition = new Vector3(0f, 5f, 0f);

        // The local (1, 0, 0) is scaled to (2, 0, 0), turned a quarter about Y to (0, 0, -2) and
        // moved up to (0, 5, -2). Five decimals are compared because the cosine of a float quarter
        // turn isn't exactly zero.
        var p = child.Position;
        Assert.Equal(0f, p.X, 5);
        Assert.Equal(5f, p.Y, 5);
        Assert.Equal(-2f, p.Z, 5);
        Assert.Equal(parent.Rotation, child.Rotation);
        child.LocalScale = new Vector3(0.5f, 1f, 1f);
        // World scale is the product per axis: 2 * 0.5, 3 * 1 and 2 * 1.
        Assert.Equal(new Vector3(1f, 3f, 2f), child.LossyScale);
    }

    // A root moved after its matrix was read rewrites only the translation; every bit of its own
    // matrix, its inverse and its child's matrix must match a root given the same pose afresh.
    [Theory]
    [InlineData(1f, 1f, 1f, 0f)]
    [InlineData(-2f, 0.5f, 3f, 0.7f)]
    [InlineData(0f, -1f, 1f, 3.1f)]
    public void Moved_root_matches_a_fresh_one_bit_for_bit(float sx, float sy, float sz, float angle)
    {
        using var t = new TestHost();
        var scale = new Vector3(sx, sy, sz);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(0.3f, 1f, -0.2f)), angle);
        var (moved, movedChild) = Pair(t.World, "moved", scale, rotation);
        // The moved root, its child and its inverse are all read before the move, so each has an
        // old result that must be replaced.
        _ = moved.LocalToWorld;
        _ = movedChild.LocalToWorld;
        _ = moved.WorldToLocal;
        var version = moved.Version;
        moved.Position = new Vector3(-0f, 2.5f, 7f);
        // Reads the position back after a move with no matrix read in between. Z stays exactly 7,
        // since 1e-7 is less than half the gap between neighbouring floats there.
        moved.Position += new Vector3(0.1f, -0.3f, 1e-7f);
        var (fresh, freshChild) = Pair(t.World, "fresh", scale, rotation);
        // Copied from the moved root rather than written as literals, so that both carry the same
        // rounding from the addition.
        fresh.LocalPosition = moved.LocalPosition;

        Assert.True(moved.Version > version);
        Assert.Equal(Bits(fresh.LocalToWorld), Bits(moved.LocalToWorld));
        // With the zero X scale of the third case the matrix has no inverse; both roots must still
        // give the same bits.
        Assert.Equal(Bits(fresh.WorldToLocal), Bits(moved.WorldToLocal));
        Assert.Equal(Bits(freshChild.LocalToWorld), Bits(movedChild.LocalToWorld));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Object_taken_out_of_a_turned_parent_moves_by_its_own_pose(bool worldPositionStays)
    {
        using var t = new TestHost();
        var parent = t.World.CreateObject("parent").Transform;
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        parent.LocalPosition = new Vector3(0f, 0f, 4f);
        var child = t.World.CreateObject("child", parent.SceneObject).Transform;
        child.LocalPosition = new Vector3(1f, 0f, 0f);
        _ = child.LocalToWorld;

        // Once it is a root, its world position is its local one, so the next line must not pass
        // through the old parent's turn or scale.
        child.SetParent(null, worldPositionStays);
        child.Position = new Vector3(3f, 1f, 2f);
        // Copies whatever local pose SetParent left, so one comparison serves both values of the
        // flag. Any trace of the parent in the child's matrix would make the bits differ.
        var fresh = t.World.CreateObject("fresh").Transform;
        fresh.LocalScale = child.LocalScale;
        fresh.LocalRotation = child.LocalRotation;
        fresh.LocalPosition = child.LocalPosition;

        Assert.Equal(Bits(fresh.LocalToWorld), Bits(child.LocalToWorld));
    }

    // A root reads its world pose straight from its own pose: read before the matrix is brought up
    // to date, the position must carry the bits of the matrix's translation row, and the forward
    // (read once before the change) those of its rotation's, whatever made it a root and however
    // it was changed since.
    [Theory]
    [InlineData("fresh")]
    [InlineData("moved")]
    [InlineData("turned")]
    [InlineData("taken out")]
    [InlineData("taken out kept")]
    public void Root_reads_the_pose_its_matrix_is_built_from(string how)
    {
        using var t = new TestHost();
        var holder = t.World.CreateObject("holder").Transform;
        holder.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1f, 2f, -0.5f)), 0.9f);
        holder.LocalScale = new Vector3(1.5f, -0.5f, 2f);
        holder.LocalPosition = new Vector3(0.3f, -1.2f, 4f);
        // Both "taken out" variants start under the holder; the others are roots from the start.
        var root = t.World.CreateObject("root", how.StartsWith("taken", StringComparison.Ordinal) ? holder.SceneObject : null).Transform;
        root.LocalPosition = new Vector3(-0.7f, 0.1f, 2.9f);
        root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        _ = root.LocalToWorld;
        _ = root.Forward;
        // "fresh" matches no case and goes on with its pose unchanged.
        switch (how)
        {
            case "moved":
                root.Position += new Vector3(0.1f, -0f, 1e-7f);
                break;
            case "turned":
                root.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -1.1f);
                root.Position += new Vector3(3f, 0.2f, -0.4f);
                break;
            case "taken out":
                root.SetParent(null, false);
                break;
            case "taken out kept":
                root.SetParent(null);
                break;
        }

        // Keep these three reads above the matrix read, or they would no longer be tested against
        // a matrix still waiting for its update.
        var position = root.Position;
        var rotation = root.Rotation;
        var scale = root.LossyScale;
        var matrix = root.LocalToWorld;

        Assert.Equal(Bits(matrix), Bits(Transform.Compose(scale, rotation, position)));
        Assert.Equal(Bits(Fresh(root)), Bits(matrix));
        Assert.Equal(rotation, root.LocalRotation);
        Assert.Equal(Bits(Vector3.Transform(Vector3.UnitZ, rotation)), Bits(root.Forward));
    }

    // A part three levels down, read once, then one ancestor changes: the part must end up with
    // the very matrix a chain built afresh with the same local poses gives.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Part_follows_any_ancestor_change_bit_for_bit(int change)
    {
        using var t = new TestHost();
        var (root, middle, part) = Chain(t.World, "a");
        _ = part.LocalToWorld;
        var version = part.Version;
        switch (change)
        {
            case 0:
                root.Position = new Vector3(4f, -1f, 9f);
                break;
            case 1:
                middle.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.1f);
                break;
            case 2:
                root.LocalScale = new Vector3(1.5f, -0.5f, 2f);
                // Reading the middle between the two root changes must not hide the first from the
                // part, which has seen neither the new scale nor the move.
                _ = middle.LocalToWorld;
                root.Position = new Vector3(-2f, 0f, 3f);
                break;
            case 3:
                var holder = t.World.CreateObject("holder").Transform;
                holder.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
                // Puts a new ancestor on top after the part was read. The part is read again under
                // it, so the holder's later move has to travel down three links.
                root.SetParent(holder, false);
                _ = part.LocalToWorld;
                holder.Position = new Vector3(1f, 2f, 3f);
                break;
            case 4:
                // The middle is now the top of its own chain, so the root's move must no longer
                // reach the part.
                middle.SetParent(null, false);
                root.Position = new Vector3(5f, 5f, 5f);
                break;
            case 5:
                // Three changes on two levels with no read in between: a single later read has to
                // take in all of them.
                middle.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
                middle.LocalPosition = new Vector3(2f, 0f, 0f);
                root.LocalScale = new Vector3(3f, 3f, 3f);
                break;
            default:
                middle.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
                _ = part.LocalToWorld;
                middle.LocalScale = new Vector3(0.5f, 2f, 1f);
                // Reading the root must not mark the middle's new scale as dealt with; the part
                // still has to pick it up along with the move that follows.
                _ = root.LocalToWorld;
                middle.LocalPosition = new Vector3(-1f, 0f, 1f);
                break;
        }

        // Uses only local poses and parent links, so an outdated world matrix in the chain can't
        // leak into the expected value.
        var expected = Fresh(part);

        // Case 4, where the middle changes parent, is held only to the matrices, not to a rising
        // version.
        Assert.True(part.Version > version || change == 4);
        Assert.Equal(Bits(expected), Bits(part.LocalToWorld));
        Assert.Equal(Bits(Inverse(expected)), Bits(part.WorldToLocal));
    }

    /// <summary>
    /// The part's turn under the middle's uneven scale gives a sheared matrix, which no single
    /// scale, rotation and position can express. Only multiplying the matrices level by level gives
    /// the right result.
    /// </summary>
    private static (Transform Root, Transform Middle, Transform Part) Chain(World world, string name)
    {
        var root = world.CreateObject(name).Transform;
        root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.8f);
        root.LocalPosition = new Vector3(1f, 0f, -2f);
        var middle = world.CreateObject(name + " body", root.SceneObject).Transform;
        middle.LocalPosition = new Vector3(0f, 0.6f, 0.2f);
        middle.LocalScale = new Vector3(0.9f, 1.1f, 1f);
        var part = world.CreateObject(name + " leg", middle.SceneObject).Transform;
        part.LocalPosition = new Vector3(0.3f, -0.2f, 0.4f);
        part.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.6f);
        return (root, middle, part);
    }

    // What the chain's local poses give when multiplied out from the top, with nothing cached.
    private static Matrix4x4 Fresh(Transform t)
    {
        var local = Transform.Compose(t.LocalScale, t.LocalRotation, t.LocalPosition);
        // For the part this is part * (middle * root). The grouping matters: float products round
        // differently as (part * middle) * root, and the tests compare bits.
        return t.Parent is null ? local : local * Fresh(t.Parent);
    }

    private static Matrix4x4 Inverse(Matrix4x4 m)
    {
        // The success flag can be ignored because every scale used in the chain cases is nonzero,
        // so the matrix has an inverse.
        Matrix4x4.Invert(m, out var inverse);
        return inverse;
    }

    /// <summary>
    /// Reads no matrix, leaving the test to choose when the first read happens. The child has its
    /// own offset and turn, so a wrong root matrix shows in the child's too.
    /// </summary>
    private static (Transform Root, Transform Child) Pair(World world, string name, Vector3 scale, Quaternion rotation)
    {
        var root = world.CreateObject(name).Transform;
        root.LocalScale = scale;
        root.LocalRotation = rotation;
        var child = world.CreateObject(name + " part", root.SceneObject).Transform;
        child.LocalPosition = new Vector3(0.5f, -1f, 2f);
        child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f);
        return (root, child);
    }

    // Compiled fully optimised at once, as the hot path is: an optimiser folding away the added
    // zeros would show here rather than only in a long game.
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
    private static Matrix4x4 Optimized(Vector3 scale, Quaternion rotation, Vector3 position) => Transform.Compose(scale, rotation, position);

    /// <summary>
    /// Float equality takes 0 and -0 as equal, but their bits are 0x00000000 and 0x80000000.
    /// ToArray copies the three values out before the span over the parameter goes out of scope.
    /// </summary>
    private static uint[] Bits(Vector3 v) => MemoryMarshal.Cast<Vector3, uint>(MemoryMarshal.CreateSpan(ref v, 1)).ToArray();

    private static uint[] Bits(Matrix4x4 m) => MemoryMarshal.Cast<Matrix4x4, uint>(MemoryMarshal.CreateSpan(ref m, 1)).ToArray();
}
