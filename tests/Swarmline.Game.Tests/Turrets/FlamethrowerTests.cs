using System;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Mathematics;
using Xunit;

namespace Swarmline.Game.Tests.Turrets;

public class FlamethrowerTests
{
    // The flame reaches every bug inside its cone and reach; a bug beside the cone or past the
    // reach is left alone.
    [Fact]
    public void The_flame_reaches_the_bugs_in_its_cone_and_no_others()
    {
        using var host = Battle.Start();
        var turret = (TurretFirethrower)Battle.Place(host, TurretCardConfigBase.TurretType.Firethrower, 2, 0);
        turret.turretConfig!.TurretStats.TargetsAmount.BasicValue = 2f;
        var at = turret.Transform.Position;
        var reach = turret.FlameReach;
        var side = 28f * MathUtil.Deg2Rad;

        // The gun aims between the two nearest bugs, so each stands off its aim, inside the cone.
        var left = Bug(host, at + new Vector3(-MathF.Sin(side), 0f, MathF.Cos(side)) * 0.6f * reach);
        var right = Bug(host, at + new Vector3(MathF.Sin(side), 0f, MathF.Cos(side)) * 0.6f * reach);
        var beside = Bug(host, at + new Vector3(-0.8f * reach, 0f, 0f));
        var beyond = Bug(host, at + new Vector3(0f, 0f, reach + 1.5f));
        var enemies = new[] { left, right, beside, beyond };
        var hits = new int[enemies.Length];
        turret.OnEnemyHit += e => hits[Array.IndexOf(enemies, e)]++;

        host.StepSeconds(3f);

        Assert.True(hits[0] > 0, "the bug left of the aim was not reached");
        Assert.True(hits[1] > 0, "the bug right of the aim was not reached");
        Assert.Equal(0, hits[2]);
        Assert.Equal(0, hits[3]);
    }

    private static EnemyCore Bug(Platform.Tests.Support.TestHost host, Vector3 at)
    {
        var enemy = Battle.StillEnemy(host, EnemyConfigBase.EnemyType.Ant, at);
        enemy.Health = 1e6f;
        return enemy;
    }
}
