/*
 * Lists what the battle's object pools hold, as one table of key, template path, starting count
 * and canvas flag. It contains data only, so adding a pooled kind means a new enum member, a
 * template under the path and a row here.
 */
using Swarmline.Game.Services;

namespace Swarmline.Game.Content;

/// <summary>Every pooled kind of the battle: its template, how many objects to make up front, and whether they live on the interface canvas.</summary>
public static class PoolRegistry
{
    /// <summary>
    /// In each row the last part of the path is spelled exactly like the key, odd spellings
    /// included, so a rename has to cover the enum, the path and the place that registers the
    /// template. The two number rows are the only ones with OnCanvas set, and their paths repeat
    /// the constants in UiNumberTemplates. The starting counts add up to 390 objects, 330 in the
    /// world and 60 on the canvas, which is the figure to watch when raising one. The field is
    /// readonly but its elements can still be overwritten.
    /// </summary>
    public static readonly (ObjectPool.PoolObjectType Key, string TemplatePath, int InitialSize, bool OnCanvas)[] Rows =
    {
        (ObjectPool.PoolObjectType.SimpleBullet, "Prefabs/Projectiles/SimpleBullet", 40, false),
        (ObjectPool.PoolObjectType.BigBullet, "Prefabs/Projectiles/BigBullet", 20, false),
        (ObjectPool.PoolObjectType.HomingMissile, "Prefabs/Projectiles/HomingMissile", 20, false),
        (ObjectPool.PoolObjectType.FireBall, "Prefabs/Projectiles/FireBall", 30, false),
        (ObjectPool.PoolObjectType.IcetOrb, "Prefabs/Projectiles/IcetOrb", 15, false),
        (ObjectPool.PoolObjectType.AcidOrb, "Prefabs/Projectiles/AcidOrb", 15, false),
        (ObjectPool.PoolObjectType.AcidPuddle, "Prefabs/FX/AcidPuddle", 10, false),
        (ObjectPool.PoolObjectType.EnemiesFireFx, "Prefabs/FX/EnemiesFireFx", 20, false),
        (ObjectPool.PoolObjectType.AcidEnemyFx, "Prefabs/FX/AcidEnemyFx", 20, false),
        (ObjectPool.PoolObjectType.EnemiesExlopsionFx, "Prefabs/FX/EnemiesExlopsionFx", 10, false),
        (ObjectPool.PoolObjectType.RegenerationAuraFx, "Prefabs/FX/RegenerationAuraFx", 10, false),
        (ObjectPool.PoolObjectType.DamageBoostFx, "Prefabs/FX/DamageBoostFx", 10, false),
        (ObjectPool.PoolObjectType.AttackSppedBoostFx, "Prefabs/FX/AttackSppedBoostFx", 10, false),
        (ObjectPool.PoolObjectType.ArmorMatrixFx, "Prefabs/FX/ArmorMatrixFx", 10, false),
        (ObjectPool.PoolObjectType.ArmorPlatingFx, "Prefabs/FX/ArmorPlatingFx", 10, false),
        (ObjectPool.PoolObjectType.BlastChipFx, "Prefabs/FX/BlastChipFx", 10, false),
        (ObjectPool.PoolObjectType.SelfRepairFx, "Prefabs/FX/SelfRepairFx", 10, false),
        (ObjectPool.PoolObjectType.EliminationFx, "Prefabs/FX/EliminationFx", 10, false),
        (ObjectPool.PoolObjectType.RicochetFx, "Prefabs/FX/RicochetFx", 10, false),
        (ObjectPool.PoolObjectType.MomentumFx, "Prefabs/FX/MomentumFx", 10, false),
        (ObjectPool.PoolObjectType.EnemyBloodFx, "Prefabs/FX/EnemyBloodFx", 30, false),
        (ObjectPool.PoolObjectType.DamageNumber, "Prefabs/UI/DamageNumber", 40, true),
        (ObjectPool.PoolObjectType.CoinsNumber, "Prefabs/UI/CoinsNumber", 20, true),
    };
}
