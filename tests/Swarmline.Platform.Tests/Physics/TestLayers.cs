using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Tests.Physics;

/// <summary>Layers of the physics scenes; the engine names none of these itself.</summary>
internal static class TestLayers
{
    public const int Ground = 1;
    public const int Enemy = 2;
    public const int Turret = 3;
    public const int Projectile = 6;

    public static LayerMask Mask(int layer) => LayerMask.FromLayer(layer);
}
