namespace Swarmline.Game.Turrets;

/// <summary>A tesla's level: its lightning bolts.</summary>
public sealed partial class TeslaTurretLevel : TurretLevel
{
    public LighteningSetup lighteningSetup = new();
}
