using System;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;

namespace Swarmline.Game.UI;

/// <summary>
/// Shows and hides its object with a timed transition between an open and a closed value. A new
/// request kills the running transition where it is (its completion never runs), records the
/// caller's action, starts the new one from the current value and changes <see cref="IsOpen"/> at
/// once. When a transition ends it runs the caller's action first, then, with
/// <see cref="disableOnComplete"/>, sets the object's active state to <see cref="IsOpen"/>.
/// </summary>
public abstract partial class Switcher : Component
{
    /// <summary>Seconds of one transition.</summary>
    public float transitionTime = 0.3f;

    /// <summary>When a transition ends, deactivate after closing and activate after opening.</summary>
    public bool disableOnComplete;

    public Ease ease = Ease.OutQuad;

    /// <summary>The state that creation and <see cref="HardReset"/> set.</summary>
    public bool openByDefault;

    /// <summary>Transitions run on real time, through pause and game speed.</summary>
    public bool setUpdate;

    /// <summary>The transition last started, or none.</summary>
    protected Tween currentTween;

    private Action? completionSteps;

    private enum Request
    {
        On,
        Off,
        Switch,
    }

    /// <summary>The state last requested.</summary>
    public bool IsOpen { get; set; }

    /// <summary>The caller's completion action of the last request.</summary>
    public Action? OnCompleteAction { get; private set; }

    public float TransitionTIme => transitionTime;

    public Ease Ease => ease;

    /// <summary>The transition last started; none when it ended or nothing was started.</summary>
    public Tween CurrentTween => currentTween;

    /// <summary>For later transitions; a running one keeps its duration.</summary>
    public void SetTranstionTime(float newTime) => transitionTime = newTime;

    public void TurnOn() => Run(Request.On, null, 0f, false);

    public void TurnOff() => Run(Request.Off, null, 0f, false);

    /// <param name="delay">Seconds before the value starts to change.</param>
    /// <param name="completeImediately">Jump to the end now; callers pass the game's skip-animations flag.</param>
    public void TurnOn(Action? onCompleteAction, float delay = 0f, bool completeImediately = false) =>
        Run(Request.On, onCompleteAction, delay, completeImediately);

    public void TurnOff(Action? onCompleteAction, float delay = 0f, bool completeImediately = false) =>
        Run(Request.Off, onCompleteAction, delay, completeImediately);

    /// <summary>Closes when open, opens otherwise.</summary>
    public void Switch(Action? onCompleteAction = null, float delay = 0f, bool completeImediately = false) =>
        Run(Request.Switch, onCompleteAction, delay, completeImediately);

    /// <summary>Jumps to the default state without a transition and without the caller's action.</summary>
    public virtual void HardReset()
    {
        currentTween.Kill();
        IsOpen = openByDefault;
        SetResetValue(IsOpen);
        if (disableOnComplete)
        {
            SceneObject.SetActive(IsOpen);
        }
    }

    /// <summary>Starts the opening transition; none when there is nothing to animate.</summary>
    public abstract Tween Open(float delay);

    public abstract Tween Close(float delay);

    /// <summary>Sets the kind's value of <paramref name="open"/> at once.</summary>
    protected abstract void SetResetValue(bool open);

    protected override void Awake()
    {
        if (openByDefault)
        {
            IsOpen = true;
        }
    }

    /// <summary>Gives a kind's tween the switcher's duration rules and its completion steps.</summary>
    protected Tween Configure(Tween tween, float delay)
    {
        completionSteps ??= RunCompletionSteps;
        return tween
            .SetEase(ease)
            .SetDelay(delay)
            .SetRealTime(setUpdate)
            .SetTarget(this)
            .OnComplete(completionSteps);
    }

    private void Run(Request request, Action? action, float delay, bool completeImediately)
    {
        currentTween.Kill();
        OnCompleteAction = action;
        var open = request switch
        {
            Request.On => true,
            Request.Off => false,
            _ => !IsOpen,
        };
        currentTween = open ? Open(delay) : Close(delay);
        IsOpen = open;
        if (completeImediately)
        {
            currentTween.Complete();
        }
    }

    private void RunCompletionSteps()
    {
        OnCompleteAction?.Invoke();
        if (disableOnComplete)
        {
            SceneObject.SetActive(IsOpen);
        }
    }
}
