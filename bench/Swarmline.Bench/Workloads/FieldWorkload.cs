using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game;
using Swarmline.Game.Combat;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Flow;
using Swarmline.Game.Services;
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Scene;

namespace Swarmline.Bench.Workloads;

/// <summary>
/// The battle field under load: 150 enemies of every kind walking down the lane (movers, body
/// capsules, animated legs), 3 of them hit per frame (flash, damage number), and burns and slows
/// coming and going. Enemies that reach the grid walk on from the far end again, healed.
/// </summary>
public static class FieldWorkload
{
    public const int Enemies = 150;

    /// <summary>Hits per frame: 180 a second, more than 20 turrets land.</summary>
    public const int Hits = 3;

    private const int PeakNumbers = 600;

    public static void Setup(GameHost host)
    {
        host.Boot(new SwarmlineGame { StartLevel = 24 });
        host.World.CreateObject("Field Load").AddComponent<Load>();
    }

    private sealed class Load : Component
    {
        private readonly List<EnemyCore> enemies = new();
        private readonly TickingDamageEffect burn = new() { Duration = 1.5f, DamagePerTick = 1f, TickInterval = 0.5f };
        private readonly SlowEffectData slow = new() { Duration = 1f, SlowMultiplier = 0.5f };
        private int frame;

        protected override void Start()
        {
            FirstLottery.PutAway();

            // The hits and the burns' ticks keep hundreds of damage numbers up; made now, not mid-run.
            BattleWorkload.MakePeak(ObjectPool.PoolObjectType.DamageNumber, PeakNumbers);
            var spawner = EnemiesManager.Instance!.Spawner!;
            spawner.stop = true;
            var kinds = Enum.GetValues<EnemyConfigBase.EnemyType>();
            for (var i = 0; i < Enemies; i++)
            {
                var o = World.Instantiate($"Prefabs/Enemies/Enemy_{kinds[i % kinds.Length]}", Place(i), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI))!;
                var core = o.GetComponent<EnemyCore>()!;
                EnemiesManager.Instance.ActiveEnemies.Add(core);
                enemies.Add(core);
            }
        }

        protected override void Update()
        {
            frame++;
            for (var n = 0; n < Hits; n++)
            {
                var enemy = enemies[(frame * Hits + n) % enemies.Count];
                enemy.Damageable!.TakeDamage(0.01f, null);
                if (n == 0)
                {
                    enemy.StatusController!.TryApply((frame & 1) == 0 ? burn : slow, null);
                }
            }

            for (var i = 0; i < enemies.Count; i++)
            {
                var t = enemies[i].Transform;
                if (t.Position.Z < 5f)
                {
                    t.Position = new Vector3(t.Position.X, 0f, t.Position.Z + 14f);
                    enemies[i].Health = enemies[i].Config.Health;
                }
            }
        }

        private static Vector3 Place(int i) => new((i % 10) * 0.8f - 3.6f, 0f, 6f + (i / 10) * 0.9f);
    }
}
