/*
 * Plays a catalogue booster from a hand slot onto a placed machine gun and compares the named stat
 * before and after. The expected factor is read from the card itself, so a retuned booster still
 * passes while its factor stays above 1.
 */
using System.Linq;
using Swarmline.Game.Boosters;
using Swarmline.Game.Config;
using Swarmline.Game.Grid;
using Swarmline.Game.Tests.Support;
using Xunit;
using StatType = Swarmline.Game.Config.TurretCardConfigBase.StatType;
using TurretType = Swarmline.Game.Config.TurretCardConfigBase.TurretType;

namespace Swarmline.Game.Tests.Boosters;

public class ShippedBoosterTests
{
    // The boosters a new save unlocks, dragged from the hand onto a placed gun, raise the stat they name by their shipped factor.
    [Theory]
    [InlineData("card_impact_core", StatType.Damage)]
    [InlineData("card_range_amplifier", StatType.Range)]
    [InlineData("card_armor_matrix", StatType.Hp)]
    public void A_first_fill_booster_dropped_on_a_turret_raises_its_stat(string id, StatType stat)
    {
        using var host = Battle.Start();
        var turret = Battle.Place(host, TurretType.Machinegun, 1, 1);
        var before = turret.GetStatValue(stat);
        var card = (BoosterCardConfig)CardsConfig.Instance!.BoosterCards.Single(c => c.Id == id);
        // A card type without an arm here gets 0, which fails the check that the factor exceeds 1.
        var factor = card switch
        {
            ImpactCore c => c.damageMultiplier,
            RangeAmplifier c => c.rangeMultiplier,
            ArmorMatrix c => c.hpMultiplier,
            _ => 0f,
        };
        var slot = Battle.Slot(2);
        slot.SetUpCard(card);

        Battle.DragCard(host, slot, Battle.Cell(1, 1));
        host.StepSeconds(BoosterPrefab.ApplyTime + 0.5f);

        Assert.Single(turret.CurrentBoosters);
        Assert.True(slot.IsFree);
        Assert.True(factor > 1f);
        Assert.Equal(before * factor, turret.GetStatValue(stat), 1);
        // ArmorMatrix raises the maximum, so current health has to rise with it for the gun to
        // stay full.
        Assert.Equal(turret.MaxHp, turret.CurrentHp);
    }
}
