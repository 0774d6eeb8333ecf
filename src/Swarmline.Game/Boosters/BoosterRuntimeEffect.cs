using Swarmline.Game.Turrets;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Boosters;

/// <summary>Runs a ticking booster on its turret every frame, on game time.</summary>
public sealed class BoosterRuntimeEffect : Component
{
    public TickingBooster? booster;
    public TurretBase? turret;

    public void Init(TickingBooster tickingBooster, TurretBase target)
    {
        booster = tickingBooster;
        turret = target;
    }

    protected override void Update()
    {
        if (booster is not null && turret is not null && turret.IsAlive)
        {
            booster.OnTick(turret, Clock.DeltaTime);
        }
    }
}
