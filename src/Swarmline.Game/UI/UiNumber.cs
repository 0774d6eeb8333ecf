using System;
using System.Collections;
using System.Numerics;
using Swarmline.Game.Flow;
using Swarmline.Game.Services;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// A pooled floating number: it rises, sways, fades and scales by its type's curves on game time,
/// so it freezes while the game is paused, and goes back to the pool at the end of its life.
/// </summary>
public abstract class UiNumber : Poolable
{
    private const float TwoPi = 6.2831855f;

    /// <summary>Seconds of the extra pop a number gives when a value is added to it.</summary>
    public const float PopTime = 0.15f;

    /// <summary>Extra scale at the start of that pop.</summary>
    public const float PopScale = 0.35f;

    /// <summary>Share of the font size a line of digits takes across per character, and up.</summary>
    private const float GlyphWidthShare = 0.56f;
    private const float GlyphHeightShare = 0.8f;

    /// <summary>Selects the settings record; designer data of the template.</summary>
    public UiNumbersManager.UiNumberType Type;

    public Text? txt;

    public CanvasGroup? canvasGroup;

    /// <summary>Child rectangle that carries the offsets and the scale; the number itself sits at the screen point.</summary>
    public RectTransform? moveablePivot;

    /// <summary>The object whose screen position the number follows, or none.</summary>
    protected Transform? transformToAttach;

    // The sway tween drives a dummy float; its setter and update do the work, without allocating.
    private static readonly Func<object, float> SwayStart = static _ => 0f;
    private static readonly Action<object, float> SwayStep = static (number, _) => ((UiNumber)number).Sway();

    private UiNumbersManager.UiNumberSettings? _settings;
    private LifetimeRoutine? lifetime;
    private Action? afterSwayUpdate;
    private Tween waveTween;
    private float waveElapsed;
    private float wavePhase;
    private float popElapsed = PopTime;
    private Rect box;
    private UiNumbersManager? manager;

    /// <summary>Screen point the number stands at before stacking lifts it (where its target is, or was).</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>Screen pixels the manager lifts the number by to keep it off the numbers below.</summary>
    public float Lift { get; set; }

    /// <summary>Seconds of game time the number has been showing.</summary>
    public float Age => lifetime?.Elapsed ?? 0f;

    /// <summary>Whether the manager may lift this number clear of others now.</summary>
    public virtual bool Stacks => true;

    protected UiNumbersManager? Manager => manager ??= GameplayManager.Instance?.UiNumbersManager;

    /// <summary>The type's settings, looked up once and kept across reuse.</summary>
    public UiNumbersManager.UiNumberSettings? settings =>
        _settings ??= GameplayManager.Instance?.UiNumbersManager?.GetSettingsByType(Type);

    /// <summary>The main camera's screen point of a world position (pixels, with the depth the conversion gives).</summary>
    public static Vector3 ScreenPointOf(Vector3 world) =>
        GameManager.Instance?.MainCamera is { } camera ? camera.WorldToScreenPoint(world) : Vector3.Zero;

    public override void OnTakenFromPool()
    {
        var s = settings;
        if (s is null)
        {
            Log.Warning($"[UiNumbers] No settings for {Type} numbers");
            ReturnToPool();
            return;
        }

        returnDelay = s.Lifetime;
        base.OnTakenFromPool();
        SetPivot(Vector2.Zero, 1f);
        SetAlpha(1f);
        waveElapsed = 0f;
        popElapsed = PopTime;
        Lift = 0f;
        Manager?.Shown(this);
        StartSway();
        lifetime ??= new LifetimeRoutine(this);
        lifetime.Reset();
        StartRoutine(lifetime);
    }

    public override void OnReturnedToPool()
    {
        base.OnReturnedToPool();
        waveTween.Kill();
        Manager?.Gone(this, transformToAttach);
        transformToAttach = null;
        if (moveablePivot is not null)
        {
            moveablePivot.AnchoredPosition = Vector2.Zero;
        }

        SetAlpha(0f);
    }

    /// <summary>Writes the value; <paramref name="transformToAttach"/> is the object it belongs to.</summary>
    public abstract void SetValue(float value, Transform? transformToAttach = null);

    /// <summary>Adds a further value into the number on screen; false when this kind does not gather values.</summary>
    public virtual bool AddValue(float value) => false;

    /// <summary>The text's box in screen pixels, as if lifted by <paramref name="lift"/>; measured by <see cref="MeasureBox"/>.</summary>
    public Rect Box(float lift) => new(box.X, box.Y + lift, box.Width, box.Height);

    /// <summary>Measures the text's box where it stands now, less the lift, for this frame's stacking.</summary>
    public void MeasureBox()
    {
        if (moveablePivot is null || txt is null)
        {
            box = default;
            return;
        }

        // The pivot's world scale is the canvas scale times its own: pixels per reference unit.
        var perUnit = moveablePivot.Transform.LossyScale.Y;
        var width = txt.Value.Length * txt.FontSize * GlyphWidthShare * perUnit;
        var height = txt.FontSize * GlyphHeightShare * perUnit;
        var centre = moveablePivot.Transform.Position;
        box = new Rect(centre.X - width * 0.5f, centre.Y - height * 0.5f - Lift, width, height);
    }

    /// <summary>Follows the target while it exists; a destroyed target leaves the number where it was.</summary>
    protected override void Update()
    {
        if (transformToAttach is { } target && target.SceneObject.IsAlive)
        {
            Anchor = ScreenPointOf(target.Position);
        }

        MoveTo(Place(Anchor + new Vector3(0f, Lift, 0f)));
    }

    /// <summary>Moves the number unless it stands there already: a move relays out its whole subtree.</summary>
    internal void MoveTo(Vector3 position)
    {
        if (Transform.Position != position)
        {
            Transform.Position = position;
        }
    }

    /// <summary>Where the number stands this frame, given its lifted anchor point.</summary>
    protected virtual Vector3 Place(Vector3 lifted) => lifted;

    /// <summary>A quick extra pop of the scale, to show that the number has just grown.</summary>
    protected void Pop() => popElapsed = 0f;

    private void StartSway()
    {
        waveTween.Kill();
        wavePhase = Rng.Range(0f, TwoPi);
        afterSwayUpdate ??= () => waveElapsed += Clock.DeltaTime;
        waveTween = Tween.To(this, SwayStart, SwayStep, 1f, returnDelay).SetEase(Ease.Linear).OnUpdate(afterSwayUpdate);
    }

    private void Sway()
    {
        if (settings is { } s && moveablePivot is not null)
        {
            var x = MathF.Sin(wavePhase + TwoPi * s.HorizontalFrequency * waveElapsed) * s.HorizontalAmplitude;
            moveablePivot.AnchoredPosition = new Vector2(x, moveablePivot.AnchoredPosition.Y);
        }
    }

    private void ApplyCurves(float t)
    {
        var s = settings!;
        SetAlpha(s.AlphaOverLifetime.Evaluate(t));
        if (moveablePivot is not null)
        {
            var scale = s.ScaleOverLifetime.Evaluate(t);
            if (popElapsed < PopTime)
            {
                scale *= 1f + PopScale * (1f - popElapsed / PopTime);
                popElapsed += Clock.DeltaTime;
            }

            moveablePivot.Transform.LocalScale = new Vector3(scale, scale, scale);
            moveablePivot.AnchoredPosition = new Vector2(moveablePivot.AnchoredPosition.X, s.VerticalMoveOverLifetime.Evaluate(t) * s.VerticalDistance);
        }
    }

    private void SetPivot(Vector2 position, float scale)
    {
        if (moveablePivot is not null)
        {
            moveablePivot.AnchoredPosition = position;
            moveablePivot.Transform.LocalScale = new Vector3(scale, scale, scale);
        }
    }

    private void SetAlpha(float alpha)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = alpha;
        }
    }

    /// <summary>The life of one take, as a reusable routine so that showing a number allocates nothing.</summary>
    private sealed class LifetimeRoutine : IEnumerator
    {
        private readonly UiNumber owner;
        private float elapsed;
        private bool done;

        public LifetimeRoutine(UiNumber owner) => this.owner = owner;

        public object? Current => null;

        public float Elapsed => elapsed;

        public bool MoveNext()
        {
            if (done)
            {
                return false;
            }

            if (elapsed < owner.returnDelay)
            {
                owner.ApplyCurves(elapsed / owner.returnDelay);
                elapsed += owner.Clock.DeltaTime;
                return true;
            }

            owner.ApplyCurves(1f);
            done = true;
            return false;
        }

        public void Reset()
        {
            elapsed = 0f;
            done = false;
        }
    }
}
