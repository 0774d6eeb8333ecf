using System;
using System.Numerics;
using Swarmline.Game.Flow;
using Swarmline.Game.Turrets;
using Swarmline.Game.UI;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Tutorial;

public sealed partial class TutorialManager
{
    /// <summary>Screen units a second the finger glides from the card to its target.</summary>
    public const float FingerSpeed = 500f;

    /// <summary>Seconds the finger rests on the card, and lifts at the target, in each loop.</summary>
    public const float FingerPause = 1f;

    /// <summary>Screen units within which the finger counts as arrived.</summary>
    public const float FingerArrival = 1f;

    private Action? deactivateMask;
    private Action? pauseGame;
    private bool levelStarted;
    private bool wavesStarted;
    private bool pausedForMerge;

    /// <summary>Where the first hand card is on screen (its third component is the UI depth).</summary>
    private static Vector3 CardPoint => FirstCard is { } card ? ScreenPointOf(card) : Vector3.Zero;

    /// <summary>
    /// The screen point of a control: the middle of its rectangle, whatever its pivot (a hand slot
    /// pivots on its bottom edge), at the depth of its object.
    /// </summary>
    public static Vector3 ScreenPointOf(Component control)
    {
        if (control.GetComponent<RectTransform>() is not { } rect)
        {
            return control.Transform.Position;
        }

        var r = rect.ScreenRect;
        return new Vector3(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f, control.Transform.Position.Z);
    }

    /// <summary>The finger's screen point; it travels in three components towards a target's screen point and depth.</summary>
    public Vector3 FingerPosition
    {
        get => Finger?.Transform.Position ?? Vector3.Zero;
        private set
        {
            if (Finger is not null)
            {
                Finger.Transform.Position = value;
            }
        }
    }

    private void MoveFingerTo(Vector3 screen) => FingerPosition = screen;

    private void SetFingerAlpha(float alpha)
    {
        if (Finger is not null)
        {
            Finger.Alpha = alpha;
        }
    }

    private void SetFingerActive(bool active) => Finger?.SceneObject.SetActive(active);

    private void StartFingerLoop()
    {
        AdditionalVariables.SetFloat(FingerTimerKey, 0f);
        AdditionalVariables.SetBool(BlockFingerMoveKey, true);
    }

    /// <summary>
    /// One frame of the finger's loop: it rests on the card, glides to the target, lifts there and
    /// starts over, until the player takes the turret, while the turret may only be dropped on the
    /// target. <paramref name="placing"/> is the first turret's drag onto its cell (game time, the
    /// overlay follows the card); otherwise the merge, shown on real time while the game waits.
    /// </summary>
    private void GuideFinger(TurretBase? dragged, Vector3 target, bool placing)
    {
        if (dragged is null || !dragged.IsAlive)
        {
            return;
        }

        if (Gameplay?.GridManager?.cellsGroup is { } cells)
        {
            cells.alpha = 1f;
        }

        dragged.ForceToCell = target;
        if (placing && Mask.mask is { } mask)
        {
            var card = CardPoint;
            mask.SetHoleScreenPosition(new Vector2(card.X, card.Y + CardHoleRaise));
        }

        var dragging = dragged.Dragging;
        SetFingerAlpha(dragging ? 0f : 1f);
        if (placing)
        {
            Mask.mask?.SceneObject.SetActive(!dragging);
        }

        if (dragging || Game?.MainCamera is not { } camera)
        {
            return;
        }

        var targetPoint = camera.WorldToScreenPoint(target);
        var finger = FingerPosition;
        var realTime = !placing;
        if (Vector3.Distance(finger, targetPoint) <= FingerArrival)
        {
            if (placing)
            {
                fingerAnimator?.SetTrigger(UpTrigger);
                if (!AdditionalVariables.GetBool(OneBlinkKey))
                {
                    AdditionalVariables.SetBool(OneBlinkKey, true);
                    BlinkFirstTurretCell();
                }
            }
            else
            {
                PlayFingerAnimation(UpTrigger);
            }

            if (TimerUpdater(FingerTimerKey, FingerPause, realTime))
            {
                ResetAllFingerTriggers();
                AdditionalVariables.SetBool(BlockFingerMoveKey, true);
                FingerPosition = CardPoint;
                if (placing)
                {
                    AdditionalVariables.SetBool(OneBlinkKey, false);
                }
            }
        }
        else if (!AdditionalVariables.GetBool(BlockFingerMoveKey))
        {
            var step = FingerSpeed * (realTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime);
            var to = targetPoint - finger;
            var distance = to.Length();
            FingerPosition = distance <= step ? targetPoint : finger + to / distance * step;
        }
        else
        {
            PlayFingerAnimation(HoldTrigger);
            if (TimerUpdater(FingerTimerKey, FingerPause, realTime))
            {
                ResetAllFingerTriggers();
                AdditionalVariables.SetBool(BlockFingerMoveKey, false);
            }
        }
    }

    // Once the guided drop is done the turret may go anywhere again.
    private static void ReleaseForcedCell(TurretBase? turret)
    {
        if (turret is not null)
        {
            turret.ForceToCell = Vector3.Zero;
        }
    }

    private void BlinkFirstTurretCell()
    {
        var cells = Gameplay?.GridManager?.CellsList;
        if (cells is not null && cells.Count > FirstTurretCell)
        {
            cells[FirstTurretCell].DoOneBlink();
        }
    }

    /// <summary>Puts the hole over a control and keeps it there, <paramref name="raise"/> screen units above its centre.</summary>
    private void HoleOn(RectTransform target, Vector2 size, float raise = 0f)
    {
        holeTarget = target;
        holeRaise = new Vector2(0f, raise);
        if (Mask.mask is { } mask)
        {
            mask.SetHoleSize(size);
            var point = ScreenPointOf(target);
            mask.SetHoleScreenPosition(new Vector2(point.X, point.Y) + holeRaise);
        }
    }

    /// <summary>The overlay over the HUD's spin button, the game paused once it has faded in; no step calls it, scene bindings may.</summary>
    public void SetMaskOnRollBtn()
    {
        if (Interface.Instance?.Gameplay?.RollButton?.GetComponent<RectTransform>() is not { } roll)
        {
            Log.Warning("[Tutorial] The HUD has no spin button to show");
            return;
        }

        Mask.mask?.SceneObject.SetActive(true);
        if (Mask.alphaSwitcher is { } switcher)
        {
            switcher.TurnOn(pauseGame ??= PauseGame);
        }
        else
        {
            PauseGame();
        }

        HoleOn(roll, RollHoleSize);
    }

    /// <summary>The hole over the lottery's second slot; no step calls it, scene bindings may.</summary>
    public void SetMaskOnLottery()
    {
        if (Lottery is not { CardLotteryButtons.Count: > 1 } lottery || lottery.CardLotteryButtons[1].GetComponent<RectTransform>() is not { } slot)
        {
            Log.Warning("[Tutorial] The card lottery has no second slot to show");
            return;
        }

        HoleOn(slot, LotteryWideHoleSize);
    }

    private void ShowMask()
    {
        if (Mask.alphaSwitcher is { } switcher && (!switcher.IsOpen || !switcher.SceneObject.ActiveSelf))
        {
            switcher.TurnOn();
        }
    }

    // Fades the overlay out, then switches its object off.
    private void HideMask()
    {
        if (Mask.alphaSwitcher is null)
        {
            DeactivateMask();
            return;
        }

        Mask.alphaSwitcher.TurnOff(deactivateMask ??= DeactivateMask);
    }

    private static void PauseGame() => GameManager.Instance?.SetPause(true);

    private void DeactivateMask()
    {
        holeTarget = null;
        Mask.mask?.SceneObject.SetActive(false);
    }

    /// <summary>A piece of the game the script points at is missing: one error line, and the game is handed back.</summary>
    private void Abort(string what)
    {
        Log.Error($"[Tutorial] {what}; the tutorial ends here");
        HandBack();
    }

    /// <summary>
    /// Ends the tutorial early, leaving the game as a level without the tutorial would run (waves
    /// coming, not paused for the merge, animations on), so that nothing waits for a step that cannot come.
    /// </summary>
    private void HandBack()
    {
        SetFingerActive(false);
        DeactivateMask();
        ReleaseForcedCell(FirstTurret);
        ReleaseForcedCell(SecondTurret);
        if (Game is { } game)
        {
            game.SkipUiAnimations = false;
            if (pausedForMerge)
            {
                game.SetPause(false);
            }

            if (levelStarted && !wavesStarted && !game.IsLevelCompleted && !game.IsLevelFailed)
            {
                Gameplay?.EnemiesManager?.StartSpawnEnemies(0f);
            }
        }

        CompleteTutorial();
    }
}
