using System.Numerics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Platform.Tests.Physics;

public class MoverTests
{
    private static CharacterMover Mover(TestHost t, Vector3 at)
    {
        var o = t.World.CreateObject("mover");
        o.Layer = TestLayers.Enemy;
        o.Transform.Position = at;
        var m = o.AddComponent<CharacterMover>();
        m.Radius = 0.5f;
        m.Height = 2f;
        m.Center = new Vector3(0f, 1f, 0f);
        return m;
    }

    // Walking diagonally into a wall keeps the motion along it and stops at its face, in small steps or one large one.
    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    public void Capsule_slides_along_a_box(int calls)
    {
        using var t = new TestHost();
        Build.Box(t.World, "wall", new Vector3(0f, 1f, 2.5f), new Vector3(20f, 2f, 1f), TestLayers.Turret);
        var m = Mover(t, Vector3.Zero);
        var blocked = false;
        for (var i = 0; i < calls; i++)
        {
            blocked |= m.Move(new Vector3(3f, 0f, 3f) / calls);
        }

        Assert.True(blocked);
        Assert.Equal(3f, m.Transform.Position.X, 2);
        Assert.Equal(1.5f, m.Transform.Position.Z, 2);
        Assert.Equal(0f, m.Transform.Position.Y, 3);
    }

    // A mover that has walked a while through open ground still stops at a wall that appears
    // ahead, that stops being ignored by it, or that stops being a trigger.
    [Theory]
    [InlineData("appears")]
    [InlineData("unignored")]
    [InlineData("solid")]
    public void Capsule_stops_at_a_wall_that_becomes_solid_to_it_mid_walk(string change)
    {
        using var t = new TestHost();
        var m = Mover(t, Vector3.Zero);

        // Walls only, as the bugs walk: the mover's own steps then change nothing it searches.
        m.CollisionMask = LayerMask.FromLayer(TestLayers.Turret);
        BoxCollider? wall = null;
        if (change != "appears")
        {
            wall = Build.Box(t.World, "wall", new Vector3(0f, 1f, 1.5f), new Vector3(20f, 2f, 1f), TestLayers.Turret);
            if (change == "unignored")
            {
                Swarmline.Platform.Physics.Physics.IgnoreCollision(m, wall);
            }
            else
            {
                wall.IsTrigger = true;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            m.Move(new Vector3(0f, 0f, 0.1f));
        }

        switch (change)
        {
            case "appears":
                Build.Box(t.World, "wall", new Vector3(0f, 1f, 1.5f), new Vector3(20f, 2f, 1f), TestLayers.Turret);
                break;
            case "unignored":
                Swarmline.Platform.Physics.Physics.IgnoreCollision(m, wall!, ignore: false);
                break;
            default:
                wall!.IsTrigger = false;
                break;
        }

        // Never into the wall, not even for a step: its face is at 1, the capsule's radius 0.5.
        var furthest = 0f;
        for (var i = 0; i < 10; i++)
        {
            m.Move(new Vector3(0f, 0f, 0.1f));
            furthest = System.MathF.Max(furthest, m.Transform.Position.Z);
        }

        Assert.Equal(0.5f, m.Transform.Position.Z, 2);
        Assert.True(furthest < 0.51f, $"went in to {furthest}");
    }

    // Against a wall turned 45 degrees the capsule ends on the wall's face, pushed sideways along it.
    [Fact]
    public void Capsule_slides_along_a_turned_box()
    {
        using var t = new TestHost();
        var wall = Build.Box(t.World, "wall", new Vector3(0f, 1f, 3f), new Vector3(20f, 2f, 1f), TestLayers.Turret, yawDegrees: 45f);
        var m = Mover(t, Vector3.Zero);
        for (var i = 0; i < 60; i++)
        {
            m.Move(new Vector3(0f, 0f, 0.1f));
        }

        var local = wall.Transform.InverseTransformPoint(m.Transform.Position + new Vector3(0f, 1f, 0f));
        Assert.Equal(-1f, local.Z, 2);
        Assert.True(m.Transform.Position.X < -1f);
    }

    // Masks, trigger volumes, the mover's own colliders and ignored pairs do not block it.
    [Theory]
    [InlineData("masked")]
    [InlineData("trigger")]
    [InlineData("own")]
    [InlineData("ignored")]
    [InlineData("solid")]
    public void Only_solid_masked_colliders_block(string kind)
    {
        using var t = new TestHost();
        var m = Mover(t, Vector3.Zero);
        m.CollisionMask = TestLayers.Mask(TestLayers.Turret);
        var wall = Build.Box(t.World, "wall", new Vector3(0f, 1f, 2f), new Vector3(4f, 2f, 1f), TestLayers.Turret);
        switch (kind)
        {
            case "masked":
                wall.SceneObject.Layer = TestLayers.Ground;
                break;
            case "trigger":
                wall.IsTrigger = true;
                break;
            case "own":
                t.World.Destroy(wall.SceneObject);
                var body = m.SceneObject.AddComponent<BoxCollider>();
                body.Center = new Vector3(0f, 1f, 2f);
                body.Size = new Vector3(4f, 2f, 1f);
                break;
            case "ignored":
                Swarmline.Platform.Physics.Physics.IgnoreCollision(m, wall);
                break;
        }

        t.Step();
        m.Move(new Vector3(0f, 0f, 4f));
        Assert.Equal(kind == "solid" ? 1f : 4f, m.Transform.Position.Z, 2);
    }

    // Two movers block each other: the one that walks stops at the other's surface.
    [Fact]
    public void Movers_block_each_other()
    {
        using var t = new TestHost();
        var a = Mover(t, Vector3.Zero);
        var b = Mover(t, new Vector3(0f, 0f, 3f));
        a.Move(new Vector3(0f, 0f, 5f));
        Assert.Equal(2f, a.Transform.Position.Z, 2);
        Assert.Equal(3f, b.Transform.Position.Z, 3);
    }

    // In the open, the summed steps are bit for bit what a sweep ends at, in one step or many; an inactive mover stays put.
    [Theory]
    [InlineData(0f, 0f, -0.05f, true)]
    [InlineData(0.3f, 0f, -0.7f, true)]
    [InlineData(0.01f, 0f, -13.3f, true)]
    [InlineData(0f, 0f, -0.7f, false)]
    public void Free_offset_is_the_sweep_through_open_ground(float x, float y, float z, bool active)
    {
        using var t = new TestHost();
        var m = Mover(t, new Vector3(0.37f, 0f, 5.11f));
        m.SceneObject.Transform.LocalScale = new Vector3(0.83f);
        m.Enabled = active;
        var delta = new Vector3(x, y, z);
        m.Sweep(delta, out var swept);
        var free = m.FreeOffset(delta);
        Assert.Equal(swept, free);
        Assert.Equal(active, free != Vector3.Zero);
    }
}
