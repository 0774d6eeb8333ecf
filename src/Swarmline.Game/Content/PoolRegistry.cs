using Swarmline.Game.Services;

namespace Swarmline.Game.Content;

/// <summary>Every pooled kind of the battle: its template and how many objects to make up front.</summary>
public static class PoolRegistry
{
    public static readonly (ObjectPool.PoolObjectType Key, string TemplatePath, int InitialSize)[] Rows =
    {
        (ObjectPool.PoolObjectType.SimpleBullet, "Prefabs/Projectiles/SimpleBullet", 40),
        (ObjectPool.PoolObjectType.BigBullet, "Prefabs/Projectiles/BigBullet", 20),
        (ObjectPool.PoolObjectType.HomingMissile, "Prefabs/Projectiles/HomingMissile", 20),
        (ObjectPool.PoolObjectType.FireBall, "Prefabs/Projectiles/FireBall", 30),
        (ObjectPool.PoolObjectType.IcetOrb, "Prefabs/Projectiles/IcetOrb", 15),
        (ObjectPool.PoolObjectType.AcidOrb, "Prefabs/Projectiles/AcidOrb", 15),
        (ObjectPool.PoolObjectType.AcidPuddle, "Prefabs/FX/AcidPuddle", 10),
        (ObjectPool.PoolObjectType.EnemiesFireFx, "Prefabs/FX/EnemiesFireFx", 20),
        (ObjectPool.PoolObjectType.AcidEnemyFx, "Prefabs/FX/AcidEnemyFx", 20),
        (ObjectPool.PoolObjectType.EnemiesExlopsionFx, "Prefabs/FX/EnemiesExlopsionFx", 10),
        (ObjectPool.PoolObjectType.RegenerationAuraFx, "Prefabs/FX/RegenerationAuraFx", 10),
        (ObjectPool.PoolObjectType.DamageBoostFx, "Prefabs/FX/DamageBoostFx", 10),
        (ObjectPool.PoolObjectType.AttackSppedBoostFx, "Prefabs/FX/AttackSppedBoostFx", 10),
        (ObjectPool.PoolObjectType.ArmorMatrixFx, "Prefabs/FX/ArmorMatrixFx", 10),
        (ObjectPool.PoolObjectType.ArmorPlatingFx, "Prefabs/FX/ArmorPlatingFx", 10),
        (ObjectPool.PoolObjectType.EnemyBloodFx, "Prefabs/FX/EnemyBloodFx", 30),
        (ObjectPool.PoolObjectType.DamageNumber, "Prefabs/UI/DamageNumber", 40),
        (ObjectPool.PoolObjectType.CoinsNumber, "Prefabs/UI/CoinsNumber", 20),
    };
}
