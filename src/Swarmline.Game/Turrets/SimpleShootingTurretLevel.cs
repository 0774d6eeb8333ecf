using System;

namespace Swarmline.Game.Turrets;

/// <summary>A burst turret's level: its fire points, used in turn.</summary>
public sealed partial class SimpleShootingTurretLevel : TurretLevel
{
    public FirePoint[] FirePoints = Array.Empty<FirePoint>();
}
