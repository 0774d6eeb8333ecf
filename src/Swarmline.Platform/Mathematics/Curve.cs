using System;

namespace Swarmline.Platform.Mathematics;

/// <summary>
/// A designer curve: keyframes joined by cubic Hermite segments, flat before the first key and
/// after the last. Tangents are slopes (value per unit of time); zero tangents ease in and out.
/// </summary>
public sealed class Curve
{
    public Curve(params Keyframe[] keys)
    {
        Keys = (Keyframe[])keys.Clone();
        Array.Sort(Keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>The keyframes in time order.</summary>
    public Keyframe[] Keys { get; }

    /// <summary>A straight line from (0, <paramref name="from"/>) to (1, <paramref name="to"/>).</summary>
    public static Curve Linear(float from, float to) =>
        new(new Keyframe(0f, from, to - from, to - from), new Keyframe(1f, to, to - from, to - from));

    /// <summary>A constant curve.</summary>
    public static Curve Constant(float value) => new(new Keyframe(0f, value));

    /// <summary>The curve's value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Length == 0)
        {
            return 0f;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        var last = keys.Length - 1;
        if (time >= keys[last].Time)
        {
            return keys[last].Value;
        }

        var i = 1;
        while (keys[i].Time < time)
        {
            i++;
        }

        var a = keys[i - 1];
        var b = keys[i];
        var span = b.Time - a.Time;
        if (span <= 0f)
        {
            return b.Value;
        }

        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * a.Value
            + (t3 - 2f * t2 + t) * span * a.OutTangent
            + (-2f * t3 + 3f * t2) * b.Value
            + (t3 - t2) * span * b.InTangent;
    }

    /// <summary>One key: a value at a time, with the slopes into and out of it.</summary>
    public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
}
