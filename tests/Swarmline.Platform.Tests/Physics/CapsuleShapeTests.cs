/*
 * Checks that a capsule's world shape stays right when something other than its position changes
 * after a run of plain moves. One capsule is moved for three frames and then changed; a second is
 * made the same way, given the same change at once and put at the same place. After one more step
 * the two shapes must be equal in every compared value, for both the capsule collider and the
 * character mover.
 */
using System.Numerics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Platform.Tests.Physics;

public class CapsuleShapeTests
{
    // A capsule keeps what its rotation and scale made of its size while it only moves; whatever
    // else changes afterwards, its world shape must be the one a capsule set up that way from the
    // start has, to the bit.
    [Theory]
    [InlineData("turn", false)]
    [InlineData("turn", true)]
    [InlineData("scale", false)]
    [InlineData("scale", true)]
    [InlineData("radius", false)]
    [InlineData("height", true)]
    [InlineData("axis", false)]
    [InlineData("move", true)]
    public void Capsule_shape_follows_every_change_after_moving(string change, bool mover)
    {
        using var t = new TestHost();
        var moved = Capsule(t, mover, "moved");
        // The steps between moves give the capsule the chance to keep and reuse its size-related
        // values before the change arrives.
        for (var i = 0; i < 3; i++)
        {
            moved.Transform.Position += new Vector3(0.7f, 0f, -0.3f);
            t.Step();
        }

        Apply(moved, change);
        t.Step();
        var fresh = Capsule(t, mover, "fresh");
        Apply(fresh, change);
        // The position is copied, not worked out again: adding 0.7 three times in floats need not
        // equal 2.1 exactly, and the comparison below allows no tolerance. It comes after Apply
        // because the plain move case shifts the position too.
        fresh.Transform.Position = moved.Transform.Position;
        t.Step();

        ref readonly var a = ref moved.Shape;
        ref readonly var b = ref fresh.Shape;
        Assert.Equal(b.A, a.A);
        Assert.Equal(b.B, a.B);
        Assert.Equal(b.Radius, a.Radius);
        Assert.Equal(b.Min, a.Min);
        Assert.Equal(b.Max, a.Max);
    }

    /// <summary>
    /// The tilt and the uneven scale let rotation and scale both shape the result. The collider
    /// starts along Z, so the later switch to X is a real change.
    /// </summary>
    private static Collider Capsule(TestHost t, bool mover, string name)
    {
        var o = t.World.CreateObject(name);
        o.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.2f, 0f);
        o.Transform.LocalScale = new Vector3(1.5f, 1f, 0.8f);
        if (mover)
        {
            var m = o.AddComponent<CharacterMover>();
            m.Radius = 0.4f;
            m.Height = 2.2f;
            return m;
        }

        var c = o.AddComponent<CapsuleCollider>();
        c.Radius = 0.4f;
        c.Height = 2.2f;
        c.Direction = CapsuleAxis.Z;
        return c;
    }

    /// <summary>
    /// The guards tie radius and axis to the capsule collider and height to the mover. A name
    /// paired with the other kind falls through to the default and only moves the object, so new
    /// data rows must match the two.
    /// </summary>
    private static void Apply(Collider c, string change)
    {
        switch (change)
        {
            case "turn":
                c.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1.1f, -0.3f, 0.5f);
                break;
            case "scale":
                c.Transform.LocalScale = new Vector3(0.6f, 2f, 1.3f);
                break;
            case "radius" when c is CapsuleCollider cap:
                cap.Radius = 0.25f;
                break;
            case "height" when c is CharacterMover m:
                m.Height = 3.5f;
                break;
            case "axis" when c is CapsuleCollider cap:
                cap.Direction = CapsuleAxis.X;
                break;
            default:
                c.Transform.Position += new Vector3(-2f, 0.5f, 1f);
                break;
        }
    }
}
