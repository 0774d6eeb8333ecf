using System;
using System.Collections;
using System.Numerics;
using Swarmline.Game.Flow;
using Swarmline.Game.Services;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// A pooled floating number: it rises, sways, fades and scales by its type's curves on game time,
/// so it freezes while the game is paused, and goes back to the pool at the end of its life. The
/// manager moves every number in one pass a frame; the number's own routine only keeps its clock.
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

    private UiNumbersManager.UiNumberSettings? _settings;
    private LifetimeRoutine? lifetime;
    private float waveElapsed;
    private float wavePhase;
    private float popElapsed = PopTime;
    private Rect box;
    private UiNumbersManager? manager;

    // Share of the life the curves show, as the lifetime routine last stepped it.
    private float curveTime;

    // The pivot's offset from the number's own point, in screen pixels, as last written.
    private Vector2 rise;

    // The pivot's anchored position as last written, and its local point at offset zero; only
    // this number moves its pivot.
    private Vector2 pivotAt;
    private Vector2 pivotOrigin;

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
    public static Vector3 ScreenPointOf(Vector3 world) => ScreenPointOf(world, MainProjection());

    /// <summary>The main camera's conversion as it stands now, taken once for a pass over many numbers; none without a camera.</summary>
    internal static ScreenProjection? MainProjection() => GameManager.Instance?.MainCamera?.Projection;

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
        waveElapsed = 0f;
        wavePhase = Rng.Range(0f, TwoPi);
        popElapsed = PopTime;
        Lift = 0f;
        if (moveablePivot is not null)
        {
            moveablePivot.AnchoredPosition = Vector2.Zero;
            var origin = moveablePivot.Transform.LocalPosition;
            pivotOrigin = new Vector2(origin.X, origin.Y);
            pivotAt = Vector2.Zero;
        }

        Manager?.Shown(this);
        lifetime ??= new LifetimeRoutine(this);
        lifetime.Reset();
        StartRoutine(lifetime);

        // Shown at the start of its curves straight away, before the manager's next pass.
        ShowCurves(0f, s);
    }

    public override void OnReturnedToPool()
    {
        base.OnReturnedToPool();
        Manager?.Gone(this, transformToAttach);
        transformToAttach = null;
        if (moveablePivot is not null)
        {
            moveablePivot.AnchoredPosition = Vector2.Zero;
            pivotAt = Vector2.Zero;
        }

        rise = Vector2.Zero;
        SetAlpha(0f);
    }

    /// <summary>Writes the value; <paramref name="transformToAttach"/> is the object it belongs to.</summary>
    public abstract void SetValue(float value, Transform? transformToAttach = null);

    /// <summary>Adds a further value into the number on screen; false when this kind does not gather values.</summary>
    public virtual bool AddValue(float value) => false;

    /// <summary>The text's box in screen pixels, as if lifted by <paramref name="lift"/>; as the manager's pass last worked it out, or as <see cref="MeasureBox"/> last read it.</summary>
    public Rect Box(float lift) => new(box.X, box.Y + lift, box.Width, box.Height);

    /// <summary>Reads the text's box back from its transforms where it stands now, less the lift (a check on the box the manager's pass works out).</summary>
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

    /// <summary>
    /// The manager's step for this number, before stacking: follows the target while it exists (a
    /// destroyed target leaves the number where it was), shows its curves and sway, and measures
    /// its box at its unlifted point, worked out from the scales of the number and of the layer it
    /// hangs under rather than read back from the moved transforms. Numbers are neither turned nor
    /// scaled apart from their pivot.
    /// </summary>
    internal void Animate(float dt, in ScreenProjection? projection, in UiNumberLayer layer)
    {
        if (transformToAttach is { } target && target.SceneObject.IsAlive)
        {
            Anchor = ScreenPointOf(target.Position, projection);
        }

        var s = settings;
        if (s is null || moveablePivot is null || txt is null)
        {
            box = default;
            return;
        }

        var x = MathF.Sin(wavePhase + TwoPi * s.HorizontalFrequency * waveElapsed) * s.HorizontalAmplitude;
        waveElapsed += dt;
        var scale = s.ScaleOverLifetime.Evaluate(curveTime);
        if (popElapsed < PopTime)
        {
            scale *= 1f + PopScale * (1f - popElapsed / PopTime);
            popElapsed += dt;
        }

        SetAlpha(s.AlphaOverLifetime.Evaluate(curveTime));
        SetPivot(new Vector2(x, s.VerticalMoveOverLifetime.Evaluate(curveTime) * s.VerticalDistance), scale);

        var root = layer.ScaleOf(Transform);
        var local = pivotOrigin + pivotAt;
        rise = new Vector2(root.X * local.X, root.Y * local.Y);
        var perUnit = root.Y * scale;
        var width = txt.Value.Length * txt.FontSize * GlyphWidthShare * perUnit;
        var height = txt.FontSize * GlyphHeightShare * perUnit;
        box = new Rect(Anchor.X + rise.X - width * 0.5f, Anchor.Y + rise.Y - height * 0.5f, width, height);
    }

    private static Vector3 ScreenPointOf(Vector3 world, in ScreenProjection? projection) =>
        projection.HasValue ? projection.GetValueOrDefault().Project(world) : Vector3.Zero;

    /// <summary>Puts the number at its point, lifted by the manager's <see cref="Lift"/>.</summary>
    internal void Stand(in UiNumberLayer layer) => MoveTo(layer.LocalOf(Place(Anchor + new Vector3(0f, Lift, 0f), rise)));

    /// <summary>Moves the number unless it stands there already: a move relays out its whole subtree.</summary>
    private void MoveTo(Vector3 local)
    {
        if (Transform.LocalPosition != local)
        {
            Transform.LocalPosition = local;
        }
    }

    /// <summary>Where the number stands this frame, given its lifted anchor point and the screen offset of its pivot from it.</summary>
    protected virtual Vector3 Place(Vector3 lifted, Vector2 pivotOffset) => lifted;

    /// <summary>A quick extra pop of the scale, to show that the number has just grown.</summary>
    protected void Pop() => popElapsed = 0f;

    private void ShowCurves(float t, UiNumbersManager.UiNumberSettings s)
    {
        SetAlpha(s.AlphaOverLifetime.Evaluate(t));
        SetPivot(new Vector2(0f, s.VerticalMoveOverLifetime.Evaluate(t) * s.VerticalDistance), s.ScaleOverLifetime.Evaluate(t));
    }

    // Writes only what changed: a move or a new scale relays out and re-dirties the whole subtree.
    private void SetPivot(Vector2 position, float scale)
    {
        if (moveablePivot is null)
        {
            return;
        }

        // The pivot's transform is written directly, its rectangle taking the move up when next
        // laid out: the number's own rectangle never changes size, so the offset is all that moves.
        if (pivotAt != position)
        {
            var z = moveablePivot.Transform.LocalPosition.Z;
            moveablePivot.Transform.LocalPosition = new Vector3(pivotOrigin + position, z);
            pivotAt = position;
        }

        var scales = new Vector3(scale, scale, scale);
        if (moveablePivot.Transform.LocalScale != scales)
        {
            moveablePivot.Transform.LocalScale = scales;
        }
    }

    private void SetAlpha(float alpha)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = alpha;
        }
    }

    /// <summary>
    /// The clock of one take, as a reusable routine so that showing a number allocates nothing:
    /// it sets how far along its curves the number is, which the manager's pass then shows.
    /// </summary>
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
                owner.curveTime = elapsed / owner.returnDelay;
                elapsed += owner.Clock.DeltaTime;
                return true;
            }

            owner.curveTime = 1f;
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
