using System.Numerics;
using Swarmline.Game.Combat;
using Swarmline.Game.Config;
using Swarmline.Game.Services;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Physics;
using Xunit;

namespace Swarmline.Game.Tests.Combat;

public class ExplosionTests
{
    private const EnemyConfigBase.EnemyType Bug = EnemyConfigBase.EnemyType.Rhino;

    // An explosion deals its full damage once to every damageable object inside it, however many of its volumes it covers, centre or rim; outside nothing is hit.
    [Fact]
    public void An_explosion_hits_an_enemy_with_two_volumes_once()
    {
        using var host = Battle.Start();
        var owner = (IAttacker)Battle.Place(host, TurretCardConfigBase.TurretType.Machinegun, 0, 0);
        var centre = new Vector3(0f, 0f, 6f);
        var twoVolumes = Battle.StillEnemy(host, Bug, centre);
        var second = host.World.CreateObject("Second Volume", twoVolumes.SceneObject);
        second.Layer = GameLayers.Enemy;
        second.Transform.LocalPosition = new Vector3(0f, 0.3f, 0.4f);
        second.AddComponent<SphereCollider>().Radius = 0.3f;
        var rim = Battle.StillEnemy(host, Bug, centre + new Vector3(1.7f, 0f, 0f));
        var outside = Battle.StillEnemy(host, Bug, centre + new Vector3(-3.5f, 0f, 0f));
        host.Step();
        var hits = 0;
        twoVolumes.Damageable!.OnDamageTaken += (_, _) => hits++;
        var health = (twoVolumes.Health, rim.Health, outside.Health);

        ExplosionUtility.Explode(centre, 2f, 10f, GameLayers.Mask(GameLayers.Enemy), owner);

        Assert.Equal(1, hits);
        Assert.Equal(health.Item1 - 10f, twoVolumes.Health);
        Assert.Equal(health.Item2 - 10f, rim.Health);
        Assert.Equal(health.Item3, outside.Health);
    }

    // A trap tower whose hit points run out blows up the enemies within its range and leaves its cell free for the next turret.
    [Fact]
    public void A_trap_tower_death_hurts_the_enemies_around_it_and_frees_its_cell()
    {
        using var host = Battle.Start();
        var tower = (TrapTower)Battle.Place(host, TurretCardConfigBase.TurretType.TowerTrap, 2, 2);
        var at = tower.Transform.Position;
        var inside = Battle.StillEnemy(host, Bug, at + new Vector3(0f, 0f, tower.explosionRadius - 0.6f));
        var beyond = Battle.StillEnemy(host, Bug, at + new Vector3(0f, 0f, tower.explosionRadius + 1.5f));
        host.Step();
        var before = (inside.Health, beyond.Health);

        tower.TakeDamage(tower.MaxHp + 1f, null);
        host.Step();

        Assert.False(tower.IsAlive);
        Assert.True(inside.IsDead || inside.Health <= before.Item1 - tower.damage);
        Assert.Equal(before.Item2, beyond.Health);
        Assert.False(Battle.Grid.IsCellOccupied(Battle.Cell(2, 2)));
        var next = Battle.Place(host, TurretCardConfigBase.TurretType.Machinegun, 2, 2);
        Assert.True(next.WasPlaced);
    }

    // An acid orb bursts on the enemy it was lobbed at and leaves a puddle on the ground under it; a bug that walks into the puddle starts to corrode.
    [Fact]
    public void An_acid_orb_leaves_a_puddle_that_puts_its_effect_on_enemies_entering_it()
    {
        using var host = Battle.Start();
        var acid = (ShootingTurretBase)Battle.Place(host, TurretCardConfigBase.TurretType.Acid, 0, 0);
        var target = Battle.StillEnemy(host, Bug, new Vector3(3.5f, 0f, 9f));
        host.Step();
        var orb = (Orb)GameHost.Gameplay.ObjectsPool!.GetFromPool(ObjectPool.PoolObjectType.AcidOrb, acid.Transform.Position + new Vector3(0f, 1f, 0f))!;
        orb.Transform.SetParent(null);
        var toward = Vector3.Normalize(target.Transform.Position - orb.Transform.Position);
        orb.Init(acid, target, Vector3.Normalize(new Vector3(toward.X, 0.7f, toward.Z)));

        Assert.True(host.StepUntil(() => !orb.SceneObject.ActiveSelf, 300));
        var puddle = host.World.FindObjectOfType<EffectsApplyerTrigger>();
        Assert.NotNull(puddle);
        Assert.Equal(0f, puddle!.Transform.Position.Y);
        Assert.True(Vector3.Distance(puddle.Transform.Position, new Vector3(3.5f, 0f, 9f)) < 0.5f);
        Assert.Same(acid, puddle.Owner);

        var walker = Battle.StillEnemy(host, Bug, puddle.Transform.Position + new Vector3(0f, 0f, 0.3f));
        host.Step(3);

        Assert.True(walker.StatusController!.HasEffect(StatusEffectData.StatusEffectType.TickingDamage));
    }
}
