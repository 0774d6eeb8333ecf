using System.Collections.Generic;
using Swarmline.Game.Combat;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Progression;

namespace Swarmline.Game.Autoplay;

/// <summary>Counts, over one level, the coins paid and the station's hit points each bug kind took.</summary>
internal sealed class LevelTally
{
    // Kind × 2, plus 1 for the boss form; filled once per kind, so hits allocate nothing.
    private readonly Dictionary<int, float> damageByKind = new();
    private DamageableComponent? station;

    public int CoinsEarned { get; private set; }

    public void Begin(Station? target)
    {
        End();
        CoinsEarned = 0;
        damageByKind.Clear();
        CurrencyManager.OnCurrencyAdd += OnCurrencyAdd;
        station = target?.Damageable;
        if (station is not null)
        {
            station.OnDamageTaken += OnStationHit;
        }
    }

    public void End()
    {
        CurrencyManager.OnCurrencyAdd -= OnCurrencyAdd;
        if (station is not null)
        {
            station.OnDamageTaken -= OnStationHit;
            station = null;
        }
    }

    /// <summary>The kind that took most hit points ("Rhino", "Rhino boss"), or <see cref="LevelResult.NoDamage"/>.</summary>
    public string MostDamage()
    {
        var best = -1;
        var most = 0f;
        foreach (var (key, damage) in damageByKind)
        {
            if (damage > most || (damage == most && best >= 0 && key < best))
            {
                best = key;
                most = damage;
            }
        }

        if (best < 0)
        {
            return LevelResult.NoDamage;
        }

        var kind = ((EnemyConfigBase.EnemyType)(best / 2)).ToString();
        return best % 2 == 1 ? kind + " boss" : kind;
    }

    private void OnCurrencyAdd(CurrencyManager.CurrencyType type, int amount)
    {
        if (type == CurrencyManager.CurrencyType.Coins)
        {
            CoinsEarned += amount;
        }
    }

    private void OnStationHit(float damage, IAttacker? sender)
    {
        if (sender is not EnemyCore enemy || damage <= 0f)
        {
            return;
        }

        var key = (int)enemy.MyType * 2 + (enemy.IsBoss ? 1 : 0);
        damageByKind[key] = damageByKind.GetValueOrDefault(key) + damage;
    }
}
