using System.Numerics;
using Swarmline.Platform.Mathematics;

namespace Swarmline.Platform.Rendering;

/// <summary>One world-space sprite quad.</summary>
public readonly struct SpriteDraw
{
    public SpriteDraw(SpriteRenderer renderer, Matrix4x4 world)
    {
        Renderer = renderer;
        World = world;
    }

    public SpriteRenderer Renderer { get; }

    /// <summary>Local to world of the sprite's object; the quad spans ±Size/2 in its local XY plane.</summary>
    public Matrix4x4 World { get; }

    public Sprite? Sprite => Renderer.Sprite;

    public Color Color => Renderer.Color;

    public Vector2 Size => Renderer.Size;

    public bool Billboard => Renderer.Billboard;

    public bool FlipX => Renderer.FlipX;

    public int Layer => Renderer.SceneObject.Layer;
}
