using Swarmline.Platform.Scene;

namespace Swarmline.Game.Turrets;

/// <summary>What one merge level of a turret looks like; filled in the turret's template.</summary>
public class TurretLevel
{
    /// <summary>Shown only while the turret is at this level.</summary>
    public SceneObject? View;

    /// <summary>The part that turns to aim; booster effects sit at its position.</summary>
    public Transform? Pivot;
}
