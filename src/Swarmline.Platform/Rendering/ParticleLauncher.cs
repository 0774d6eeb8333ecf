using System;
using System.Numerics;
using System.Runtime.Intrinsics;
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

        var frame = new PointFrame { Parent = transform.Parent };
        var pose = default(LaunchPose);
        PoseOf(in settings, transform, ref frame, ref pose);
        Launch(in settings, in pose, buffer.Motion.AsSpan(at + first, room), buffer.Looks.AsSpan(at + first, room), random);
        s.Count = first + room;
        s.BlendsStale = true;
    }

    /// <summary>
    /// Fills in the emitter's pose for its shape: a point emits from the origin along forward, the
    /// same for every particle of a batch, so it needs only the world position and forward, not the
    /// matrix. <paramref name="frame"/> is what the emitter's last launch stood on, kept up to date.
    /// </summary>
    public static void PoseOf(in SpawnSettings settings, Transform transform, ref PointFrame frame, ref LaunchPose pose)
    {
        if (!settings.WorldSpace)
        {
            pose.PointPosition = Vector3.Zero;
            pose.PointDirection = Vector3.UnitZ;
        }
        else if (Shaped(settings.Shape))
        {
            pose.ToWorld = transform.LocalToWorld;
            pose.Rotation = transform.Rotation;
        }
        else
        {
            PointPose(transform, ref frame, out pose.PointPosition, out pose.PointDirection);
        }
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
    /// The transform's world position and forward, bit for bit what its rebuilt matrix gives,
    /// without rebuilding it: a trail under a moving shot is dirty every frame, and nothing else
    /// reads its matrix. The parent is taken as last seen and checked against the transform's own:
    /// a trail and its shot lie far apart in memory, and this way the processor fetches both at
    /// once instead of the shot only once the trail has arrived.
    /// </summary>
    private static void PointPose(Transform transform, ref PointFrame last, out Vector3 position, out Vector3 forward)
    {
        var parent = last.Parent;
        if (transform.Parent != parent)
        {
            parent = transform.Parent;
            last.Parent = parent;
            last.Known = false;
        }

        var local = transform.LocalRotation;
        if (parent is null)
        {
            position = transform.LocalPosition;
            if (!last.Known || !SameBits(local, last.LocalRotation))
            {
                last.LocalRotation = local;
                last.Forward = Vector3.Transform(Vector3.UnitZ, local);
                last.Known = true;
            }

            forward = last.Forward;
            return;
        }

        position = Vector3.Transform(transform.LocalPosition, parent.LocalToWorld);
        var turn = parent.Rotation;
        if (!last.Known || !SameBits(turn, last.ParentRotation) || !SameBits(local, last.LocalRotation))
        {
            last.ParentRotation = turn;
            last.LocalRotation = local;
            last.Forward = Vector3.Transform(Vector3.UnitZ, turn * local);
            last.Known = true;
        }

        forward = last.Forward;
    }

    // Equal bits give equal results; a value comparison would take a negative zero for a positive one.
    private static bool SameBits(Quaternion a, Quaternion b) => a.AsVector128().AsUInt32() == b.AsVector128().AsUInt32();

    private static bool Shaped(EmitterShape shape) => shape is EmitterShape.Sphere or EmitterShape.Hemisphere or EmitterShape.Cone;

    private static Vector3 RandomDirection(RandomSource random)
    {
        var z = random.Range(-1f, 1f);
        var phi = random.Range(0f, 2f * MathF.PI);
        var s = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(s * MathF.Cos(phi), s * MathF.Sin(phi), z);
    }
}
