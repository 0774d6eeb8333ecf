/*
 * Keys under which ObjectPool files a kind's queue, template and default parent. None is what a
 * PoolItem holds until its Key is set, and what TryFindKey hands out when no template name begins
 * the object's name.
 */
namespace Swarmline.Game.Services;

public sealed partial class ObjectPool
{
    /// <summary>The key of every pooled kind.</summary>
    public enum PoolObjectType
    {
        None = 0,
        SimpleBullet = 1,
        HomingMissile = 2,
        EnemiesFireFx = 3,
        RegenerationAuraFx = 4,
        EnemiesExlopsionFx = 5,
        DamageBoostFx = 6,
        AttackSppedBoostFx = 7,
        ArmorMatrixFx = 8,
        FireBall = 9,
        ArmorPlatingFx = 10,
        IcetOrb = 11,
        AcidOrb = 12,
        AcidPuddle = 13,
        AcidEnemyFx = 14,
        DamageNumber = 15,
        CoinsNumber = 16,
        EnemyBloodFx = 17,
        BigBullet = 18,
        BlastChipFx = 19,
        SelfRepairFx = 20,
        EliminationFx = 21,
        RicochetFx = 22,
        MomentumFx = 23,
    }
}
