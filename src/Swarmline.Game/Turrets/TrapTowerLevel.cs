using Swarmline.Platform.Scene;

namespace Swarmline.Game.Turrets;

/// <summary>A trap tower's level: the explosion left behind when it dies.</summary>
public sealed class TrapTowerLevel : TurretLevel
{
    /// <summary>Under the level's view, hidden until the tower dies.</summary>
    public SceneObject? ExplosiveFx;
}
