using System;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Platform.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(TestHost t, Vector3 position, Vector3 euler)
    {
        t.World.Screen.SetSize(540, 960);
        var o = t.World.CreateObject("camera");
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        return o.AddComponent<Camera>();
    }

    // The camera looks along +Z: a point straight ahead lands in the middle, +X to the right, +Y up, depth in world units.
    [Theory]
    [InlineData(0f, 0f, 10f, 270f, 480f, 10f, 0)]
    [InlineData(2f, 0f, 10f, 270f, 480f, 10f, 1)]
    [InlineData(0f, 2f, 10f, 270f, 480f, 10f, 2)]
    [InlineData(0f, 0f, -5f, 270f, 480f, -5f, 0)]
    public void World_points_land_where_the_view_says(float x, float y, float z, float cx, float cy, float depth, int side)
    {
        using var t = new TestHost();
        var cam = MakeCamera(t, Vector3.Zero, Vector3.Zero);
        var s = cam.WorldToScreenPoint(new Vector3(x, y, z));
        Assert.Equal(depth, s.Z, 3);
        switch (side)
        {
            case 1:
                Assert.True(s.X > cx);
                Assert.Equal(cy, s.Y, 2);
                break;
            case 2:
                Assert.True(s.Y > cy);
                Assert.Equal(cx, s.X, 2);
                break;
            default:
                Assert.Equal(cx, s.X, 2);
                Assert.Equal(cy, s.Y, 2);
                break;
        }
    }

    // The top edge of the screen is exactly half the vertical field of view above the axis.
    [Fact]
    public void Field_of_view_is_vertical_in_degrees()
    {
        using var t = new TestHost();
        var cam = MakeCamera(t, Vector3.Zero, Vector3.Zero);
        cam.FieldOfView = 90f;
        var s = cam.WorldToScreenPoint(new Vector3(0f, 10f, 10f));
        Assert.Equal(960f, s.Y, 2);
    }

    // A ray through the screen point of a world point passes through that point, for a tilted, moved camera.
    [Theory]
    [InlineData(3f, 0.5f, -2f)]
    [InlineData(-4f, 1f, 5f)]
    [InlineData(0f, 0f, 0f)]
    public void Screen_ray_passes_through_the_projected_point(float x, float y, float z)
    {
        using var t = new TestHost();
        var cam = MakeCamera(t, new Vector3(1f, 12f, -14f), new Vector3(40f, 10f, 0f));
        var target = new Vector3(x, y, z);
        var screen = cam.WorldToScreenPoint(target);
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var toTarget = target - ray.Origin;
        var along = Vector3.Dot(toTarget, ray.Direction);
        Assert.True(along > 0f);
        Assert.True((ray.GetPoint(along) - target).Length() < 1e-3f);
        Assert.True((cam.ScreenToWorldPoint(screen) - target).Length() < 1e-3f);
    }

    // The matrices the backend draws with agree with the conversions the game uses, and clip depth spans -1..1.
    [Fact]
    public void Matrices_agree_with_the_conversions()
    {
        using var t = new TestHost();
        var cam = MakeCamera(t, new Vector3(0f, 10f, -10f), new Vector3(45f, 0f, 0f));
        var vp = cam.ViewProjectionMatrix;
        var p = new Vector3(1.5f, 0f, 2f);
        var clip = Vector4.Transform(new Vector4(p, 1f), vp);
        var screen = cam.WorldToScreenPoint(p);
        Assert.Equal(screen.X, (clip.X / clip.W + 1f) * 0.5f * 540f, 1);
        Assert.Equal(screen.Y, (clip.Y / clip.W + 1f) * 0.5f * 960f, 1);
        Assert.Equal(screen.Z, clip.W, 3);

        var near = Vector4.Transform(new Vector4(cam.Transform.Position + cam.Transform.Forward * cam.Near, 1f), vp);
        var far = Vector4.Transform(new Vector4(cam.Transform.Position + cam.Transform.Forward * cam.Far, 1f), vp);
        Assert.Equal(-1f, near.Z / near.W, 3);
        Assert.Equal(1f, far.Z / far.W, 3);
    }

    // Main is the enabled camera marked main, else the first enabled one; a disabled camera is never main.
    // A projection taken once converts as the camera stood then, and a fresh one follows a moved camera and a resized screen.
    [Fact]
    public void Projection_is_the_conversion_as_the_camera_stood_when_taken()
    {
        using var t = new TestHost();
        var cam = MakeCamera(t, new Vector3(1f, 6f, -8f), new Vector3(35f, 10f, 0f));
        cam.FieldOfView = 50f;
        var points = new[] { new Vector3(0f, 0f, 0f), new Vector3(3f, -1f, 4f), new Vector3(1f, 6f, -8f), new Vector3(-2f, 9f, -12f) };
        var taken = cam.Projection;
        var before = Array.ConvertAll(points, cam.WorldToScreenPoint);

        cam.Transform.Position += new Vector3(2f, 0f, 1f);
        t.World.Screen.SetSize(720, 1280);
        var fresh = cam.Projection;
        for (var i = 0; i < points.Length; i++)
        {
            Assert.Equal(before[i], taken.Project(points[i]));
            Assert.Equal(cam.WorldToScreenPoint(points[i]), fresh.Project(points[i]));
            Assert.NotEqual(before[i], fresh.Project(points[i]));
        }
    }

    [Fact]
    public void Main_prefers_the_marked_camera_and_skips_disabled_ones()
    {
        using var t = new TestHost();
        Assert.Null(Camera.Main);
        var first = MakeCamera(t, Vector3.Zero, Vector3.Zero);
        var second = MakeCamera(t, Vector3.One, Vector3.Zero);
        Assert.Same(first, Camera.Main);
        second.IsMain = true;
        Assert.Same(second, Camera.Main);
        second.Enabled = false;
        Assert.Same(first, Camera.Main);
        t.World.Destroy(first.SceneObject);
        t.Step();
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Aspect_follows_the_screen()
    {
        using var t = new TestHost();
        var cam = MakeCamera(t, Vector3.Zero, Vector3.Zero);
        t.World.Screen.SetSize(1000, 500);
        Assert.Equal(2f, cam.Aspect);
        Assert.Equal(750f, cam.WorldToScreenPoint(new Vector3(MathF.Tan(30f * MathUtil.Deg2Rad), 0f, 1f)).X, 1);
    }
}
