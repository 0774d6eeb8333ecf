using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Rendering;

/// <summary>A soft dark disc on the ground straight below the object: the cheap shadow of units and turrets.</summary>
public sealed class BlobShadow : Component, IRenderSetMember
{
    /// <summary>Disc radius in world units (before the object's scale).</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Darkness at the centre, 0..1.</summary>
    public float Opacity { get; set; } = 0.35f;

    /// <summary>World height of the ground the disc lies on, a little above it to avoid flicker.</summary>
    public float GroundHeight { get; set; } = 0.02f;

    int IRenderSetMember.RenderSlot { get; set; } = -1;

    protected override void OnEnable() => World.GetOrCreate<RenderList>().BlobShadows.Add(this);

    protected override void OnDisable() => World.GetOrCreate<RenderList>().BlobShadows.Remove(this);
}
