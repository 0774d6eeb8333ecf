using System;
using System.Globalization;
using Swarmline.Game.Combat;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Game.Turrets;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Enemies;

/// <summary>
/// The base the player defends. Its hit points come from the armor upgrade; enemies that reach it
/// hit it, its bar follows the hit points at a fixed speed, and when they drop below zero it
/// explodes and the level is failed.
/// </summary>
public sealed partial class Station : Component
{
    /// <summary>Seconds before the bar shows at a level start.</summary>
    public const float BarShowDelay = 0.5f;

    /// <summary>Real seconds the explosion plays over the field before the level-failed window covers it.</summary>
    public const float FailedWindowDelay = 1.5f;

    /// <summary>The visible model; hidden when destroyed.</summary>
    public SceneObject? view;

    /// <summary>Shown when destroyed.</summary>
    public SceneObject? explosionFx;

    /// <summary>How fast the bar follows the hit points, in bar fractions per second of game time.</summary>
    public float hpbarSpeed = 0.1f;

    public HpBar hpBar = new();

    private float hp;
    private float maxHp;
    // Texts larger stations are shown by formatting each time.
    private const int MaxTextHp = 20000;

    private float shownHp = float.NaN;
    private float shownMaxHp = float.NaN;

    // "hp/max" for every hp up to the station's current maximum, made when the maximum changes, so
    // that the bites of a wave format nothing.
    private string[] hpTexts = Array.Empty<string>();
    private DamageableComponent? damageable;

    // Real seconds left until the level-failed window opens; below zero when none is due.
    private float failedWindowIn = -1f;

    public float Hp => hp;

    public float MaxHp => maxHp;

    public DamageableComponent? Damageable => damageable;

    protected override void Awake()
    {
        damageable = GetComponent<DamageableComponent>() ?? SceneObject.AddComponent<DamageableComponent>();
        damageable.OnDamageTaken += TakeDamage;
        damageable.ShowDmgNumbers = false;
    }

    /// <summary>Shows the model, refills the hit points from the armor track, resets the bar and starts the station's own guns.</summary>
    public void SetUpLevel(Config.LevelsConfigBase? levelData)
    {
        view?.SetActive(true);
        explosionFx?.SetActive(false);
        failedWindowIn = -1f;
        var armor = StationUpgradeConfig.Instance?.GetGrade(StationUpgradeConfig.StationGradeType.Armor);
        hp = armor?.GetCurrentValue(Saves.Data.StationArmorLvl).value ?? 0f;
        maxHp = hp;
        if (hpBar.Slider is { } slider)
        {
            slider.Value = 1f;
        }

        hpBar.Switcher?.HardReset();
        hpBar.Switcher?.TurnOn(null, BarShowDelay);
        RefreshText();

        var guns = GetComponentsInChildren<TurretBase>(includeInactive: true);
        for (var i = 0; i < guns.Length; i++)
        {
            guns[i].OnFirstPlaced();
        }
    }

    public void TakeDamage(float damage, IAttacker? sender)
    {
        if (GameManager.Instance?.IsLevelCompleted == true)
        {
            return;
        }

        LevelStatsRecorder.Instance?.StationDamaged(sender as EnemyCore, MathF.Min(damage, MathF.Max(hp, 0f)));
        hp -= damage;
        if (hp < 0f)
        {
            Die();
        }
        else
        {
            Interface.Instance?.Gameplay?.ShowDamageEffect(hp / maxHp);
        }
    }

    /// <summary>
    /// The model goes, the explosion shows and the level is failed (and saved) at once; the level-failed
    /// window follows after <see cref="FailedWindowDelay"/> real seconds so the blast and the wreck are seen.
    /// </summary>
    public void Die()
    {
        view?.SetActive(false);
        explosionFx?.SetActive(true);
        if (GameManager.Instance is { } game)
        {
            game.IsLevelFailed = true;
        }

        if (failedWindowIn < 0f && Interface.Instance?.Windows.LevelFailed is { Opened: false })
        {
            failedWindowIn = FailedWindowDelay;
        }
    }

    protected override void Update()
    {
        if (failedWindowIn >= 0f)
        {
            OpenFailedWindowWhenDue();
        }

        if (hpBar.Slider is { } slider)
        {
            var target = maxHp > 0f ? hp / maxHp : 0f;
            slider.Value = MathUtil.MoveTowards(slider.Value, target, hpbarSpeed * Clock.DeltaTime);
        }

        RefreshText();
    }

    // Real time, so the speed button does not shorten the blast; a level left or reset meanwhile opens nothing.
    private void OpenFailedWindowWhenDue()
    {
        if (GameManager.Instance is not { IsLevelFailed: true })
        {
            failedWindowIn = -1f;
            return;
        }

        failedWindowIn -= Clock.UnscaledDeltaTime;
        if (failedWindowIn <= 0f)
        {
            failedWindowIn = -1f;
            Interface.Instance?.Windows.LevelFailed?.Show();
        }
    }

    // The label is rebuilt only when a rounded number changes, so a quiet frame allocates nothing.
    private void RefreshText()
    {
        if (hpBar.Text is null)
        {
            return;
        }

        // A destroyed station reads 0, not the overkill below it.
        var shown = MathF.Max(0f, MathF.Round(hp, MidpointRounding.ToEven));
        var shownMax = MathF.Round(maxHp, MidpointRounding.ToEven);
        if (shown == shownHp && shownMax == shownMaxHp)
        {
            return;
        }

        if (shownMax != shownMaxHp)
        {
            hpTexts = shownMax is >= 0f and <= MaxTextHp ? HpTexts((long)shownMax) : Array.Empty<string>();
        }

        shownHp = shown;
        shownMaxHp = shownMax;
        hpBar.Text.Value = shown < hpTexts.Length ? hpTexts[(int)shown] : HpText((long)shown, (long)shownMax);
    }

    private static string[] HpTexts(long max)
    {
        var texts = new string[max + 1];
        for (var hp = 0; hp < texts.Length; hp++)
        {
            texts[hp] = HpText(hp, max);
        }

        return texts;
    }

    private static string HpText(long hp, long max) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", hp, max);
}
