using System;
using System.Globalization;
using Swarmline.Game.Combat;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Progression;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Flow;

/// <summary>
/// The figures of the level being played, for the report after it: damage and kills per turret,
/// the station's hit points sampled on game time, coins earned and spent, and the station's damage
/// by wave and bug kind. Everything lives in arrays made once, so recording allocates nothing.
/// </summary>
public sealed partial class LevelStatsRecorder : Singleton<LevelStatsRecorder>
{
    /// <summary>Turrets remembered per level; later ones go uncounted.</summary>
    public const int MaxTurrets = 64;

    /// <summary>Samples of the station's hit points kept; when full, every other one goes and the spacing doubles.</summary>
    public const int MaxSamples = 128;

    /// <summary>Seconds of game time between two samples at the start of a level.</summary>
    public const float FirstSampleSeconds = 1f;

    /// <summary>Waves told apart in the station's damage; later ones count with the last.</summary>
    public const int MaxWaves = 16;

    private static readonly EnemyConfigBase.EnemyType[] KindsInOrder = Enum.GetValues<EnemyConfigBase.EnemyType>();

    private readonly TurretRecord[] turrets = new TurretRecord[MaxTurrets];
    private readonly float[] samples = new float[MaxSamples];
    private readonly float[] stationDamage = new float[MaxWaves * KindsInOrder.Length];
    private float sampleSeconds = FirstSampleSeconds;
    private float sinceSample;
    private int lastCoins;
    private Action? levelStarted;
    private Action<CurrencyManager.CurrencyType, int>? coinsAdded;
    private Action<CurrencyManager.CurrencyType>? coinsChanged;

    /// <summary>From the level's start to its end.</summary>
    public bool Recording { get; private set; }

    public int TurretCount { get; private set; }

    /// <summary>Damage bugs took from no turret (the station's own guns count as turrets).</summary>
    public float OtherDamage { get; private set; }

    public int SampleCount { get; private set; }

    public int CoinsEarned { get; private set; }

    public int CoinsSpent { get; private set; }

    /// <summary>Hit points the station lost in the level.</summary>
    public float StationDamageTotal { get; private set; }

    public ref readonly TurretRecord GetTurret(int index) => ref turrets[index];

    /// <summary>The station's hit points as a share of its maximum, 0 to 1, oldest first.</summary>
    public float GetSample(int index) => samples[index];

    /// <summary>Hit points the station lost to bugs of <paramref name="kind"/> in zero-based wave <paramref name="wave"/>.</summary>
    public float StationDamageBy(int wave, EnemyConfigBase.EnemyType kind)
    {
        var k = Array.IndexOf(KindsInOrder, kind);
        return k < 0 ? 0f : stationDamage[Math.Clamp(wave, 0, MaxWaves - 1) * KindsInOrder.Length + k];
    }

    /// <summary>The wave and bug kind that did most of the station's damage, with its share 0 to 1; false when the station took none.</summary>
    public bool TryFindWorstWave(out int wave, out EnemyConfigBase.EnemyType kind, out float share)
    {
        var best = -1;
        for (var i = 0; i < stationDamage.Length; i++)
        {
            if (stationDamage[i] > 0f && (best < 0 || stationDamage[i] > stationDamage[best]))
            {
                best = i;
            }
        }

        wave = best < 0 ? 0 : best / KindsInOrder.Length;
        kind = best < 0 ? default : KindsInOrder[best % KindsInOrder.Length];
        share = best < 0 || StationDamageTotal <= 0f ? 0f : stationDamage[best] / StationDamageTotal;
        return best >= 0;
    }

    /// <summary>"Wave 6: spiders did 62% of the station's damage", or none when the station took no damage.</summary>
    public string? LossSentence()
    {
        if (!TryFindWorstWave(out var wave, out var kind, out var share))
        {
            return null;
        }

        return string.Format(CultureInfo.InvariantCulture, "Wave {0}: {1} did {2}% of the station's damage", wave + 1, PluralOf(kind), (int)MathF.Round(share * 100f));
    }

    /// <summary>Bug kinds as the report names a group of them.</summary>
    public static string PluralOf(EnemyConfigBase.EnemyType kind) => kind switch
    {
        EnemyConfigBase.EnemyType.Mantis => "mantises",
        EnemyConfigBase.EnemyType.Melee => "brawlers",
        EnemyConfigBase.EnemyType.Spider => "spiders",
        EnemyConfigBase.EnemyType.Toxic => "toxic bugs",
        EnemyConfigBase.EnemyType.Wasp => "wasps",
        EnemyConfigBase.EnemyType.Ant => "ants",
        EnemyConfigBase.EnemyType.Rhino => "rhinos",
        EnemyConfigBase.EnemyType.Scorpio => "scorpions",
        EnemyConfigBase.EnemyType.ToxicMommy => "toxic mothers",
        _ => "training bugs",
    };

    /// <summary>Clears every figure and starts recording; the level's start calls it.</summary>
    public void Begin()
    {
        Array.Clear(turrets);
        Array.Clear(stationDamage);
        TurretCount = 0;
        OtherDamage = 0f;
        SampleCount = 0;
        CoinsEarned = 0;
        CoinsSpent = 0;
        StationDamageTotal = 0f;
        sampleSeconds = FirstSampleSeconds;
        sinceSample = 0f;
        lastCoins = CurrencyManager.Coins;
        Recording = true;
        TakeSample();
    }

    /// <summary>A bug lost <paramref name="dealt"/> hit points to <paramref name="sender"/>.</summary>
    public void BugDamaged(IAttacker? sender, float dealt)
    {
        if (!Recording || dealt <= 0f)
        {
            return;
        }

        var index = sender is TurretBase turret ? IndexOf(turret) : -1;
        if (index < 0)
        {
            OtherDamage += dealt;
            return;
        }

        turrets[index].Damage += dealt;
    }

    /// <summary>A bug died of <paramref name="sender"/>'s damage.</summary>
    public void BugKilled(IAttacker? sender)
    {
        if (Recording && sender is TurretBase turret && IndexOf(turret) is var index and >= 0)
        {
            turrets[index].Kills++;
        }
    }

    /// <summary>The station lost <paramref name="dealt"/> hit points to <paramref name="bug"/> (none: of unknown origin, counted as the first kind).</summary>
    public void StationDamaged(EnemyCore? bug, float dealt)
    {
        if (!Recording || dealt <= 0f)
        {
            return;
        }

        var wave = EnemiesManager.Instance?.Spawner?.currentWave ?? 0;
        var k = bug is null ? 0 : Math.Max(0, Array.IndexOf(KindsInOrder, bug.MyType));
        stationDamage[Math.Clamp(wave, 0, MaxWaves - 1) * KindsInOrder.Length + k] += dealt;
        StationDamageTotal += dealt;
    }

    protected override void Awake()
    {
        if (GameManager.Instance is { } game)
        {
            game.OnLevelStarted += levelStarted = Begin;
        }

        CurrencyManager.OnCurrencyAdd += coinsAdded = OnCoinsAdded;
        CurrencyManager.OnCurrencyChanged += coinsChanged = OnCoinsChanged;
    }

    protected override void OnDestroy()
    {
        if (GameManager.Instance is { } game && levelStarted is not null)
        {
            game.OnLevelStarted -= levelStarted;
        }

        if (coinsAdded is not null && coinsChanged is not null)
        {
            CurrencyManager.OnCurrencyAdd -= coinsAdded;
            CurrencyManager.OnCurrencyChanged -= coinsChanged;
        }
    }

    protected override void Update()
    {
        if (!Recording)
        {
            return;
        }

        if (GameManager.Instance is { } game && (game.IsLevelCompleted || game.IsLevelFailed))
        {
            TakeSample();
            Recording = false;
            return;
        }

        sinceSample += Clock.DeltaTime;
        if (sinceSample >= sampleSeconds)
        {
            sinceSample -= sampleSeconds;
            TakeSample();
        }
    }

    private void TakeSample()
    {
        if (SampleCount == MaxSamples)
        {
            for (var i = 0; i < MaxSamples / 2; i++)
            {
                samples[i] = samples[i * 2];
            }

            SampleCount = MaxSamples / 2;
            sampleSeconds *= 2f;
        }

        var station = GameplayManager.Instance?.Station;
        var max = station?.MaxHp ?? 0f;
        samples[SampleCount++] = max > 0f ? Math.Clamp(station!.Hp / max, 0f, 1f) : 0f;
    }

    private int IndexOf(TurretBase turret)
    {
        for (var i = 0; i < TurretCount; i++)
        {
            if (ReferenceEquals(turrets[i].Turret, turret))
            {
                turrets[i].Level = turret.CurrentLvl;
                return i;
            }
        }

        if (TurretCount == MaxTurrets)
        {
            return -1;
        }

        turrets[TurretCount] = new TurretRecord { Turret = turret, Level = turret.CurrentLvl };
        return TurretCount++;
    }

    private void OnCoinsAdded(CurrencyManager.CurrencyType kind, int amount)
    {
        if (Recording && kind == CurrencyManager.CurrencyType.Coins && amount > 0)
        {
            CoinsEarned += amount;
        }
    }

    private void OnCoinsChanged(CurrencyManager.CurrencyType kind)
    {
        if (kind != CurrencyManager.CurrencyType.Coins)
        {
            return;
        }

        int now = CurrencyManager.Coins;
        if (Recording && now < lastCoins)
        {
            CoinsSpent += lastCoins - now;
        }

        lastCoins = now;
    }
}
