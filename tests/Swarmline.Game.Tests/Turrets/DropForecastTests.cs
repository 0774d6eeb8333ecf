/*
 * Holds the previews of DropForecast against what really happens to a turret. Each success test
 * asks for a forecast, compares Before with the untouched turret, carries out the merge or booster
 * for real and compares After with the result. That order matters, since the real change alters
 * the stats that Before describes. The last test walks one forecast object through the refusals.
 */
using Swarmline.Game.Boosters;
using Swarmline.Game.Config;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.Turrets;
using Xunit;
using TurretType = Swarmline.Game.Config.TurretCardConfigBase.TurretType;

namespace Swarmline.Game.Tests.Turrets;

public class DropForecastTests
{
    /// <summary>
    /// Finds a booster by its card id in the loaded config; an unknown id throws, so a renamed card
    /// fails with its name.
    /// </summary>
    private static BoosterCardConfig Booster(string id)
    {
        foreach (var card in CardsConfig.Instance!.BoosterCards)
        {
            if (card.Id == id)
            {
                return (BoosterCardConfig)card;
            }
        }

        throw new System.InvalidOperationException("No booster " + id);
    }

    /// <summary>
    /// Reads the stats in the order of DropForecast.Shown, so the array can be compared element by
    /// element with Before and After.
    /// </summary>
    private static float[] StatsOf(TurretBase turret)
    {
        var values = new float[DropForecast.Shown.Length];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = turret.GetStatValue(DropForecast.Shown[i]);
        }

        return values;
    }

    // A merge preview promises the stats the partner has once the dragged turret is dropped on it.
    [Theory]
    [InlineData(TurretType.Machinegun, 0)]
    [InlineData(TurretType.Laser, 1)]
    [InlineData(TurretType.TowerShield, 0)]
    public void The_merge_preview_shows_the_stats_the_partner_has_after_the_merge(TurretType type, int level)
    {
        using var host = Battle.Start();
        var partner = Battle.Stand(host, type, 1, 0);
        var dragged = Battle.Stand(host, type, 3, 0);
        host.Step();
        partner.SetLevel(level);
        dragged.SetLevel(level);
        var forecast = new DropForecast();

        Assert.True(forecast.ForMerge(dragged, partner));
        Assert.Equal(StatsOf(partner), forecast.Before);

        // Dropping on cell (1, 0), where the partner stands, performs the real merge; the partner
        // stays and gains the level, from 1 to 2 in the laser case.
        Battle.DragTurret(host, dragged, Battle.Cell(1, 0));
        host.StepSeconds(0.5f);

        Assert.Equal(level + 1, partner.CurrentLvl);
        Assert.Equal(StatsOf(partner), forecast.After);
        // Without this, a forecast and a merge that both changed nothing would pass.
        Assert.NotEqual(forecast.Before, forecast.After);
    }

    // A booster preview promises the stats the turret has once the booster is dropped, for a first copy
    // and for one that stacks on a copy it carries; looking leaves the turret as it was, hit points included.
    [Theory]
    [InlineData("card_impact_core", 0)]
    [InlineData("card_impact_core", 2)]
    [InlineData("card_range_amplifier", 1)]
    [InlineData("card_hypercoil", 0)]
    [InlineData("card_hypercoil", 1)]
    [InlineData("card_armor_matrix", 1)]
    [InlineData("card_double_tap", 0)]
    public void The_booster_preview_shows_the_stats_after_the_drop_and_changes_nothing(string id, int carried)
    {
        using var host = Battle.Start();
        var turret = Battle.Stand(host, TurretType.Laser, 2, 0);
        host.Step();
        var booster = Booster(id);
        // Copies carried beforehand make the preview one of stacking: with carried at 2, it
        // describes the third copy.
        for (var i = 0; i < carried; i++)
        {
            turret.ApplyBooster(booster);
        }

        // At half hit points, a preview that refilled or rescaled them would show up in the
        // comparison below; at full it could go unnoticed.
        turret.UpdateHp(turret.MaxHp * 0.5f);
        var hp = turret.CurrentHp;
        var before = StatsOf(turret);
        var forecast = new DropForecast();

        Assert.True(forecast.ForBooster(booster, turret));
        Assert.Equal(before, StatsOf(turret));
        Assert.Equal(hp, turret.CurrentHp);
        Assert.Equal(before, forecast.Before);

        turret.ApplyBooster(booster);
        Assert.Equal(StatsOf(turret), forecast.After);
        Assert.NotEqual(forecast.Before, forecast.After);
    }

    // A refused target names its reason and promises no change.
    [Fact]
    public void A_refused_target_says_why()
    {
        using var host = Battle.Start();
        var machinegun = Battle.Stand(host, TurretType.Machinegun, 0, 0);
        var laser = Battle.Stand(host, TurretType.Laser, 1, 0);
        var shield = Battle.Stand(host, TurretType.TowerShield, 2, 0);
        var other = Battle.Stand(host, TurretType.Machinegun, 3, 0);
        host.Step();
        var forecast = new DropForecast();

        Assert.False(forecast.ForMerge(laser, machinegun));
        Assert.Equal(TurretBase.RefusedOtherKind, forecast.Refusal);
        Assert.Equal(forecast.Before, forecast.After);

        // Same kind now, but the levels differ, so the refusal has to change from kind to level.
        other.SetLevel(1);
        Assert.False(forecast.ForMerge(machinegun, other));
        Assert.Equal(TurretBase.RefusedOtherLevel, forecast.Refusal);

        // Both turrets go to the top level, so kind and level match and only the lack of a higher
        // level is left to refuse the merge.
        var top = other.turretConfig!.TotalLvlsAmount;
        other.SetLevel(top);
        machinegun.SetLevel(top);
        Assert.False(forecast.ForMerge(machinegun, other));
        Assert.Equal(TurretBase.RefusedTopLevel, forecast.Refusal);

        // The same shield refuses one booster and accepts the next, so the refusal depends on the
        // pairing and not on the turret alone.
        Assert.False(forecast.ForBooster(Booster("card_impact_core"), shield));
        Assert.Equal(DropForecast.RefusedDefenceOnly, forecast.Refusal);
        Assert.True(forecast.ForBooster(Booster("card_armor_matrix"), shield));
    }
}
