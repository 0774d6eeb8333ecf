using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game;
using Swarmline.Game.Boosters;
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Scene;

namespace Swarmline.Bench.Workloads;

/// <summary>
/// Boosters at steady state in the real scene: 20 idle guns, each carrying every shipped stat and
/// regeneration booster (five auras following it, one regeneration runner), hit every frame so the
/// runner always has something to heal.
/// </summary>
public static class BoosterWorkload
{
    public const int Turrets = 20;

    public static void Setup(GameHost host)
    {
        host.Boot(new SwarmlineGame());
        host.Step();
        GameManager.Instance!.StartLevel();
        FirstLottery.PutAway();
        EnemiesManager.Instance!.ResetEnemies();
        host.World.CreateObject("Boosted").AddComponent<Boosted>();
    }

    private sealed class Boosted : Component
    {
        private readonly List<TurretBase> turrets = new();
        private int frames;

        protected override void Start()
        {
            var cards = CardsConfig.Instance!;
            var gun = cards.TurretCards[0];
            for (var i = 0; i < Turrets; i++)
            {
                var at = new Vector3(-4.5f + i % 5 * 2.25f, 0f, 0.6f + i / 5 * 1.1f);
                var turret = World.Instantiate(gun.GetPrefab()!, at, Quaternion.Identity).GetComponent<TurretBase>()!;
                turret.Config = gun.Copy();
                turrets.Add(turret);
            }
        }

        protected override void Update()
        {
            // A couple of frames in, so the guns have started and captured their designer values.
            if (++frames == 3)
            {
                Boost();
            }

            for (var i = 0; i < turrets.Count; i++)
            {
                turrets[i].TakeDamage(0.05f, null);
            }
        }

        private void Boost()
        {
            var boosters = CardsConfig.Instance!.BoosterCards;
            for (var t = 0; t < turrets.Count; t++)
            {
                for (var b = 0; b < boosters.Length; b++)
                {
                    if (boosters[b] is StatBooster and not MomentumCore or RegenNode)
                    {
                        turrets[t].ApplyBooster((BoosterCardConfig)boosters[b]);
                    }
                }
            }
        }
    }
}
