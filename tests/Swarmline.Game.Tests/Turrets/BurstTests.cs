/*
 * Fires one burst from a machinegun turret built from its template and checks when each shot
 * leaves. The test replaces the turret's config with its own burst size and pause, gives it one
 * enemy as target, then collects shot times through AfterShoot while the host steps the clock.
 */
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Turrets;
using Swarmline.Game.Enemies;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.Turrets;
using Xunit;

namespace Swarmline.Game.Tests.Turrets;

public class BurstTests
{
    // With 3 shots a burst and a pause of 1.2 s the shots leave at 0, 0.2 and 0.4 s (half the reload spread over the burst), alternating fire points.
    [Fact]
    public void A_burst_of_three_with_a_pause_of_1_2_fires_at_0_0_2_and_0_4_seconds()
    {
        using var host = GameHost.Boot();
        var card = (SimpleShootingTurretConfig)CardsConfig.Instance!.TurretCards[0].Copy();
        Assert.Equal(TurretCardConfigBase.TurretType.Machinegun, card.TypeOfTurret);
        card.TurretStats.AttacksInBurst.BasicValue = 3f;
        card.TurretStats.PauseBeetwenAttacks.BasicValue = 1.2f;
        // Multipliers of 1 keep the pause at the 1.2 s the expected times are worked out from.
        card.TurretStats.PauseBeetwenAttacks.LevelMultipliers = new[] { 1f, 1f, 1f };
        card.TurretStats.PauseBeetwenAttacks.BaseLevelMultipliers = new[] { 1f };
        var turret = (SimpleShootingTurret)host.World.Instantiate(TurretTemplates.Path(card.TypeOfTurret), Vector3.Zero, Quaternion.Identity)!.GetComponent<TurretBase>()!;
        turret.Config = card;
        var enemy = host.World.CreateObject("Enemy").AddComponent<EnemyCore>();
        enemy.Transform.Position = new Vector3(0f, 0f, 30f);
        host.Step();

        var shots = new List<float>();
        var shootTime = host.World.Clock.Time;
        // Subscribed before Shoot, because the first shot is expected at time 0.
        turret.AfterShoot += _ => shots.Add((float)(host.World.Clock.Time - shootTime));
        turret.Shoot(enemy);
        // One second covers the last shot at 0.4 s and ends before the 1.2 s pause is over.
        host.StepSeconds(1f);

        Assert.Equal(3, shots.Count);
        Assert.Equal(0f, shots[0], 3);
        // Shots are seen only on stepped frames, so each window leaves about 0.02 s for a late
        // one.
        Assert.InRange(shots[1], 0.19f, 0.22f);
        Assert.InRange(shots[2], 0.39f, 0.42f);
        Assert.Equal(3, turret.Shoots);
    }
}
