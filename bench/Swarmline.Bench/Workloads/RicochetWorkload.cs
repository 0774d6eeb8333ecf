using System.Collections.Generic;
using Swarmline.Game.Boosters;
using Swarmline.Game.Config;
using Swarmline.Game.Services;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Scene;

namespace Swarmline.Bench.Workloads;

/// <summary>
/// The heavy battle with every turret carrying two Ricochet Nodes and an Elimination Chip that never
/// rolls a kill: every hit of a bullet, missile, orb or flame sends jumps on, beams and bolts take
/// extra targets, and every burst shot is hooked twice.
/// </summary>
public static class RicochetWorkload
{
    // The jumps keep more orbs in flight than the battle alone, and reach that peak late.
    private const int PeakFireBalls = 64;

    public static void Setup(GameHost host)
    {
        BattleWorkload.Setup(host);
        BattleWorkload.MakePeak(ObjectPool.PoolObjectType.FireBall, PeakFireBalls);
        host.World.CreateObject("Ricochets").AddComponent<Ricochets>();
    }

    private sealed class Ricochets : Component
    {
        private readonly List<TurretBase> turrets = new();
        private int frames;

        protected override void Update()
        {
            // A couple of frames in, once the battle's turrets stand and have their designer values.
            if (++frames != 3)
            {
                return;
            }

            var ricochet = new RicochetNode { Id = "card_bench_ricochet" };
            var elimination = new EliminationChip { Id = "card_bench_elimination", killChance = 0f };
            World.FindObjectsOfType(turrets);
            for (var i = 0; i < turrets.Count; i++)
            {
                if (turrets[i].TypeOfTurret == TurretCardConfigBase.TurretType.None)
                {
                    continue;
                }

                turrets[i].ApplyBooster(ricochet);
                turrets[i].ApplyBooster(ricochet);
                turrets[i].ApplyBooster(elimination);
            }
        }
    }
}
