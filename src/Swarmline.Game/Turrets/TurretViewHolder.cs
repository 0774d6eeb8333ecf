using Swarmline.Game.UI;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Turrets;

/// <summary>A turret's level marks and hit-point bar, its range ring and its death effect.</summary>
public sealed partial class TurretViewHolder : Component
{
    public TurretsCanvas myCanvas = new();

    /// <summary>A ground ring that shows the range while the turret is dragged; may be absent.</summary>
    public Switcher? rangeSpriteSwitcher;

    /// <summary>Left behind when the turret dies; may be absent.</summary>
    public SceneObject? dieFx;
}
