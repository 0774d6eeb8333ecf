namespace Swarmline.Game.Config;

/// <summary>A turret whose attack lasts a while and deals damage in ticks (laser, flamethrower).</summary>
public sealed partial class ProlonogableAttackTurretConfig : TurretCardConfigBase
{
    public AttackStats ProlonogableAttackStats = new();

    protected override void CopyOwnedData()
    {
        base.CopyOwnedData();
        ProlonogableAttackStats = ProlonogableAttackStats.Copy();
    }
}
