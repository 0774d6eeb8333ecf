using System.Numerics;

namespace Swarmline.Platform.Rendering;

/// <summary>A rectangle of a texture, in texture pixels from the top-left corner.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, string name = "Sprite")
        : this(texture, 0, 0, texture.Width, texture.Height, name)
    {
    }

    public Sprite(Texture texture, int x, int y, int width, int height, string name = "Sprite")
    {
        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Name = name;
    }

    public string Name { get; set; }

    public Texture Texture { get; }

    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Top-left texture coordinate (0..1, V down).</summary>
    public Vector2 UvMin => new((float)X / Texture.Width, (float)Y / Texture.Height);

    /// <summary>Bottom-right texture coordinate (0..1, V down).</summary>
    public Vector2 UvMax => new((float)(X + Width) / Texture.Width, (float)(Y + Height) / Texture.Height);

    /// <summary>Width over height; 1 for an empty rectangle.</summary>
    public float Aspect => Height == 0 ? 1f : (float)Width / Height;

    public override string ToString() => Name;
}
