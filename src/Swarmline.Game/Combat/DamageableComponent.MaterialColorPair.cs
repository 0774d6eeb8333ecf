using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;

namespace Swarmline.Game.Combat;

public sealed partial class DamageableComponent
{
    /// <summary>One of the object's own material copies with the colour it had when made.</summary>
    public sealed class MaterialColorPair
    {
        public MaterialColorPair(Material material)
        {
            Material = material;
            OriginalColor = material.Color;
        }

        public Material Material { get; }

        public Color OriginalColor { get; }
    }
}
