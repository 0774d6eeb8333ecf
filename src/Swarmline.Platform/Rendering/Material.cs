using Swarmline.Platform.Mathematics;

namespace Swarmline.Platform.Rendering;

/// <summary>
/// How a surface looks: a colour (multiplied with the texture and vertex colours), an optional
/// texture, an emission colour added on top regardless of light, and whether it blends.
/// Materials are shared by reference; <see cref="Clone"/> gives an independent copy.
/// </summary>
public sealed class Material
{
    public Material(string name = "Material")
    {
        Name = name;
    }

    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; }

    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>Added to the lit colour; black means no glow.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn after opaque surfaces, blended by alpha and without writing depth.</summary>
    public bool Transparent { get; set; }

    /// <summary>Ignores lights: drawn at its colour (effects, beams).</summary>
    public bool Unlit { get; set; }

    public Material Clone() => new(Name)
    {
        Color = Color,
        Texture = Texture,
        Emission = Emission,
        Transparent = Transparent,
        Unlit = Unlit,
    };

    public override string ToString() => Name;
}
