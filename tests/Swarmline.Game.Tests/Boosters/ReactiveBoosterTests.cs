using System.Linq;
using System.Numerics;
using Swarmline.Game.Boosters;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.Turrets;
using Xunit;
using Kind = Swarmline.Game.Config.EnemyConfigBase.EnemyType;
using TurretType = Swarmline.Game.Config.TurretCardConfigBase.TurretType;

namespace Swarmline.Game.Tests.Boosters;

public class ReactiveBoosterTests
{
    /// <summary>Far beyond every turret's range, so only the test kills it.</summary>
    private static readonly Vector3 OutOfReach = new(0f, 0f, 30f);

    private static BoosterCardConfig Shipped(string id) => (BoosterCardConfig)CardsConfig.Instance!.BoosterCards.Single(c => c.Id == id);

    private static EnemyCore Bug(Platform.Tests.Support.TestHost host, Vector3 at, float health = 5f)
    {
        var enemy = Battle.StillEnemy(host, Kind.Rhino, at);
        host.Step();
        enemy.Health = health;
        return enemy;
    }

    // Two Blast Chips stack into one of level 1 whose radius and damage are 1.1 times the first; each kill by the turret sets off one blast.
    [Fact]
    public void Two_blast_chips_make_one_level_one_booster_and_one_blast_per_kill()
    {
        using var host = Battle.Start();
        var turret = (ShootingTurretBase)Battle.Place(host, TurretType.Machinegun, 1, 1);
        var asset = new BlastChip { Id = "card_test_blast", explosionRadius = 2f, explosionDamage = 10f };
        turret.ApplyBooster(asset);
        turret.ApplyBooster(asset);
        var first = Bug(host, OutOfReach);
        var near = HitCounter.Place(host, OutOfReach + new Vector3(2.1f, 0.3f, 0f), GameLayers.Enemy, 0.1f);
        var beyond = HitCounter.Place(host, OutOfReach + new Vector3(2.4f, 0.3f, 0f), GameLayers.Enemy, 0.1f);

        first.TakeDamage(100f, turret);

        var blast = (BlastChip)Assert.Single(turret.CurrentBoosters);
        Assert.Equal(1, blast.CurrentBoosterLvl);
        Assert.Equal(2.2f, blast.explosionRadius, 4);
        Assert.Equal(11f, blast.explosionDamage, 4);
        Assert.Equal(new[] { 11f }, near.Hits.Select(h => h.Damage));
        Assert.Empty(beyond.Hits);

        Bug(host, OutOfReach).TakeDamage(100f, turret);
        Assert.Equal(2, near.Hits.Count);
    }

    // A Self-Repair Chip of 5 percent on a turret of 200 maximum hit points heals 10 per kill, never past the maximum.
    [Theory]
    [InlineData(150f, 160f)]
    [InlineData(195f, 200f)]
    public void Self_repair_heals_five_percent_of_the_maximum_per_kill(float before, float after)
    {
        using var host = Battle.Start();
        var turret = (ShootingTurretBase)Battle.Place(host, TurretType.Machinegun, 1, 1);
        var hp = turret.stats!.Hp;
        hp.PrimaryValue = hp.BasicValue = 200f;
        hp.LevelMultipliers = new[] { 1f, 1f, 1f };
        turret.ApplyBooster(new SelfRepairChip { Id = "card_test_repair", healHpPercentage = 5f });
        Assert.Equal(200f, turret.MaxHp);
        turret.UpdateHp(before);

        Bug(host, OutOfReach).TakeDamage(100f, turret);

        Assert.Equal(after, turret.CurrentHp, 3);
    }

    // With a kill chance of 1 every bug a machine gun's bullets reach dies at the first hit, however tough, and pays the turret's kill.
    [Fact]
    public void Elimination_with_chance_one_kills_every_bug_a_machine_gun_hits_and_pays()
    {
        using var host = Battle.Start();
        var turret = (SimpleShootingTurret)Battle.Place(host, TurretType.Machinegun, 2, 0);
        turret.ApplyBooster(new EliminationChip { Id = "card_test_elimination", killChance = 1f });
        var at = turret.Transform.Position;
        var bugs = new[] { Bug(host, at + new Vector3(0.4f, 0f, 2.2f), 1e6f), Bug(host, at + new Vector3(-0.4f, 0f, 2.6f), 1e6f) };
        var coins = (int)CurrencyManager.Coins;

        Assert.True(host.StepUntil(() => bugs.All(b => b.IsDead), 60 * 6));

        Assert.True(CurrencyManager.Coins > coins);
        Assert.Equal(2, GameHost.Enemies.DiedEnemies.Count(e => bugs.Contains(e)));
    }

    // The flamethrower has no hook for the chip: it carries it and its bugs burn as usual, none dies outright.
    [Fact]
    public void Elimination_does_nothing_on_a_flamethrower()
    {
        using var host = Battle.Start();
        var turret = Battle.Place(host, TurretType.Firethrower, 2, 0);
        turret.ApplyBooster(new EliminationChip { Id = "card_test_elimination", killChance = 1f });
        var bug = Bug(host, turret.Transform.Position + new Vector3(0f, 0f, 1.5f), 1e6f);

        host.StepSeconds(3f);

        Assert.Single(turret.CurrentBoosters);
        Assert.False(bug.IsDead);
        Assert.True(bug.Health < 1e6f);
    }

    // Each kill starts the boost's time again; the pause returns to its designer value one duration after the last kill,
    // and an Impact Core on the same turret keeps its damage through it all.
    [Fact]
    public void Momentum_restarts_on_each_kill_and_its_end_leaves_other_boosters_alone()
    {
        using var host = Battle.Start();
        var turret = (ShootingTurretBase)Battle.Place(host, TurretType.Machinegun, 1, 1);
        var s = turret.stats!;
        turret.ApplyBooster(new ImpactCore { Id = "card_test_impact" });
        turret.ApplyBooster(new MomentumCore { Id = "card_test_momentum", pauseBeetwenAttacksMult = 0.5f, duration = 1f });
        var momentum = (MomentumCore)turret.CurrentBoosters[1];
        Assert.Equal(s.PauseBeetwenAttacks.PrimaryValue, s.PauseBeetwenAttacks.BasicValue);

        // Kills reported straight to the turret: a paid kill would fill the bar and pause the game for the lottery.
        turret.OnKill(Bug(host, OutOfReach));
        Assert.True(momentum.IsBoosting);
        Assert.Equal(0.5f * s.PauseBeetwenAttacks.PrimaryValue, s.PauseBeetwenAttacks.BasicValue, 4);
        host.StepSeconds(0.7f);
        turret.OnKill(Bug(host, OutOfReach + new Vector3(1f, 0f, 0f)));
        host.StepSeconds(0.7f);

        Assert.True(momentum.IsBoosting);
        Assert.Equal(0.5f * s.PauseBeetwenAttacks.PrimaryValue, s.PauseBeetwenAttacks.BasicValue, 4);

        host.StepSeconds(0.5f);

        Assert.False(momentum.IsBoosting);
        Assert.Equal(s.PauseBeetwenAttacks.PrimaryValue, s.PauseBeetwenAttacks.BasicValue);
        Assert.Equal(1.2f * s.Damage.PrimaryValue, s.Damage.BasicValue, 4);
    }

    // A bug next to a shielded tower does not attack it; the same bug hits an unshielded tower. The shield also stops the hit flashes.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stealth_shielded_turret_is_not_attacked_and_does_not_flash(bool shielded)
    {
        using var host = Battle.Start();
        var tower = Battle.Place(host, TurretType.TowerShield, 2, 1);
        if (shielded)
        {
            tower.ApplyBooster(Shipped("card_stealth_shield"));
        }

        var bug = Bug(host, tower.Transform.Position + new Vector3(0f, 0f, 0.7f), 1e6f);
        Assert.True(bug.GetAttackRadius() > 0f);

        host.StepSeconds(3f);

        Assert.Equal(shielded, tower.CurrentHp == tower.MaxHp);
        Assert.Equal(!shielded, tower.Damageable!.FeedbackEnabled);
    }

    // Taking the shield off shows the turret again: its own materials and layer come back, and it flashes when hit.
    [Fact]
    public void Removing_the_stealth_shield_restores_the_turret()
    {
        using var host = Battle.Start();
        var tower = Battle.Place(host, TurretType.TowerShield, 2, 1);
        var renderer = tower.GetComponentInChildren<Platform.Rendering.MeshRenderer>()!;
        var materials = renderer.SharedMaterials;
        tower.ApplyBooster(Shipped("card_stealth_shield"));
        tower.ApplyBooster(Shipped("card_stealth_shield"));
        Assert.NotEqual(GameLayers.Turret, tower.SceneObject.Layer);
        Assert.NotSame(materials[0], renderer.SharedMaterials[0]);

        tower.RemoveBooster();

        Assert.Empty(tower.CurrentBoosters);
        Assert.Equal(GameLayers.Turret, tower.SceneObject.Layer);
        Assert.Same(materials[0], renderer.SharedMaterials[0]);
        Assert.True(tower.Damageable!.FeedbackEnabled);
    }
}
