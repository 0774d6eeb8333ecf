using Swarmline.Platform.Rendering;

namespace Swarmline.Game.Turrets;

/// <summary>A flamethrower's level: its flame and how far the flame reaches past the range.</summary>
public sealed class FireThrowerTurretLevel : TurretLevel
{
    /// <summary>Plays while an attack runs.</summary>
    public ParticleEmitter? flame;

    /// <summary>The flame cone reaches the range times this factor.</summary>
    public float additionalRangeFactor = 1f;
}
