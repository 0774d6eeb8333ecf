using System.Numerics;
using Swarmline.Platform.Mathematics;

namespace Swarmline.Platform.Rendering;

/// <summary>
/// A textured quad in the world, in its object's local XY plane, centred on the object and
/// facing -Z; or turned towards the camera when <see cref="Billboard"/> is set.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>None draws a plain rectangle of <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public bool Billboard { get; set; }

    public bool FlipX { get; set; }

    private protected override void Register(RenderList list) => list.Sprites.Add(this);

    private protected override void Unregister(RenderList list) => list.Sprites.Remove(this);
}
