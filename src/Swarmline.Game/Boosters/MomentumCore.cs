using System;
using System.Collections;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Routines;

namespace Swarmline.Game.Boosters;

/// <summary>
/// Each kill shortens the turret's pause between attacks for a while; a kill during a boost
/// starts its time again. Its effect shows only while a boost runs.
/// </summary>
public sealed class MomentumCore : StatBooster
{
    private const string PauseKey = "pauseBeetwenAttacks";
    private const string DurationKey = "duration";

    /// <summary>Factor on the pause between attacks during a boost.</summary>
    public float pauseBeetwenAttacksMult = 0.75f;

    /// <summary>Seconds of game time a boost lasts after the last kill.</summary>
    public float duration = 1f;

    private ShootingTurretBase? currentTurret;
    private BoostTimer? timer;
    private RoutineHandle boost;
    private Action? kill;

    /// <summary>A boost runs: the pause is shortened and the effect shows.</summary>
    public bool IsBoosting => boost.IsRunning;

    public override void SaveDefaultValues()
    {
        basicValues[PauseKey] = pauseBeetwenAttacksMult;
        basicValues[DurationKey] = duration;
    }

    public override void ApplyToTurret(TurretBase turret)
    {
        base.ApplyToTurret(turret);
        if (isStack)
        {
            return;
        }

        RemoveVfx();
        if (turret is ShootingTurretBase shooting)
        {
            currentTurret = shooting;
            shooting.OnKillAction += kill ??= OnKill;
        }
    }

    /// <summary>A running boost keeps its values; the next kill uses the new ones.</summary>
    public override void UpgradeBooster()
    {
        base.UpgradeBooster();
        pauseBeetwenAttacksMult = Math.Max(pauseBeetwenAttacksMult - GetStep(PauseKey), MinFactor);
        duration += GetStep(DurationKey);
    }

    public override void RemoveFromTurret(TurretBase turret)
    {
        boost.Stop();
        base.RemoveFromTurret(turret);
        if (currentTurret is not null)
        {
            currentTurret.OnKillAction -= kill;
            currentTurret = null;
        }
    }

    /// <summary>The boost follows kills, not the application, so nothing changes here.</summary>
    public override void ApplyStatChanges(TurretBase turret)
    {
    }

    /// <summary>A kill by the turret: the boost starts, or starts its time again.</summary>
    public void OnKill()
    {
        var turret = currentTurret;
        if (turret is null || !turret.IsAlive || turret.stats is not { } s)
        {
            return;
        }

        boost.Stop();
        ApplyVfx(turret);
        turret.Contributions.Set(this, s.PauseBeetwenAttacks, pauseBeetwenAttacksMult);
        timer ??= new BoostTimer(this);
        timer.Reset(duration);
        boost = turret.StartRoutine(timer);
    }

    protected override void CopyOwnedData()
    {
        base.CopyOwnedData();
        currentTurret = null;
        timer = null;
        boost = default;
        kill = null;
    }

    // Only the pause this booster shortened goes back; other boosters' shares stay.
    private void EndBoost()
    {
        RemoveVfx();
        if (currentTurret is { } turret)
        {
            RestoreOriginalStats(turret);
        }
    }

    /// <summary>One boost's time as a reusable routine: a wait of game time, then the end.</summary>
    private sealed class BoostTimer : IEnumerator
    {
        private readonly OwnedWait wait = new();
        private readonly MomentumCore owner;
        private float seconds;
        private int step;

        public BoostTimer(MomentumCore owner) => this.owner = owner;

        public object? Current { get; private set; }

        public void Reset(float boostSeconds)
        {
            seconds = boostSeconds;
            Reset();
        }

        public void Reset()
        {
            step = 0;
            Current = null;
        }

        public bool MoveNext()
        {
            if (step == 0)
            {
                step = 1;
                Current = wait.For(seconds);
                return true;
            }

            Current = null;
            owner.EndBoost();
            return false;
        }
    }
}
