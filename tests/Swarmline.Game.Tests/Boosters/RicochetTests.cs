using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Boosters;
using Swarmline.Game.Combat;
using Swarmline.Game.Enemies;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Tests.Support;
using Xunit;
using Kind = Swarmline.Game.Config.EnemyConfigBase.EnemyType;
using TurretType = Swarmline.Game.Config.TurretCardConfigBase.TurretType;

namespace Swarmline.Game.Tests.Boosters;

public class RicochetTests
{
    private static RicochetNode Node() => new() { Id = "card_test_ricochet", ricochetRadius = 4f, maxRicochetCount = 1 };

    private static EnemyCore Bug(TestHost host, Vector3 at)
    {
        var enemy = Battle.StillEnemy(host, Kind.Ant, at);
        host.Step();
        enemy.Health = 1e6f;
        return enemy;
    }

    private static int[] CountHits(params EnemyCore[] enemies)
    {
        var hits = new int[enemies.Length];
        for (var i = 0; i < enemies.Length; i++)
        {
            var index = i;
            enemies[i].Damageable!.OnDamageTaken += (_, _) => hits[index]++;
        }

        return hits;
    }

    // A machine gun shoots only A (B and C are out of its range). Each bullet that hits A jumps once to B with one node,
    // and on from B to C with two; no jump ever hits the bug it left, so A takes exactly the bullets fired at it.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_node_lets_a_shot_jump_once_more_and_a_jump_never_hits_the_bug_it_left(int nodes)
    {
        using var host = Battle.Start();
        var turret = (SimpleShootingTurret)Battle.Place(host, TurretType.Machinegun, 2, 0);
        for (var i = 0; i < nodes; i++)
        {
            turret.ApplyBooster(Node());
        }

        var at = turret.Transform.Position;
        var a = Bug(host, at + new Vector3(0f, 0f, 2f));
        var b = Bug(host, at + new Vector3(0f, 0f, 5.5f));
        var c = Bug(host, at + new Vector3(0f, 0f, 7.5f));
        var hits = CountHits(a, b, c);
        var shots = 0;
        turret.AfterShoot += _ => shots++;

        host.StepSeconds(3f);
        turret.SceneObject.SetActive(false);
        host.StepSeconds(1.5f);

        var node = (RicochetNode)Assert.Single(turret.CurrentBoosters);
        Assert.Equal(nodes, node.maxRicochetCount);
        Assert.True(shots >= 3);
        Assert.Equal(shots, hits[0]);
        Assert.Equal(shots, hits[1]);
        Assert.Equal(nodes == 2 ? shots : 0, hits[2]);
        Assert.Empty(node.chains);
    }

    // With no other bug within the radius a hit sends nothing on, and the shot is let go.
    [Fact]
    public void A_hit_with_no_other_bug_in_reach_makes_no_jump()
    {
        using var host = Battle.Start();
        var turret = (SimpleShootingTurret)Battle.Place(host, TurretType.Machinegun, 2, 0);
        turret.ApplyBooster(Node());
        var node = (RicochetNode)turret.CurrentBoosters[0];
        var at = turret.Transform.Position;
        var a = Bug(host, at + new Vector3(0f, 0f, 2f));
        var far = Bug(host, at + new Vector3(0f, 0f, 7f));
        var hits = CountHits(a, far);
        var shots = 0;
        turret.AfterShoot += p => shots++;

        host.StepSeconds(2f);
        turret.SceneObject.SetActive(false);
        host.StepSeconds(1.5f);

        Assert.True(shots >= 2);
        Assert.Equal(shots, hits[0]);
        Assert.Equal(0, hits[1]);
        Assert.Empty(node.chains);
    }

    // Every bug the flame reaches sends one fire ball on to the nearest other bug, here one beyond the flame's reach.
    [Fact]
    public void A_flamethrower_hit_sends_a_fire_ball_on_beyond_its_reach()
    {
        using var host = Battle.Start();
        var turret = (TurretFirethrower)Battle.Place(host, TurretType.Firethrower, 2, 0);
        turret.ApplyBooster(Node());
        var at = turret.Transform.Position;
        var near = Bug(host, at + new Vector3(0f, 0f, 1.5f));
        var beyond = Bug(host, at + new Vector3(0f, 0f, 1.5f + 3.4f));
        Assert.True(Vector3.Distance(beyond.Transform.Position, at) > turret.FlameReach + 1f);
        var hits = CountHits(near, beyond);

        host.StepSeconds(3f);

        Assert.True(hits[0] > 0);
        Assert.True(hits[1] > 0);
    }

    // A projectile whose flight ends without a hit goes back to its pool with its chain and its hooks dropped,
    // so the same object taken again for an ordinary shot jumps nowhere.
    [Fact]
    public void A_reused_pooled_projectile_carries_no_old_chain()
    {
        using var host = Battle.Start();
        var turret = (SimpleShootingTurret)Battle.Place(host, TurretType.Machinegun, 0, 0);
        turret.ApplyBooster(Node());
        turret.ApplyBooster(Node());
        var node = (RicochetNode)turret.CurrentBoosters[0];
        var far = new Vector3(0f, 0f, 25f);
        var a = Bug(host, far);
        var b = Bug(host, far + new Vector3(1.5f, 0f, 0f));
        var shot = (ProjectileBase)turret.CreateProjectile(far + new Vector3(0f, 3f, 0f))!;
        node.SubscribeProjectile(shot);

        node.PerformRicochetAttack(a.GetComponent<CapsuleCollider>()!, shot);
        var chain = Assert.Single(node.chains);
        Assert.Equal(1, chain.count);
        var jump = chain.projectiles[^1];
        Assert.NotSame(shot, jump);
        Assert.True(jump.IsRicochet);

        shot.ReturnToPool();
        jump.ReturnToPool();

        Assert.Empty(node.chains);
        Assert.Null(jump.OnHitAction);
        Assert.Null(jump.OnReturnedAction);
        // The pool hands out the oldest idle object first: draw until the jump comes round again.
        ProjectileBase reused;
        var draws = 0;
        do
        {
            reused = (ProjectileBase)turret.CreateProjectile(far + new Vector3(0f, 3f, 0f))!;
        }
        while (!ReferenceEquals(reused, jump) && ++draws < 500);

        Assert.Same(jump, reused);
        Assert.Null(reused.OnHitAction);
        reused.OnHit(b.GetComponent<CapsuleCollider>()!);
        Assert.Empty(node.chains);
    }

    // A jump whose bug is gone flies on and goes back to its pool by itself, like any shot, leaving no chain behind.
    [Fact]
    public void A_jump_that_misses_returns_to_its_pool_by_itself()
    {
        using var host = Battle.Start();
        var turret = (SimpleShootingTurret)Battle.Place(host, TurretType.Machinegun, 0, 0);
        turret.ApplyBooster(Node());
        turret.ApplyBooster(Node());
        var node = (RicochetNode)turret.CurrentBoosters[0];
        var far = new Vector3(0f, 0f, 25f);
        var a = Bug(host, far);
        var b = Bug(host, far + new Vector3(2f, 0f, 0f));
        var shot = (ProjectileBase)turret.CreateProjectile(far + new Vector3(0f, 3f, 0f))!;
        node.SubscribeProjectile(shot);
        node.PerformRicochetAttack(a.GetComponent<CapsuleCollider>()!, shot);
        var jump = Assert.Single(node.chains).projectiles[^1];
        shot.ReturnToPool();
        b.SceneObject.SetActive(false);

        host.StepSeconds(3f);

        Assert.False(jump.SceneObject.ActiveSelf);
        Assert.Empty(node.chains);
    }

    // A beam or bolt hit adds the nearest bugs as targets, up to the jump count; one already targeted is skipped but still counts.
    [Theory]
    [InlineData(1, false, new[] { 1 })]
    [InlineData(2, false, new[] { 1, 2 })]
    [InlineData(2, true, new[] { 2 })]
    public void Laser_and_tesla_hits_add_the_nearest_untargeted_bugs(int jumps, bool nearestTargeted, int[] addedIndices)
    {
        using var host = Battle.Start();
        var node = Node();
        node.maxRicochetCount = jumps;
        var far = new Vector3(0f, 0f, 25f);
        var bugs = new[]
        {
            Bug(host, far),
            Bug(host, far + new Vector3(1f, 0f, 0f)),
            Bug(host, far + new Vector3(-1.8f, 0f, 0f)),
            Bug(host, far + new Vector3(0f, 0f, 2.6f)),
        };
        host.Step();
        var targets = new List<EnemyCore> { bugs[0] };
        if (nearestTargeted)
        {
            targets.Add(bugs[1]);
        }

        var added = new List<EnemyCore>();
        node.TryAddRicochetTarget(bugs[0], targets, added.Add);

        var expected = new List<EnemyCore>();
        foreach (var i in addedIndices)
        {
            expected.Add(bugs[i]);
        }

        Assert.Equal(expected, added);
    }

    // Of two bugs as near as each other, the beam takes on the one that came first, on either side.
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_beam_hit_takes_the_earlier_of_two_equally_near_bugs(float side)
    {
        using var host = Battle.Start();
        var node = Node();
        var far = new Vector3(0f, 0f, 25f);
        var bugs = new[]
        {
            Bug(host, far),
            Bug(host, far + new Vector3(side, 0f, 0f)),
            Bug(host, far + new Vector3(-side, 0f, 0f)),
            Bug(host, far + new Vector3(0f, 0f, 1.5f)),
        };
        host.Step();
        var added = new List<EnemyCore>();

        node.TryAddRicochetTarget(bugs[0], new List<EnemyCore> { bugs[0] }, added.Add);

        Assert.Equal(new[] { bugs[1] }, added);
    }
}
