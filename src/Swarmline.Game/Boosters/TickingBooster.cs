using Newtonsoft.Json;
using Swarmline.Game.Turrets;

namespace Swarmline.Game.Boosters;

/// <summary>A booster that acts on its turret every frame, through a runner on the turret's object.</summary>
public abstract class TickingBooster : BoosterCardConfig
{
    /// <summary>The per-frame runner on the turret.</summary>
    [JsonIgnore]
    public BoosterRuntimeEffect? updater;

    public override void ApplyToTurret(TurretBase turret)
    {
        base.ApplyToTurret(turret);
        if (isStack)
        {
            return;
        }

        updater = turret.SceneObject.AddComponent<BoosterRuntimeEffect>();
        updater.Init(this, turret);
    }

    public override void RemoveFromTurret(TurretBase turret)
    {
        RemoveVfx();
        if (updater is not null)
        {
            turret.World.Destroy(updater);
            updater = null;
        }
    }

    /// <summary>One frame of the effect; <paramref name="deltaTime"/> is game time, 0 while paused.</summary>
    public abstract void OnTick(TurretBase turret, float deltaTime);

    protected override void CopyOwnedData()
    {
        base.CopyOwnedData();
        updater = null;
    }
}
