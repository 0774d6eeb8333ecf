using Swarmline.Game.Boosters;
using Swarmline.Game.Config;
using Swarmline.Game.Grid;

namespace Swarmline.Game.Turrets;

/// <summary>
/// What a drop onto a turret would do to its damage, reload, range and health, or why the turret
/// refuses it. The "after" values come from the code that applies the drop: a merge reads the stats
/// at the next level, a stat booster is laid on the turret and taken off again.
/// </summary>
public sealed class DropForecast
{
    public const string RefusedAttackOnly = "Attack boosters only";

    public const string RefusedDefenceOnly = "Defence boosters only";

    /// <summary>The stats shown, in order.</summary>
    public static readonly TurretCardConfigBase.StatType[] Shown =
    {
        TurretCardConfigBase.StatType.Damage,
        TurretCardConfigBase.StatType.PauseBeetwenAttacks,
        TurretCardConfigBase.StatType.Range,
        TurretCardConfigBase.StatType.Hp,
    };

    public readonly float[] Before = new float[4];

    public readonly float[] After = new float[4];

    /// <summary>Why the drop is refused; none when it would be taken.</summary>
    public string? Refusal { get; private set; }

    /// <summary>Whether a larger value of <paramref name="type"/> is better (the pause between attacks is better short).</summary>
    public static bool HigherIsBetter(TurretCardConfigBase.StatType type) => type != TurretCardConfigBase.StatType.PauseBeetwenAttacks;

    /// <summary>The dragged turret merged into <paramref name="target"/>. False when refused.</summary>
    public bool ForMerge(TurretBase dragged, TurretBase target)
    {
        ReadBefore(target);
        Refusal = dragged.MergeRefusal(target);
        for (var i = 0; i < Shown.Length; i++)
        {
            After[i] = Refusal is null ? target.GetStatValueAt(Shown[i], target.CurrentLvl + 1) : Before[i];
        }

        return Refusal is null;
    }

    /// <summary><paramref name="booster"/> dropped on <paramref name="target"/>. False when refused.</summary>
    public bool ForBooster(BoosterCardConfig booster, TurretBase target)
    {
        ReadBefore(target);
        Refusal = BoosterPrefab.Fits(booster.TypeOfCard, target) ? null : RefusalOf(target);
        if (Refusal is null && booster is StatBooster stat)
        {
            stat.ForecastOn(target, Shown, After);
        }
        else
        {
            Before.CopyTo(After, 0);
        }

        return Refusal is null;
    }

    private static string RefusalOf(TurretBase target) =>
        target.TypeOfCard == CardConfigBase.CardType.Defend ? RefusedDefenceOnly : RefusedAttackOnly;

    private void ReadBefore(TurretBase target)
    {
        for (var i = 0; i < Shown.Length; i++)
        {
            Before[i] = target.GetStatValue(Shown[i]);
        }
    }
}
