using System;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Rendering;

/// <summary>Places new particles on an emitter's shape, where the emitter stands, with their random speed, size and lifetime.</summary>
internal static class ParticleLauncher
{
    /// <summary>Up to <paramref name="count"/> particles, as many as there is room for, after those in flight from <paramref name="at"/> on in <paramref name="buffer"/>.</summary>
    public static void Spawn(ref EmitterState s, in SpawnSettings settings, Transform transform, int count, RandomSource random, ParticleBuffer buffer, int at)
    {
        var first = s.Count;
        var room = Math.Min(count, s.Capacity - first);
        if (room <= 0)
        {
            return;
        }

        var parent = transform.Parent;
        var pose = PoseOf(in settings, transform, ref parent);
        Launch(in settings, in pose, buffer.Motion.AsSpan(at + first, room), buffer.Looks.AsSpan(at + first, room), random);
        s.Count = first + room;
        s.BlendsStale = true;
    }

    /// <summary>
    /// The emitter's pose for its shape: a point emits from the origin along forward, the same for
    /// every particle of a batch, so it needs only the world position and rotation, not the matrix.
    /// <paramref name="parent"/> is the transform's parent as last seen, and is kept up to date.
    /// </summary>
    public static LaunchPose PoseOf(in SpawnSettings settings, Transform transform, ref Transform? parent)
    {
        var pose = new LaunchPose
        {
            ToWorld = Matrix4x4.Identity,
            Rotation = Quaternion.Identity,
            PointPosition = Vector3.Zero,
            PointDirection = Vector3.UnitZ,
        };
        if (!settings.WorldSpace)
        {
            return pose;
        }

        if (Shaped(settings.Shape))
        {
            pose.ToWorld = transform.LocalToWorld;
            pose.Rotation = transform.Rotation;
        }
        else
        {
            WorldPositionAndRotation(transform, ref parent, out pose.PointPosition, out pose.Rotation);
            pose.PointDirection = Vector3.Transform(Vector3.UnitZ, pose.Rotation);
        }

        return pose;
    }

    /// <summary>Fills <paramref name="motion"/> and <paramref name="looks"/>, one particle per place, drawing from <paramref name="random"/> in particle order.</summary>
    public static void Launch(in SpawnSettings settings, in LaunchPose pose, Span<ParticleMotion> motion, Span<ParticleLook> looks, RandomSource random)
    {
        var shape = settings.Shape;
        var worldSpace = settings.WorldSpace;
        var shaped = Shaped(shape);
        var toWorld = pose.ToWorld;
        var rotation = pose.Rotation;
        var pointPosition = pose.PointPosition;
        var pointDirection = pose.PointDirection;
        var radius = settings.Radius;
        var coneAngle = settings.ConeAngle;
        var sizeMin = settings.SizeMin;
        var sizeMax = settings.SizeMax;
        var speedMin = settings.SpeedMin;
        var speedMax = settings.SpeedMax;
        var lifetimeMin = settings.LifetimeMin;
        var lifetimeMax = settings.LifetimeMax;
        var tint = settings.Tint;
        for (var i = 0; i < motion.Length; i++)
        {
            var position = pointPosition;
            var direction = pointDirection;
            if (shape is EmitterShape.Sphere or EmitterShape.Hemisphere)
            {
                direction = RandomDirection(random);
                if (shape == EmitterShape.Hemisphere && direction.Z < 0f)
                {
                    direction.Z = -direction.Z;
                }

                position = direction * (radius * MathF.Cbrt(random.Value));
            }
            else if (shape == EmitterShape.Cone)
            {
                var (sin, cos) = MathF.SinCos(random.Range(0f, 2f * MathF.PI));
                var r = radius * MathF.Sqrt(random.Value);
                var radial = new Vector3(cos, sin, 0f);
                var (tiltSin, tiltCos) = MathF.SinCos(random.Range(0f, coneAngle) * MathUtil.Deg2Rad);
                position = radial * r;
                direction = radial * tiltSin + Vector3.UnitZ * tiltCos;
            }

            if (worldSpace && shaped)
            {
                position = Vector3.Transform(position, toWorld);
                direction = Vector3.Transform(direction, rotation);
            }

            var size = random.Range(sizeMin, sizeMax);
            motion[i] = new ParticleMotion
            {
                Position = position,
                Velocity = direction * random.Range(speedMin, speedMax),
                Lifetime = Math.Max(1e-3f, random.Range(lifetimeMin, lifetimeMax)),
            };
            looks[i] = new ParticleLook { StartSize = size, Tint = tint };
        }
    }

    /// <summary>
    /// The transform's world position and rotation, bit for bit what its rebuilt matrix gives,
    /// without rebuilding it: a trail under a moving shot is dirty every frame, and nothing else
    /// reads its matrix. The parent is taken as last seen and checked against the transform's
    /// own: a trail and its shot lie far apart in memory, and this way the processor fetches both
    /// at once instead of the shot only once the trail has arrived.
    /// </summary>
    private static void WorldPositionAndRotation(Transform transform, ref Transform? lastParent, out Vector3 position, out Quaternion rotation)
    {
        var parent = lastParent;
        if (transform.Parent != parent)
        {
            parent = transform.Parent;
            lastParent = parent;
        }

        if (parent is null)
        {
            position = transform.LocalPosition;
            rotation = transform.LocalRotation;
            return;
        }

        position = Vector3.Transform(transform.LocalPosition, parent.LocalToWorld);
        rotation = parent.Rotation * transform.LocalRotation;
    }

    private static bool Shaped(EmitterShape shape) => shape is EmitterShape.Sphere or EmitterShape.Hemisphere or EmitterShape.Cone;

    private static Vector3 RandomDirection(RandomSource random)
    {
        var z = random.Range(-1f, 1f);
        var phi = random.Range(0f, 2f * MathF.PI);
        var s = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(s * MathF.Cos(phi), s * MathF.Sin(phi), z);
    }
}
