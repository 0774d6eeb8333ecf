using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Rendering;

/// <summary>A light of the scene. The first enabled directional light is the sun; ambient lights add up.</summary>
public sealed class Light : Component, IRenderSetMember
{
    public LightKind Kind { get; set; } = LightKind.Directional;

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the colour; 1 is full strength.</summary>
    public float Intensity { get; set; } = 1f;

    int IRenderSetMember.RenderSlot { get; set; } = -1;

    protected override void OnEnable() => World.GetOrCreate<RenderList>().Lights.Add(this);

    protected override void OnDisable() => World.GetOrCreate<RenderList>().Lights.Remove(this);
}
