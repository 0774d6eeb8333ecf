using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Swarmline.Game.Combat;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Turrets;

public class TargetingTests
{
    private const EnemyConfigBase.EnemyType Bug = EnemyConfigBase.EnemyType.Rhino;

    // With two targets at once and three enemies in range, the two nearest are shot in the same frame and the third is left alone.
    [Fact]
    public void The_two_nearest_of_three_enemies_are_attacked_in_the_same_frame()
    {
        using var host = Battle.Start();
        var turret = Gun(host, 2);
        var at = turret.Transform.Position;
        var far = Battle.StillEnemy(host, Bug, at + new Vector3(-0.5f, 0f, 3.4f));
        var near = Battle.StillEnemy(host, Bug, at + new Vector3(0.6f, 0f, 2.0f));
        var middle = Battle.StillEnemy(host, Bug, at + new Vector3(-0.4f, 0f, 2.7f));
        var enemies = new[] { far, near, middle };
        var shots = new List<(long Frame, EnemyCore Target)>();
        turret.AfterShoot += p => shots.Add((host.World.Clock.FrameCount, AimedAt(p, enemies)));

        Assert.True(host.StepUntil(() => shots.Count >= 2, 300));

        Assert.Equal(shots[0].Frame, shots[1].Frame);
        Assert.Equal(new HashSet<EnemyCore> { near, middle }, new HashSet<EnemyCore> { shots[0].Target, shots[1].Target });
        Assert.Equal(new[] { near, middle }, turret.TargetEnemies);
    }

    // A turret takes as many targets as it may, nearest first; enemies at the same distance in the order they came.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(8)]
    public void Targets_are_the_nearest_in_order_with_ties_in_the_order_enemies_came(int targets)
    {
        using var host = Battle.Start();
        var turret = Gun(host, targets);
        var at = turret.Transform.Position;
        var offsets = new[] { (0.5f, 3.1f), (0.3f, 2.2f), (-0.7f, 2.6f), (0.3f, 2.2f), (0.9f, 1.8f), (-0.7f, 2.6f) };
        var enemies = offsets.Select(o => Battle.StillEnemy(host, Bug, at + new Vector3(o.Item1, 0f, o.Item2))).ToList();

        host.StepSeconds(0.3f);

        var expected = enemies.OrderBy(e => Vector3.DistanceSquared(e.Transform.Position, at)).Take(targets);
        Assert.Equal(expected, turret.TargetEnemies);
    }

    // Bugs at exactly the same distance round the turret, made in different orders: the ones made
    // first are targeted first, wherever they stand in the index.
    [Theory]
    [InlineData(1, "01234")]
    [InlineData(1, "43210")]
    [InlineData(1, "24130")]
    [InlineData(2, "31402")]
    [InlineData(3, "40312")]
    [InlineData(3, "25140")]
    [InlineData(5, "42031")]
    [InlineData(6, "153024")]
    public void Bugs_at_equal_distances_are_targeted_in_the_order_they_were_made(int targets, string order)
    {
        using var host = Battle.Start();
        var turret = Gun(host, targets);
        var at = turret.Transform.Position;
        var spots = new[] { (-2f, 1.5f), (-1.5f, 2f), (0f, 2.5f), (1.5f, 2f), (2f, 1.5f), (0.5f, 1f) };
        var enemies = order.Select(k => Battle.StillEnemy(host, Bug, at + Spot(spots[k - '0']))).ToList();

        host.StepSeconds(0.3f);

        var tied = enemies.Select(e => Vector3.DistanceSquared(e.Transform.Position, at)).Where(d => d > 2f).Distinct();
        Assert.Single(tied);
        var expected = enemies.OrderBy(e => Vector3.DistanceSquared(e.Transform.Position, at)).Take(targets);
        Assert.Equal(expected, turret.TargetEnemies);
    }

    // Between scans bugs leave range and come into it, leave play and come back, one dies, and a
    // volume on the bugs' layer that is no bug stands among them: after every scan the targets are
    // the nearest bugs in play within range, as a first look at the swarm would pick them.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void Targets_follow_a_swarm_that_changes_between_scans(int targets)
    {
        using var host = Battle.Start();
        var turret = Gun(host, targets);
        var at = turret.Transform.Position;
        var near = new[] { (0.4f, 1.3f), (-0.9f, 1.6f), (1.1f, 2.0f), (-0.9f, 1.6f), (0.2f, 2.4f), (-1.5f, 2.2f), (1.6f, 2.7f), (-0.3f, 2.9f), (0.8f, 3.1f), (-1.2f, 3.0f) };
        var far = new Vector3(0f, 0f, 12f);
        var enemies = near.Select((o, i) => Battle.StillEnemy(host, Bug, at + (i < 7 ? Spot(o) : far + Spot(o)))).ToList();
        var rock = host.World.CreateObject("Rock");
        rock.Layer = GameLayers.Enemy;
        rock.Transform.Position = at + new Vector3(0.5f, 0f, 1.0f);
        rock.AddComponent<SphereCollider>().Radius = 0.3f;

        void Check()
        {
            host.StepSeconds(0.25f);
            var expected = enemies
                .Where(e => !e.IsDead && e.SceneObject.ActiveInHierarchy && Vector3.Distance(e.Transform.Position, at) < 6f)
                .OrderBy(e => Vector3.DistanceSquared(e.Transform.Position, at))
                .Take(targets);
            Assert.Equal(expected, turret.TargetEnemies);
        }

        Check();
        enemies[1].Transform.Position = at + far;
        enemies[8].Transform.Position = at + Spot(near[8]);
        Check();
        enemies[3].SceneObject.SetActive(false);
        enemies[9].Transform.Position = at + Spot(near[9]);
        enemies[7].Transform.Position = at + Spot(near[7]);
        Check();
        enemies[3].SceneObject.SetActive(true);
        enemies[0].TakeDamage(1e9f, null);
        Check();
        enemies[1].Transform.Position = at + Spot(near[1]);
        enemies[4].Transform.Position = at + far;
        enemies[5].Transform.Position = at + far;
        Check();
        for (var i = 0; i < enemies.Count; i++)
        {
            enemies[i].Transform.Position = at + far + Spot(near[i]);
        }

        Check();
        Assert.Empty(turret.TargetEnemies);
        enemies[6].Transform.Position = at + Spot(near[6]);
        enemies[2].Transform.Position = at + Spot(near[2]);
        Check();
    }

    // The station's gun leaves alone an enemy more than 2 units beyond the grid's origin in depth, even within its range.
    [Theory]
    [InlineData(2.6f, false)]
    [InlineData(1.4f, true)]
    public void The_station_gun_ignores_enemies_beyond_the_grid_depth_plus_two(float beyondGrid, bool attacked)
    {
        using var host = Battle.Start();
        var gun = GameHost.Gameplay.Station!.GetComponentInChildren<StationTurret>()!;
        var z = Battle.Grid.Transform.Position.Z + beyondGrid;
        var enemy = Battle.StillEnemy(host, Bug, new Vector3(gun.Transform.Position.X, 0f, z));
        Assert.True(Vector3.Distance(enemy.Transform.Position, gun.Transform.Position) < gun.Range);
        var shots = 0;
        gun.AfterShoot += _ => shots++;

        host.StepSeconds(1.5f);

        Assert.Equal(attacked, gun.TargetEnemies.Contains(enemy));
        Assert.Equal(attacked, shots > 0);
    }

    // A machine gun that cannot turn never fires at a bug straight behind it, neither at once nor after a reload.
    [Fact]
    public void A_turret_that_cannot_aim_at_a_bug_behind_it_never_fires()
    {
        using var host = Battle.Start();
        var turret = (SimpleShootingTurret)Battle.Place(host, TurretCardConfigBase.TurretType.Machinegun, 2, 0);
        turret.aimingSpeed = 0f;
        var pivot = turret.CurrentLevelView!.Pivot!;
        var behind = turret.Transform.Position - Vector3.Normalize(new Vector3(pivot.Forward.X, 0f, pivot.Forward.Z)) * 1.2f;
        var enemy = Battle.StillEnemy(host, Bug, behind);
        var shots = 0;
        turret.AfterShoot += _ => shots++;

        host.StepSeconds(3f);

        Assert.Contains(enemy, turret.TargetEnemies);
        Assert.Equal(0, shots);
    }

    // The station's gun, alive for the whole session, forgets every enemy it scanned once they died, whoever killed them.
    [Fact]
    public void The_station_gun_forgets_enemies_that_died_by_other_hands()
    {
        using var host = Battle.Start();
        var gun = GameHost.Gameplay.Station!.GetComponentInChildren<StationTurret>()!;
        var z = Battle.Grid.Transform.Position.Z + 1f;
        var enemies = new List<EnemyCore>();
        for (var i = 0; i < 6; i++)
        {
            enemies.Add(Battle.StillEnemy(host, Bug, new Vector3(gun.Transform.Position.X + i * 0.3f - 0.75f, 0f, z)));
        }

        host.StepSeconds(0.3f);
        Assert.True(gun.CachedColliderCount >= enemies.Count);
        foreach (var enemy in enemies)
        {
            enemy.TakeDamage(1e9f, null);
        }

        host.StepSeconds(0.3f);

        Assert.Equal(0, gun.CachedColliderCount);
    }

    // Between two scans more enemies may leave than the gun hears of one by one (a bug hidden and
    // shown again many times after the others died): it still forgets the dead, and keeps the one that came back.
    [Fact]
    public void The_station_gun_forgets_the_dead_after_a_crowd_of_departures()
    {
        using var host = Battle.Start();
        var gun = GameHost.Gameplay.Station!.GetComponentInChildren<StationTurret>()!;
        var z = Battle.Grid.Transform.Position.Z + 1f;
        var enemies = new List<EnemyCore>();
        for (var i = 0; i < 4; i++)
        {
            enemies.Add(Battle.StillEnemy(host, Bug, new Vector3(gun.Transform.Position.X + i * 0.3f - 0.45f, 0f, z)));
        }

        host.StepSeconds(0.3f);
        var remembered = gun.CachedColliderCount;
        Assert.True(remembered >= enemies.Count);
        for (var i = 1; i < enemies.Count; i++)
        {
            enemies[i].TakeDamage(1e9f, null);
        }

        for (var i = 0; i < 400; i++)
        {
            enemies[0].SceneObject.SetActive(false);
            enemies[0].SceneObject.SetActive(true);
        }

        host.StepSeconds(0.3f);

        Assert.Equal(remembered / enemies.Count, gun.CachedColliderCount);
        Assert.Contains(enemies[0], gun.TargetEnemies);
    }

    // An idle turret's gun faces the turret's forward and stays there; knocked off it turns back,
    // and an enemy coming into range turns it to the enemy.
    [Theory]
    [InlineData(90f)]
    [InlineData(-150f)]
    public void An_idle_gun_turns_back_when_knocked_and_to_an_enemy_when_one_comes(float knock)
    {
        using var host = Battle.Start();
        var turret = (SimpleShootingTurret)Battle.Place(host, TurretCardConfigBase.TurretType.Machinegun, 2, 0);
        var pivot = turret.CurrentLevelView!.Pivot!;
        host.StepSeconds(1f);
        Assert.True(turret.AngleToTarget < 1f, $"settled at {turret.AngleToTarget}");

        pivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, knock * MathUtil.Deg2Rad) * pivot.LocalRotation;
        host.Step();
        Assert.True(turret.AngleToTarget > 10f, $"knocked but measured {turret.AngleToTarget}");
        host.StepSeconds(1f);
        Assert.True(turret.AngleToTarget < 1f, $"back at {turret.AngleToTarget}");

        var at = turret.Transform.Position + new Vector3(2.2f, 0f, 1.2f);
        var enemy = Battle.StillEnemy(host, Bug, at);
        Assert.True(host.StepUntil(() => turret.TargetEnemies.Contains(enemy), 60));
        host.StepSeconds(1f);
        var toEnemy = enemy.Transform.Position - pivot.Position;
        toEnemy.Y = 0f;
        var forward = pivot.Forward;
        forward.Y = 0f;
        Assert.True(MathUtil.Angle(toEnemy, forward) < 2f, $"gun {MathUtil.Angle(toEnemy, forward)} degrees off the enemy");
    }

    private static Vector3 Spot((float X, float Z) offset) => new(offset.X, 0f, offset.Z);

    // A machine gun on the grid that takes as many targets at once as given.
    private static SimpleShootingTurret Gun(TestHost host, int targets)
    {
        var turret = (SimpleShootingTurret)Battle.Place(host, TurretCardConfigBase.TurretType.Machinegun, 2, 0);
        turret.turretConfig!.TurretStats.TargetsAmount.BasicValue = targets;
        return turret;
    }

    // The enemy whose body centre lies closest to the projectile's heading.
    private static EnemyCore AimedAt(ProjectileBase projectile, EnemyCore[] enemies)
    {
        var best = enemies[0];
        var bestAngle = float.MaxValue;
        foreach (var enemy in enemies)
        {
            var angle = MathUtil.Angle(projectile.Transform.Forward, enemy.GetBodyCenter() - projectile.Transform.Position);
            if (angle < bestAngle)
            {
                best = enemy;
                bestAngle = angle;
            }
        }

        return best;
    }
}
