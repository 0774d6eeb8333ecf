/*
 * Each helper creates a new scene object, places it and gives it one collider, which it returns so
 * that a test can go on changing it; Ground builds its slab through Box.
 */
using System.Numerics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Tests.Physics;

/// <summary>Scene pieces for physics tests.</summary>
internal static class Build
{
    /// <summary>
    /// Layer and position are set before the collider is added, so it starts out where the test
    /// wants it. Radius and trigger flag can only follow once it exists.
    /// </summary>
    public static SphereCollider Sphere(World w, string name, Vector3 at, float radius, int layer = Layers.Default, bool trigger = false)
    {
        var o = w.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = at;
        var c = o.AddComponent<SphereCollider>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        return c;
    }

    public static BoxCollider Box(World w, string name, Vector3 at, Vector3 size, int layer = Layers.Default, float yawDegrees = 0f)
    {
        var o = w.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = at;
        // The quaternion call takes radians, so a yaw of 90 degrees is passed as about 1.571.
        o.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(yawDegrees * Mathematics.MathUtil.Deg2Rad, 0f, 0f);
        var c = o.AddComponent<BoxCollider>();
        c.Size = size;
        return c;
    }

    /// <summary>A flat ground slab whose top face is at height 0.</summary>
    public static BoxCollider Ground(World w) => Box(w, "ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f), TestLayers.Ground);
}
