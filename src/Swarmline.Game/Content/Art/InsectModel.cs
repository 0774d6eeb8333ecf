using System.Collections.Generic;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;

namespace Swarmline.Game.Content.Art;

/// <summary>The meshes and proportions of one enemy kind, built once per world and shared by every enemy of the kind.</summary>
internal sealed class InsectModel
{
    public InsectModel(Mesh body) => Body = body;

    /// <summary>The skin: head, thorax and abdomen in one mesh; a boss skin texture tints it.</summary>
    public Mesh Body { get; }

    /// <summary>Glowing parts that pulse (toxin sacs); optional.</summary>
    public Mesh? Glow { get; init; }

    public Color GlowColor { get; init; } = Color.Green;

    /// <summary>Height of the body's pivot above the model origin (a flying wasp hovers).</summary>
    public float Hover { get; init; }

    public List<InsectLimb> Legs { get; } = new();

    /// <summary>Parts that strike on an attack: raptorial arms, mandibles, horns, pincers, stingers.</summary>
    public List<InsectLimb> Strikers { get; } = new();

    public List<InsectLimb> Wings { get; } = new();

    /// <summary>Body capsule along the length, in model units before the enemy's scale.</summary>
    public float ColliderRadius { get; init; } = 0.3f;

    public float ColliderLength { get; init; } = 0.9f;

    public float ColliderHeight { get; init; } = 0.3f;

    /// <summary>World units the body travels per gait cycle at a model scale of 1.</summary>
    public float Stride { get; init; } = 0.3f;

    /// <summary>Size of the whole model relative to the others.</summary>
    public float ModelScale { get; init; } = 1f;

    /// <summary>Radius of the blob shadow.</summary>
    public float ShadowRadius { get; init; } = 0.45f;
}
