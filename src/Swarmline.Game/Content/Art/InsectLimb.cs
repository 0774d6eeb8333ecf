using System.Numerics;
using Swarmline.Platform.Rendering;

namespace Swarmline.Game.Content.Art;

/// <summary>One moving part of an insect model: a mesh on a pivot with its rest pose and how it moves.</summary>
internal sealed class InsectLimb
{
    public InsectLimb(Mesh mesh, Vector3 pivot)
    {
        Mesh = mesh;
        Pivot = pivot;
    }

    public Mesh Mesh { get; }

    /// <summary>Pivot in model space.</summary>
    public Vector3 Pivot { get; }

    /// <summary>Legs: degrees the leg points towards the head (negative: towards the tail).</summary>
    public float Splay { get; init; }

    /// <summary>Legs: radians of the gait cycle at which this leg swings forward.</summary>
    public float Phase { get; init; }

    /// <summary>Legs and wings on the left (-X) side.</summary>
    public bool Left { get; init; }

    /// <summary>Strikers: local axis and degrees of the strike pose.</summary>
    public Vector3 StrikeAxis { get; init; } = Vector3.UnitX;

    public float StrikeAngle { get; init; }

    /// <summary>None draws with the model's body material.</summary>
    public Material? Material { get; init; }
}
