using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.UI;
using Swarmline.Platform.Tests.Support;
using Xunit;
using Kind = Swarmline.Game.Config.EnemyConfigBase.EnemyType;
using Pooled = Swarmline.Game.Services.ObjectPool.PoolObjectType;
using TurretType = Swarmline.Game.Config.TurretCardConfigBase.TurretType;
using Wave = Swarmline.Game.Config.LevelsConfigBase.WaveType;

namespace Swarmline.Game.Tests.Enemies;

public class EnemyCoreTests
{
    private static readonly Vector3 OpenField = new(0f, 0f, 9f);

    private static TestHost Level(int gameLevel, int dead = 0, int total = 4)
    {
        var host = GameHost.Boot();
        Saves.Data.GameLevel = gameLevel;
        Field.Play(Field.Level(5f, 1f, 1f, (Wave.Default, total, new[] { Kind.Training }, 1f, 1f)));
        GameHost.SpawnAndKill(host, dead);
        return host;
    }

    // An enemy of health 100 gets 60 hit points at the start of the game and 130 once 25 levels
    // are done and the rest of the level's enemies are dead.
    [Theory]
    [InlineData(0, 0, 60f)]
    [InlineData(25, 4, 130f)]
    [InlineData(10, 2, 91f)]
    public void Health_follows_the_game_and_the_level(int gameLevel, int dead, float health)
    {
        using var host = Level(gameLevel, dead);
        var mantis = Field.Enemy(host, Kind.Mantis, OpenField);
        host.Step();

        Assert.Equal(health, mantis.Health, 3);
    }

    [Theory]
    [InlineData(0, 0, 0.51f)]
    [InlineData(25, 4, 1.445f)]
    [InlineData(50, 4, 1.445f)]
    public void Walking_speed_factor_follows_the_game_and_the_level(int gameLevel, int dead, float factor)
    {
        using var host = Level(gameLevel, dead);

        Assert.Equal(factor, EnemyCore.GetMoveSpeedMult(), 4);
    }

    // A death speeds up the bugs that walk after it in the same frame, not those that walked before it.
    [Fact]
    public void A_death_speeds_up_the_bugs_that_walk_after_it_in_the_same_frame()
    {
        using var host = Level(0);
        var victim = Field.Enemy(host, Kind.Training, OpenField + new Vector3(3f, 0f, 0f));
        var before = Field.Enemy(host, Kind.Mantis, OpenField);
        var killer = host.World.CreateObject("Killer").AddComponent<Killer>();
        killer.Victim = victim;
        var after = Field.Enemy(host, Kind.Mantis, OpenField - new Vector3(3f, 0f, 0f));
        host.Step(3);
        var slow = EnemyCore.GetMoveSpeedMult();
        var from = (before.Transform.Position.Z, after.Transform.Position.Z);

        killer.Armed = true;
        host.Step();

        var fast = EnemyCore.GetMoveSpeedMult();
        Assert.True(fast > slow);
        var dt = host.World.Clock.DeltaTime;
        Assert.Equal(before.MovementSpeed * slow * dt, from.Item1 - before.Transform.Position.Z, 5);
        Assert.Equal(after.MovementSpeed * fast * dt, from.Item2 - after.Transform.Position.Z, 5);
    }

    private sealed class Killer : Swarmline.Platform.Scene.Component
    {
        public EnemyCore? Victim;
        public bool Armed;

        protected override void Start() => StartRoutine(Watch());

        private System.Collections.IEnumerator Watch()
        {
            while (!Armed)
            {
                yield return null;
            }

            Victim!.TakeDamage(1e9f, null);
        }
    }

    // An enemy walks straight at the station at its speed times the curve, on the ground.
    [Fact]
    public void An_enemy_walks_towards_the_station_at_its_speed()
    {
        using var host = Level(0);
        var mantis = Field.Enemy(host, Kind.Mantis, OpenField);
        host.Step();
        var start = mantis.Transform.Position;

        host.StepSeconds(2f);

        var moved = start - mantis.Transform.Position;
        Assert.Equal(2f * mantis.MovementSpeed * 0.51f, moved.Z, 2);
        Assert.Equal(0f, moved.X, 4);
        Assert.Equal(0f, mantis.Transform.Position.Y, 4);
    }

    // Each frame's speed is measured after the frame's step, and feeds the walk animation; a paused frame changes neither.
    [Fact]
    public void A_walking_bug_measures_each_frame_step_as_its_speed()
    {
        using var host = Level(0);
        var mantis = Field.Enemy(host, Kind.Mantis, OpenField);
        host.Step(30);
        var before = mantis.Transform.Position;
        host.Step();

        var step = (mantis.Transform.Position - before) / host.World.Clock.DeltaTime;
        Assert.Equal(step, mantis.Velocity);
        Assert.Equal(-mantis.MovementSpeed * 0.51f, mantis.Velocity.Z, 2);

        // The walk hands the animation the speed measured up to the frame before.
        host.World.Clock.TimeScale = 0f;
        host.Step();
        var walk = mantis.Animator!.GetFloat(EnemyCore.MoveSpeedParameter);
        Assert.True(walk > 0f);
        host.Step(5);
        Assert.Equal(step, mantis.Velocity);
        Assert.Equal(walk, mantis.Animator.GetFloat(EnemyCore.MoveSpeedParameter));
    }

    // A death is counted, heard, bled, reported to the killer and paid, in this order; a coin number shows the pay.
    // The killer's extra coins per kill (2.7 at its level) add their whole part (2) to the kind's 10.
    [Fact]
    public void Death_runs_its_steps_in_order_and_pays_the_killing_turret()
    {
        using var host = Level(0);
        var mantis = Field.Enemy(host, Kind.Mantis, OpenField);
        host.Step();
        var turret = Field.Turret(host, TurretType.Machinegun, extraCoins: 2.7f);
        var pool = GameHost.Gameplay.ObjectsPool!;
        var sounds = AudioManager.Instance!._soundsSource!;
        var (sound0, blood0, numbers0) = (sounds.OneShotCount, pool.IdleCount(Pooled.EnemyBloodFx), pool.IdleCount(Pooled.CoinsNumber));
        var steps = new List<string>();
        void Note(string step) => steps.Add($"{step}: sound {sounds.OneShotCount - sound0}, blood {blood0 - pool.IdleCount(Pooled.EnemyBloodFx)}, number {numbers0 - pool.IdleCount(Pooled.CoinsNumber)}");
        GameHost.Enemies.OnEnemyRemoved += n => Note($"count {n}");
        mantis.OnDie += () => Note("die");
        turret.Killed = () => Note("kill");
        CurrencyManager.OnCurrencyAdd += (_, amount) => Note($"coins {amount}");

        mantis.Damageable!.TakeDamage(500f, turret);
        Note("after");

        Assert.Equal(
            new[]
            {
                "count 1: sound 0, blood 0, number 0",
                "die: sound 1, blood 0, number 0",
                "kill: sound 1, blood 1, number 0",
                "coins 12: sound 1, blood 1, number 0",
                "after: sound 1, blood 1, number 1",
            },
            steps);
        Assert.Same(mantis, Assert.Single(turret.Kills));
        Assert.False(mantis.SceneObject.ActiveSelf);
        Assert.Contains(mantis, GameHost.Enemies.DiedEnemies);
        Assert.DoesNotContain(mantis, GameHost.Enemies.ActiveEnemies);
        Assert.Equal(12, (int)CurrencyManager.Coins);
    }

    // Damage that leaves exactly 0 hit points kills; a dead enemy takes no more damage and dies once.
    [Fact]
    public void Exactly_zero_hit_points_kills_once()
    {
        using var host = Level(0);
        var mantis = Field.Enemy(host, Kind.Mantis, OpenField);
        host.Step();
        var deaths = 0;
        GameHost.Enemies.OnEnemyRemoved += _ => deaths++;

        mantis.TakeDamage(50f, null);
        Assert.False(mantis.IsDead);
        mantis.TakeDamage(mantis.Health, null);
        mantis.TakeDamage(10f, null);

        Assert.True(mantis.IsDead);
        Assert.Equal(0f, mantis.Health);
        Assert.Equal(1, deaths);
    }

    // Kills pay nothing while coins are blocked, and nothing when the killer is not a turret.
    [Fact]
    public void Blocked_coins_and_killers_that_are_not_turrets_pay_nothing()
    {
        using var host = Level(0);
        var first = Field.Enemy(host, Kind.Mantis, OpenField);
        var second = Field.Enemy(host, Kind.Mantis, OpenField + new Vector3(2f, 0f, 0f));
        host.Step();
        GameHost.Game.BlockCoinsOnKill = true;
        first.TakeDamage(500f, Field.Turret(host, TurretType.Machinegun));
        GameHost.Game.BlockCoinsOnKill = false;
        second.TakeDamage(500f, first);

        Assert.Equal(0, (int)CurrencyManager.Coins);
        Assert.Equal(0f, GameHost.Gameplay.LocalExp);
    }

    // A boss of a wave walks and attacks like one enemy: one step per frame and one attack cycle,
    // although the spawner runs its start step before the engine does.
    [Fact]
    public void A_boss_moves_once_per_frame_and_attacks_in_one_cycle()
    {
        using var host = Level(0);
        Interface.Instance!.Gameplay!.SceneObject.SetActive(true);
        GameHost.Enemies.Spawner!.SpawnEnemy(Kind.Mantis, Wave.Boss);
        var boss = GameHost.Enemies.ActiveEnemies.Single();
        host.Step();
        var start = boss.Transform.Position;
        host.StepSeconds(1f);
        Assert.Equal(boss.MovementSpeed * 0.51f, (start - boss.Transform.Position).Z, 3);

        var target = HitCounter.Place(host, boss.Transform.Position, GameLayers.Turret);
        host.StepSeconds(3f);

        Assert.Equal(0.7f * 1.2f, boss.MovementSpeed, 4);
        Assert.Equal(1.2f, boss.AttackDelay, 4);
        Assert.Equal(3, target.Hits.Count);
        Assert.Equal(1.2, target.Hits[1].Time - target.Hits[0].Time, 1);
        Assert.All(target.Hits, h => Assert.Equal(5f * 3f, h.Damage, 3));
    }

    // A boss is its kind's size times the boss factor (2 for the mantis), has its boss hit points and a full bar.
    [Fact]
    public void A_boss_is_enlarged_and_shows_a_full_health_bar()
    {
        using var host = Level(0);
        Interface.Instance!.Gameplay!.SceneObject.SetActive(true);
        GameHost.Enemies.Spawner!.SpawnEnemy(Kind.Mantis, Wave.Boss);
        var boss = GameHost.Enemies.ActiveEnemies.Single();
        host.Step();

        Assert.InRange(boss.Transform.LocalScale.X, 0.72f * 2f - 1e-4f, 0.9f * 2f + 1e-4f);
        const float hp = 100f * 50f * 0.6f;
        Assert.Equal(hp, boss.Health, 3);
        var bar = HealthBarLayer.Instance!.GetComponentInChildren<EnemyHealthBar>()!;
        Assert.Same(boss, bar.Enemy);
        Assert.Equal(1f, bar._healthBar!.FillAmount, 4);

        boss.TakeDamage(hp / 4f, null);
        host.Step();
        Assert.Equal(0.75f, bar._healthBar.FillAmount, 3);
        boss.TakeDamage(hp, null);
        host.Step();
        Assert.False(bar.IsAlive);
    }

    // A bug that has walked a while through open ground still stops at a wall that appears just
    // ahead of it, or is moved there, whether it can bite the wall or only walk into it: never
    // into it, not even for a frame.
    [Theory]
    [InlineData(GameLayers.Turret, false)]
    [InlineData(GameLayers.Stealth, false)]
    [InlineData(GameLayers.Turret, true)]
    [InlineData(GameLayers.Stealth, true)]
    public void A_walking_bug_stops_at_a_wall_that_appears_just_ahead(int layer, bool moved)
    {
        using var host = Level(0);
        var ant = Field.Enemy(host, Kind.Ant, OpenField);
        var mover = ant.GetComponent<Platform.Physics.CharacterMover>()!;
        var wall = moved ? Wall(host, OpenField + new Vector3(30f, 0f, 0f), layer) : null;
        host.StepSeconds(1f);

        // Less than a frame's walk ahead of the capsule's front.
        var face = mover.Bounds.Min.Z - 0.005f;
        var at = new Vector3(ant.Transform.Position.X, 0.5f, face - 0.1f);
        if (wall is null)
        {
            Wall(host, at, layer);
        }
        else
        {
            wall.Transform.Position = at;
        }

        var front = float.PositiveInfinity;
        for (var i = 0; i < 30; i++)
        {
            host.Step();
            front = System.MathF.Min(front, mover.Bounds.Min.Z);
        }

        Assert.True(front > face - 1e-3f, $"walked in to {front}, the wall's face is at {face}");
    }

    // A bug walking past a wall beside its path, towards one across it, never walks into the one
    // ahead: it stops at its face, or bites it from where it first reaches it.
    [Theory]
    [InlineData(GameLayers.Stealth, 0.8f)]
    [InlineData(GameLayers.Stealth, 2.5f)]
    [InlineData(GameLayers.Turret, 1.7f)]
    public void A_bug_walking_past_a_wall_stops_at_the_next_one_ahead(int layer, float distance)
    {
        using var host = Level(0);
        var ant = Field.Enemy(host, Kind.Ant, OpenField);
        var mover = ant.GetComponent<Platform.Physics.CharacterMover>()!;
        host.Step();
        var side = mover.Bounds.Max.X + 0.25f;
        var face = mover.Bounds.Min.Z - distance;
        var beside = Wall(host, new Vector3(side + 0.1f, 0.5f, ant.Transform.Position.Z - 1f), layer);
        beside.GetComponent<Platform.Physics.BoxCollider>()!.Size = new Vector3(0.2f, 1f, 3f);

        // Wide, and off to the side: its middle is far further than its face.
        var ahead = Wall(host, new Vector3(ant.Transform.Position.X - 1.3f, 0.5f, face - 0.1f), layer);
        ahead.GetComponent<Platform.Physics.BoxCollider>()!.Size = new Vector3(4f, 1f, 0.2f);

        var front = float.PositiveInfinity;
        for (var i = 0; i < 600; i++)
        {
            host.Step();
            front = System.MathF.Min(front, mover.Bounds.Min.Z);
        }

        Assert.True(front > face - 1e-3f, $"walked in to {front}, the wall's face is at {face}");
        if (layer == GameLayers.Turret)
        {
            Assert.True(ant.IsAttacking);
        }
        else
        {
            Assert.True(front < face + 0.05f, $"stopped at {front}, short of the wall's face at {face}");
        }
    }

    // An enemy whose reach holds a turret and the station hits both, every attack delay, and stops walking.
    [Fact]
    public void An_enemy_hits_everything_in_reach_every_attack_delay()
    {
        using var host = Level(0);
        var ant = Field.Enemy(host, Kind.Ant, OpenField);
        var turret = HitCounter.Place(host, OpenField + new Vector3(0.15f, 0f, 0f), GameLayers.Turret, 0.2f);
        var station = HitCounter.Place(host, OpenField - new Vector3(0.15f, 0f, 0f), GameLayers.Station, 0.2f);
        host.Step();
        var where = ant.Transform.Position;

        host.StepSeconds(2.5f);

        Assert.True(ant.IsAttacking);
        Assert.Equal(where, ant.Transform.Position);
        Assert.Equal(new[] { 0.0, 0.8, 1.6, 2.4 }, turret.Hits.Select(h => System.Math.Round(h.Time - turret.Hits[0].Time, 1)));
        Assert.Equal(turret.Hits.Count, station.Hits.Count);
    }

    // Bites land on the frame the attack delay has passed, to the frame, whatever the delay.
    [Theory]
    [InlineData(0.8f, 48)]
    [InlineData(0.5f, 30)]
    [InlineData(0.35f, 21)]
    public void Bites_land_to_the_frame_of_the_attack_delay(float delay, int frames)
    {
        using var host = Level(0);
        var ant = Field.Enemy(host, Kind.Ant, OpenField);
        ant.AttackDelay = delay;
        var turret = HitCounter.Place(host, OpenField + new Vector3(0.15f, 0f, 0f), GameLayers.Turret, 0.2f);

        host.Step(4 * frames + 1);

        Assert.Equal(new[] { 0L, frames, 2L * frames, 3L * frames }, turret.Hits.Take(4).Select(h => (long)System.Math.Round((h.Time - turret.Hits[0].Time) * 60.0)));
    }

    // Attacks stop for good once the level is over.
    [Fact]
    public void Attacks_stop_when_the_level_is_failed()
    {
        using var host = Level(0);
        var ant = Field.Enemy(host, Kind.Ant, OpenField);
        var target = HitCounter.Place(host, OpenField, GameLayers.Turret);
        host.StepSeconds(1f);
        var hits = target.Hits.Count;

        GameHost.Game.IsLevelFailed = true;
        host.StepSeconds(2f);

        Assert.Equal(hits, target.Hits.Count);
    }

    // Worlds on several threads (the balance report) take pass numbers at once; none may be
    // handed out twice, or a pass would skip the enemies that still hold it.
    [Fact]
    public void Pass_numbers_are_never_handed_out_twice_across_threads()
    {
        const int PerThread = 200_000;
        var taken = new int[8][];
        System.Threading.Tasks.Parallel.For(0, taken.Length, new System.Threading.Tasks.ParallelOptions { MaxDegreeOfParallelism = taken.Length }, t =>
        {
            var mine = new int[PerThread];
            for (var i = 0; i < PerThread; i++)
            {
                mine[i] = EnemyCore.NewPass();
            }

            taken[t] = mine;
        });

        var all = taken.SelectMany(x => x).ToArray();
        Assert.Equal(all.Length, all.Distinct().Count());
    }

    private static Platform.Scene.SceneObject Wall(TestHost host, Vector3 at, int layer)
    {
        var o = host.World.CreateObject("Wall");
        o.Layer = layer;
        o.Transform.Position = at;
        o.AddComponent<Platform.Physics.BoxCollider>().Size = new Vector3(3f, 1f, 0.2f);
        return o;
    }
}
