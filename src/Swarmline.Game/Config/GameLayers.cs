using Swarmline.Platform.Scene;

namespace Swarmline.Game.Config;

/// <summary>
/// The game's physics and drawing layers. Code uses these numbers; <see cref="Register"/> gives
/// the engine's layer table their names at boot, for logs and tools.
/// </summary>
public static class GameLayers
{
    public const int Default = Layers.Default;

    /// <summary>The field the pointer's rays land on.</summary>
    public const int Ground = 1;

    public const int Enemy = 2;

    public const int Turret = 3;

    public const int Station = 4;

    public const int UI = Layers.UI;

    /// <summary>Bullets, missiles and orbs; shots never touch each other.</summary>
    public const int Projectile = 6;

    /// <summary>Areas that apply effects to what enters them.</summary>
    public const int Trigger = 7;

    /// <summary>Card objects on the field.</summary>
    public const int Card = 8;

    /// <summary>Turrets hidden by a stealth shield: outside the enemies' attack search, still in their way.</summary>
    public const int Stealth = 9;

    /// <summary>Names the layers in the running world's table; called once at boot.</summary>
    public static void Register()
    {
        Layers.Register(Default, "Default");
        Layers.Register(Ground, "Ground");
        Layers.Register(Enemy, "Enemy");
        Layers.Register(Turret, "Turret");
        Layers.Register(Station, "Station");
        Layers.Register(UI, "UI");
        Layers.Register(Projectile, "Projectile");
        Layers.Register(Trigger, "Trigger");
        Layers.Register(Card, "Card");
        Layers.Register(Stealth, "Stealth");
    }

    /// <summary>The mask of one layer.</summary>
    public static LayerMask Mask(int layer) => LayerMask.FromLayer(layer);

    /// <summary>The mask of two layers.</summary>
    public static LayerMask Mask(int a, int b) => LayerMask.FromLayer(a) | LayerMask.FromLayer(b);
}
