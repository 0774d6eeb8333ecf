using System;
using Swarmline.Game.Services;
using Swarmline.Platform.Diagnostics;

namespace Swarmline.Game.Config;

/// <summary>A turret that fires bursts of pooled projectiles.</summary>
public sealed class SimpleShootingTurretConfig : TurretCardConfigBase
{
    /// <summary>Projectile kind fired at each merge level; levels past the table fire the last entry.</summary>
    public ObjectPool.PoolObjectType[] Projectiles = Array.Empty<ObjectPool.PoolObjectType>();

    public ObjectPool.PoolObjectType GetProjectileTypeByLevel(int turretLevel)
    {
        if (Projectiles.Length > 0)
        {
            return Projectiles[Math.Clamp(turretLevel, 0, Projectiles.Length - 1)];
        }

        Log.Warning($"[TurretCardConfig {TypeOfTurret}] No projectiles configured for turret: {TypeOfTurret}");
        return ObjectPool.PoolObjectType.SimpleBullet;
    }

    protected override void CopyOwnedData()
    {
        base.CopyOwnedData();
        Projectiles = (ObjectPool.PoolObjectType[])Projectiles.Clone();
    }
}
