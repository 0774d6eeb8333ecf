using System;
using System.Numerics;
using Swarmline.Platform.Mathematics;

namespace Swarmline.Platform.Rendering;

/// <summary>
/// A strip through a list of points (beams, aiming lines), its width and colour blended from
/// start to end. Points are world positions, or local to the object when
/// <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] positions = new Vector3[2];

    public int PositionCount { get; private set; } = 2;

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>World units at the first point.</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>World units at the last point.</summary>
    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Optional; its colour multiplies the line colours and its texture runs along the line.</summary>
    public Material? Material { get; set; }

    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, PositionCount);

    /// <summary>Sets the number of points; grows the buffer only when needed.</summary>
    public void SetPositionCount(int count)
    {
        count = Math.Max(0, count);
        if (count > positions.Length)
        {
            Array.Resize(ref positions, Math.Max(count, positions.Length * 2));
        }

        PositionCount = count;
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index < (uint)PositionCount)
        {
            positions[index] = position;
        }
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)PositionCount ? positions[index] : Vector3.Zero;

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        SetPositionCount(points.Length);
        points.CopyTo(positions);
    }

    /// <summary>The point in world space (local points go through the object's transform).</summary>
    public Vector3 GetWorldPosition(int index) => UseWorldSpace ? GetPosition(index) : Transform.TransformPoint(GetPosition(index));

    /// <summary>Width at <paramref name="t"/> (0 at the start, 1 at the end).</summary>
    public float WidthAt(float t) => MathUtil.Lerp(StartWidth, EndWidth, t);

    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, t);

    private protected override void Register(RenderList list) => list.Lines.Add(this);

    private protected override void Unregister(RenderList list) => list.Lines.Remove(this);
}
