using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Swarmline.Game;
using Swarmline.Game.Combat;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Flow;
using Swarmline.Game.Services;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Audio;
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Scene;

namespace Swarmline.Bench.Workloads;

/// <summary>
/// A heavy battle in the real scene: 150 enemies walking up to 20 turrets of every kind, which
/// scan, aim and fire bullets, missiles, beams, flames, lightning and orbs that leave puddles, and
/// extra rounds fired over the swarm so that 300 pooled projectiles are in flight. Enemies are
/// tough enough not to die and are walked back to the far end before they reach the turrets, so
/// the battle stays at that size for the whole run.
/// </summary>
public static class BattleWorkload
{
    public const int Enemies = 150;
    public const int Turrets = 20;
    public const int Projectiles = 300;

    private const int PeakNumbers = 1200;
    private const int PeakAcidMarks = 96;
    private const int PeakPuddles = 32;
    private const int PeakBullets = 400;

    public static void Setup(GameHost host)
    {
        host.Boot(new SwarmlineGame());
        host.World.GetOrCreate<AudioSystem>().Backend = new SilentAudio();
        host.Step();
        MakePeaks();
        GameManager.Instance!.StartLevel();

        FirstLottery.PutAway();
        EnemiesManager.Instance!.ResetEnemies();
        host.World.CreateObject("Battle").AddComponent<Battle>();
    }

    // Every hit shows a number for a second, and the bench's battles land hundreds of hits a
    // second: the number pool, which grows by one whenever it runs dry, would otherwise still be
    // reaching its peak long after the warm-up. The acid marks on the swarm, the orbs' puddles and
    // the bullets peak late the same way.
    private static void MakePeaks()
    {
        MakePeak(ObjectPool.PoolObjectType.DamageNumber, PeakNumbers);
        MakePeak(ObjectPool.PoolObjectType.AcidEnemyFx, PeakAcidMarks);
        MakePeak(ObjectPool.PoolObjectType.AcidPuddle, PeakPuddles);
        MakePeak(ObjectPool.PoolObjectType.SimpleBullet, PeakBullets);
    }

    /// <summary>Makes idle objects of the kind until <paramref name="peak"/> wait in its pool.</summary>
    internal static void MakePeak(ObjectPool.PoolObjectType kind, int peak)
    {
        var pool = GameplayManager.Instance!.ObjectsPool!;
        for (var made = pool.IdleCount(kind); made < peak; made++)
        {
            pool.CreateNewObject(kind);
        }
    }

    private sealed class Battle : Component
    {
        private static readonly ObjectPool.PoolObjectType[] Kinds =
        {
            ObjectPool.PoolObjectType.SimpleBullet, ObjectPool.PoolObjectType.SimpleBullet, ObjectPool.PoolObjectType.BigBullet,
        };

        private readonly List<EnemyCore> enemies = new();
        private readonly List<ShootingTurretBase> shooters = new();
        private readonly List<ProjectileBase> flying = new();
        private int shot;

        protected override void Start()
        {
            var kinds = Enum.GetValues<TurretCardConfigBase.TurretType>();
            var cards = CardsConfig.Instance!.TurretCards;
            for (var i = 0; i < Turrets; i++)
            {
                var type = kinds[1 + i % (kinds.Length - 1)];
                var card = Card(cards, type);
                var at = new Vector3(-4.5f + i % 5 * 2.25f, 0f, 0.6f + i / 5 * 1.1f);
                var turret = World.Instantiate(card.GetPrefab()!, at, Quaternion.Identity).GetComponent<TurretBase>()!;
                turret.Config = card.Copy();
                turret.OnFirstPlaced();
                if (turret is ShootingTurretBase shooter)
                {
                    shooters.Add(shooter);
                }
            }

            var manager = EnemiesManager.Instance!;
            var types = Enum.GetValues<EnemyConfigBase.EnemyType>();
            for (var i = 0; i < Enemies; i++)
            {
                var path = string.Format(CultureInfo.InvariantCulture, EnemySpawner.EnemyPathFormat, types[i % types.Length]);
                var enemy = World.Instantiate(path, FarEnd(i), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI))!.GetComponent<EnemyCore>()!;
                manager.ActiveEnemies.Add(enemy);
                enemies.Add(enemy);
            }
        }

        protected override void Update()
        {
            for (var i = 0; i < enemies.Count; i++)
            {
                var enemy = enemies[i];
                enemy.Health = 1e9f;
                if (enemy.Transform.Position.Z < 5.5f)
                {
                    enemy.Transform.Position = FarEnd(i);
                }
            }

            for (var i = flying.Count - 1; i >= 0; i--)
            {
                if (!flying[i].SceneObject.ActiveSelf)
                {
                    flying.RemoveAt(i);
                }
            }

            var pool = GameplayManager.Instance!.ObjectsPool!;
            while (flying.Count < Projectiles && shooters.Count > 0)
            {
                var owner = shooters[shot % shooters.Count];
                var target = enemies[shot * 7 % enemies.Count];
                var from = owner.Transform.Position + new Vector3(0f, 0.8f, 0f);
                if (pool.GetFromPool(Kinds[shot % Kinds.Length], from) is not ProjectileBase projectile)
                {
                    break;
                }

                projectile.Transform.SetParent(null);
                projectile.Init(owner, target, Vector3.UnitZ);

                // Over the swarm's heads: the extra rounds load the flight and the contact step, while
                // the hits, their numbers and flashes come from what the turrets fire themselves.
                projectile.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f - shot % 5 * 0.04f);
                flying.Add(projectile);
                shot++;
            }
        }

        private static Vector3 FarEnd(int i) => new(-4f + i % 15 * 0.55f, 0f, 7f + i / 15 * 0.45f);

        private static CardConfigBase Card(CardConfigBase[] cards, TurretCardConfigBase.TurretType type)
        {
            for (var i = 0; i < cards.Length; i++)
            {
                if (cards[i] is TurretCardConfigBase card && card.TypeOfTurret == type)
                {
                    return card;
                }
            }

            throw new InvalidOperationException("No card for " + type);
        }
    }

    /// <summary>Plays nothing and keeps nothing, so the sounds of the battle cost only their mixing.</summary>
    private sealed class SilentAudio : IAudioBackend
    {
        public void Play(in AudioPlayback playback)
        {
        }

        public void Stop(int voice)
        {
        }

        public void SetVolume(int voice, float volume)
        {
        }
    }
}
