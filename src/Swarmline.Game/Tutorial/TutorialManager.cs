using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Platform.Animation;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Tutorial;

/// <summary>
/// The guided first level: an ordered script of steps, each finished by a condition polled every
/// frame (first in the frame after the step started), with a character box, a finger that shows
/// what to do and a dark overlay with a hole over the one control that matters. It runs once; a
/// piece of the game it points at that is missing ends it with one error line instead of locking
/// the player in.
/// </summary>
public sealed partial class TutorialManager : Singleton<TutorialManager>
{
    /// <summary>Steps of the script.</summary>
    public const int ScriptLength = 14;

    public const string FirstTurretKey = "FirstTurret";
    public const string SecondTurretKey = "SecondTurret";
    public const string FingerTimerKey = "FingerTimer";
    public const string BlockFingerMoveKey = "BlockFingerMove";
    public const string OneBlinkKey = "OneBlink";
    public const string WasUpgradedKey = "WasUpgraded";

    public const string UpTrigger = "Up";
    public const string HoldTrigger = "Hold";
    public const string TapTrigger = "Tap";
    public const string StopTapTrigger = "StopTap";
    public const string TapState = "TutorialFingerTap";

    /// <summary>The hand image: its alpha shows or hides it, and its object is switched on and off.</summary>
    public CanvasGroup? Finger;

    public Animator? fingerAnimator;

    public UIMask Mask = new();

    public CharacterBlock characterBlock = new();

    /// <summary>The script's shared variables.</summary>
    public readonly Variables AdditionalVariables = new();

    private readonly List<TutorialStep> steps = new();
    private CanvasGroup? canvasGroup;
    private TutorialStep? currentStep;
    private int currentStepIndex;
    private long stepStartFrame;
    private RectTransform? holeTarget;
    private Vector2 holeRaise;

    /// <summary>Index of the running step, from 0; the script's length once it has run out.</summary>
    public int CurrentStepIndex => currentStepIndex;

    public TutorialStep? CurrentStep => currentStep;

    public int StepCount => steps.Count;

    public void StartTutorial()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        if (GameManager.Instance is { } game)
        {
            game.IsTutorial = true;
        }

        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 1f;
        }

        RunNextStep();
    }

    public void CompleteStep()
    {
        var finished = currentStep;
        currentStep = null;
        currentStepIndex++;
        finished?.OnEndStep?.Invoke();
        if (IsAlive)
        {
            RunNextStep();
        }
    }

    public void RunNextStep()
    {
        if (currentStepIndex >= steps.Count)
        {
            CompleteTutorial();
            return;
        }

        var step = steps[currentStepIndex];
        stepStartFrame = Clock.FrameCount;
        step.OnStartStep?.Invoke();

        // A start that found a piece of the game missing has ended the tutorial.
        if (IsAlive)
        {
            currentStep = step;
        }
    }

    /// <summary>Marks the tutorial done in the save, hands the game back and removes the tutorial's object.</summary>
    public void CompleteTutorial()
    {
        currentStep = null;
        Saves.Data.TutorialIsCompleted = true;
        Saves.Save();
        if (GameManager.Instance is { } game)
        {
            game.IsTutorial = false;
        }

        World.Destroy(SceneObject);
    }

    /// <summary>Sets the finger's trigger unless the finger already plays the state of that name.</summary>
    public void PlayFingerAnimation(string animationName)
    {
        if (fingerAnimator is null || fingerAnimator.GetCurrentStateName(0) == animationName)
        {
            return;
        }

        fingerAnimator.SetTrigger(animationName);
    }

    public void ResetAllFingerTriggers()
    {
        if (fingerAnimator is null)
        {
            return;
        }

        fingerAnimator.ResetTrigger(UpTrigger);
        fingerAnimator.ResetTrigger(HoldTrigger);
        fingerAnimator.ResetTrigger(TapTrigger);
        if (fingerAnimator.GetCurrentStateName(0) == TapState)
        {
            fingerAnimator.SetTrigger(StopTapTrigger);
        }
    }

    /// <summary>
    /// Adds the frame's step (real time when <paramref name="unscaledTime"/>, else game time) to the
    /// timer under <paramref name="parametr"/>; once it reaches <paramref name="timerOn"/> seconds it
    /// starts again from 0 and this returns true.
    /// </summary>
    public bool TimerUpdater(string parametr, float timerOn, bool unscaledTime = false)
    {
        if (!AdditionalVariables.TryGetFloat(parametr, out var time))
        {
            Log.Error($"[Tutorial] Timer {parametr} holds no number");
            return false;
        }

        time += unscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
        if (time >= timerOn)
        {
            AdditionalVariables.SetFloat(parametr, 0f);
            return true;
        }

        AdditionalVariables.SetFloat(parametr, time);
        return false;
    }

    protected override void Awake() => BuildScript();

    protected override void Start()
    {
        if (Saves.Data.TutorialIsCompleted)
        {
            World.Destroy(SceneObject);
            return;
        }

        StartTutorial();
    }

    protected override void Update()
    {
        var step = currentStep;
        if (step is null)
        {
            return;
        }

        // A lost first level is restarted from its window as any level is, with its waves.
        if (GameManager.Instance is { IsLevelFailed: true })
        {
            Log.Warning("[Tutorial] The first level was lost; the tutorial ends here");
            HandBack();
            return;
        }

        if (Clock.FrameCount > stepStartFrame && step.IsCompleted)
        {
            CompleteStep();
        }

        currentStep?.OnTickStep?.Invoke();
        FollowHoleTarget();
    }

    // The hole stays on its control when the window is resized or the control moves.
    private void FollowHoleTarget()
    {
        if (holeTarget is null || Mask.mask is not { } mask || !mask.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (!holeTarget.IsAlive)
        {
            holeTarget = null;
            return;
        }

        var point = ScreenPointOf(holeTarget);
        mask.SetHoleScreenPosition(new Vector2(point.X, point.Y) + holeRaise);
    }
}
