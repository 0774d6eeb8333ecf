using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Boosters;
using Swarmline.Game.Combat;
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Game.Grid;
using Swarmline.Game.Services;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Turrets;

/// <summary>
/// What every turret on the field shares: its merge level and per-level views, hit points and
/// their bar, the boosters applied to it and its death. Placing, merging and picking up live in
/// the other half of this class.
/// </summary>
public partial class TurretBase : CardPrefabBase
{
    /// <summary>Template path of the effect shown on a merge, with the level before the raise.</summary>
    public const string UpgradeFxPath = "Prefabs/FX/TurretUpgrade_{0}";

    /// <summary>Seconds the merge effect stays.</summary>
    public const float UpgradeFxSeconds = 2f;

    /// <summary>The kind; merging needs equal kinds. Set in the template.</summary>
    public TurretCardConfigBase.TurretType TypeOfTurret;

    /// <summary>Invoked after every level change; kinds hook their view swap here.</summary>
    public Action? OnLevelUpdate;

    protected bool canMerge;
    protected TurretBase? turretToMerge;
    protected TurretViewHolder? myViewHolder;
    protected Collider? collider;
    protected DamageableComponent? damageable;

    /// <summary>Boosters applied, in order; each the turret's own copy. The booster framework appends here.</summary>
    internal readonly List<BoosterCardConfig> activeBoosters = new();

    private TurretLevel[] levels = Array.Empty<TurretLevel>();
    private float currentHp;
    private Action<float, IAttacker?>? takeDamage;

    public CardConfigBase.CardType TypeOfCard => Config.TypeOfCard;

    /// <summary>The card data as a turret card, or none.</summary>
    public TurretCardConfigBase? turretConfig => Config as TurretCardConfigBase;

    public virtual TurretCardConfigBase.Stats? stats => turretConfig?.TurretStats;

    public float CurrentHp => currentHp;

    public IReadOnlyList<BoosterCardConfig> CurrentBoosters => activeBoosters;

    /// <summary>Each stat booster's share in this turret's stats.</summary>
    public StatContributions Contributions { get; } = new();

    public TurretLevel[] Levels
    {
        get => levels;
        protected set => levels = value ?? Array.Empty<TurretLevel>();
    }

    public int CurrentLvl { get; private set; }

    /// <summary>The view entry of the current level, or none.</summary>
    public TurretLevel? CurrentLevelView => CurrentLvl >= 0 && CurrentLvl < levels.Length ? levels[CurrentLvl] : null;

    /// <summary>Coins this turret adds to each kill: the stat at the current level from its own base.</summary>
    public float AdditionalCoinsPerKill => stats is { } s ? GetOwnStatValue(s.AdditionalCoinsPerKill) : 0f;

    /// <summary>Maximum hit points: the current Hp.</summary>
    public float MaxHp => GetStatValue(TurretCardConfigBase.StatType.Hp);

    public TurretViewHolder? ViewHolder => myViewHolder;

    public Collider? OwnCollider => collider;

    /// <summary>How hits reach this turret; boosters switch its flashes off.</summary>
    public DamageableComponent? Damageable => damageable;

    /// <summary>One of the four levelled stats at the current level, upgrades included.</summary>
    public float GetStatValue(TurretCardConfigBase.StatType type) => GetStatValueAt(type, CurrentLvl);

    /// <summary>One of the four levelled stats as it stands at merge <paramref name="level"/>, upgrades and boosters included.</summary>
    public float GetStatValueAt(TurretCardConfigBase.StatType type, int level)
    {
        var config = turretConfig;
        var stat = config?.TurretStats.Get(type);
        return stat is null ? 0f : stat.GetCurrentValue(level, config!.GetBasicLeveledValue(type));
    }

    /// <summary>A stat that scales from its own base value, at the current level.</summary>
    public float GetOwnStatValue(TurretCardConfigBase.Stat stat) => stat.GetCurrentValue(CurrentLvl, stat.BasicValue);

    public void SetLevel(int targetLevel)
    {
        CurrentLvl = targetLevel;
        myViewHolder?.myCanvas.UpdateLevel(targetLevel);
        currentHp = MaxHp;
        OnLevelUpdate?.Invoke();
    }

    /// <summary>Raised on the partner of a merge.</summary>
    public void LevelUp()
    {
        AudioManager.Instance?.PlaySound(AudioManager.SoundType.TurretMerge);
        var fx = World.Instantiate(
            string.Format(System.Globalization.CultureInfo.InvariantCulture, UpgradeFxPath, CurrentLvl),
            Transform.Position + new Vector3(0f, 0.05f, 0f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -85f * Platform.Mathematics.MathUtil.Deg2Rad));
        if (fx is not null)
        {
            fx.AddComponent<AutoDestroy>().Seconds = UpgradeFxSeconds;
        }

        SetLevel(CurrentLvl + 1);
    }

    /// <summary>Shows the view of the current level only.</summary>
    public void UpdateView(TurretLevel[] viewLevels)
    {
        for (var i = 0; i < viewLevels.Length; i++)
        {
            viewLevels[i].View?.SetActive(i == CurrentLvl);
        }
    }

    public void TakeDamage(float damage, IAttacker? sender)
    {
        if (!IsAlive)
        {
            return;
        }

        var mult = stats?.IncomingDamageMult.BasicValue ?? 1f;
        UpdateHp(currentHp - damage * mult);
        if (currentHp <= 0f)
        {
            Die();
        }
    }

    /// <summary>10 damage from nobody; a test entry.</summary>
    public void TakeDamage() => TakeDamage(10f, null);

    public void UpdateHp(float newValue)
    {
        currentHp = newValue;
        myViewHolder?.myCanvas.UpdateHpBar(newValue, MaxHp);
    }

    /// <summary>Heals, keeping hit points between 0 and the maximum at the current level.</summary>
    public void Heal(float amount) => UpdateHp(Math.Clamp(currentHp + amount, 0f, MaxHp));

    /// <summary>Gives the turret its own copy of the booster.</summary>
    public void ApplyBooster(BoosterCardConfig booster)
    {
        var copy = (BoosterCardConfig)booster.Copy();
        copy.ApplyToTurret(this);
    }

    /// <summary>The booster of <paramref name="id"/> this turret carries, or none.</summary>
    public BoosterCardConfig? FindBooster(string id)
    {
        for (var i = 0; i < activeBoosters.Count; i++)
        {
            if (activeBoosters[i].Id == id)
            {
                return activeBoosters[i];
            }
        }

        return null;
    }

    /// <summary>
    /// The turret popup's remove button: takes off the booster applied last, with its effect, its
    /// hooks and its share in the stats; the other boosters keep theirs.
    /// </summary>
    public void RemoveBooster()
    {
        if (activeBoosters.Count > 0)
        {
            RemoveBooster(activeBoosters[^1]);
        }
    }

    /// <summary>Takes <paramref name="booster"/> off this turret; one it does not carry is left alone.</summary>
    public void RemoveBooster(BoosterCardConfig booster)
    {
        if (activeBoosters.Remove(booster))
        {
            booster.RemoveFromTurret(this);
        }
    }

    /// <summary>Whether <see cref="RemoveBooster()"/> has a booster to take off; the popup shows its button only then.</summary>
    public bool HasRemovableBooster => activeBoosters.Count > 0;

    /// <summary>Called once, the first time the turret lands on a cell; the station calls it for its own guns at every level start.</summary>
    public virtual void OnFirstPlaced()
    {
    }

    /// <summary>Hit points ran out: off the grid, level-failure check, death effect, gone.</summary>
    protected virtual void Die()
    {
        OnDestroyAction += RemoveFromGrid;
        GameplayManager.Instance?.CheckLevelFailed();
        var fx = myViewHolder?.dieFx;
        if (fx is not null)
        {
            fx.Transform.SetParent(null);
            fx.SetActive(true);
        }

        World.Destroy(SceneObject);
    }

    /// <summary>The creation step; kinds set <see cref="Levels"/> first.</summary>
    protected override void Awake()
    {
        myViewHolder = GetComponent<TurretViewHolder>();
        if (myViewHolder is not null)
        {
            myViewHolder.myCanvas.switcher?.HardReset();
            myViewHolder.rangeSpriteSwitcher?.HardReset();
        }

        collider = GetComponent<Collider>();
        damageable = SceneObject.AddComponent<DamageableComponent>();
        damageable.OnDamageTaken += takeDamage ??= TakeDamage;
    }

    protected override void Start()
    {
        var config = turretConfig;
        if (config is null)
        {
            return;
        }

        config.TurretStats.SetAllPrimaryValues();
        config.MyTurret = this;
        SetLevel(0);
    }

    protected void RemoveFromGrid() => gridManager?.RemoveTurret(this);
}
