using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Flow;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// Creates the floating damage and coin numbers, each a pooled object on the interface canvas.
/// Hits on one target close together add into one number, and numbers that would cover each
/// other are lifted apart, so a heavy battle stays readable.
/// </summary>
public sealed partial class UiNumbersManager : Component
{
    /// <summary>Screen pixels kept clear between two numbers stacked over each other.</summary>
    public const float StackGap = 2f;

    /// <summary>Share of the gap closed per second when a lifted number may settle back down.</summary>
    public const float SettleRate = 6f;

    // Room for the numbers of a heavy battle, so that stacking grows none of its scratch mid-fight.
    private const int Scratch = 256;

    /// <summary>One record per number type; designer data.</summary>
    public UiNumberSettings[] DmgNmbrsSettings = Array.Empty<UiNumberSettings>();

    /// <summary>Where numbers of types with a <see cref="UiNumberSettings.FlyFrom"/> fly at the end of their life (the HUD's coin counter); may be absent.</summary>
    public RectTransform? FlyTarget;

    private readonly Dictionary<Transform, UiNumber> merging = new();
    private readonly List<UiNumber> live = new();

    // This frame's unlifted boxes in stacking order: left, right, bottom and height. Plain
    // arrays, because each number is tested against the ones placed before it.
    private float[] lefts = new float[Scratch];
    private float[] rights = new float[Scratch];
    private float[] lows = new float[Scratch];
    private float[] heights = new float[Scratch];
    private bool[] stacking = new bool[Scratch];

    // What the numbers last looked at hang under, as read in this pass: numbers never hang under
    // numbers, so nothing the pass writes moves it.
    private UiNumberLayer layer;
    private bool layerRead;

    // The boxes placed so far this frame, at their lifts.
    private readonly UiNumberStack placed = new(Scratch);

    /// <summary>Screen point of the middle of <see cref="FlyTarget"/>, measured once per pass for the numbers flying there.</summary>
    internal Vector2 FlyTargetCentre { get; private set; }

    /// <summary>The numbers on screen, lowest first after the last frame's stacking.</summary>
    public IReadOnlyList<UiNumber> Live => live;

    /// <summary>Shows <paramref name="value"/> over <paramref name="transformToAttach"/>, or adds it to the number still gathering that target's values.</summary>
    public void CreateUiNumber(float value, Transform transformToAttach, UiNumberType type)
    {
        var settings = GetSettingsByType(type);
        if (settings is null)
        {
            Log.Warning($"[UiNumbers] No settings for {type} numbers");
            return;
        }

        if (settings.MergeWindow > 0f && merging.TryGetValue(transformToAttach, out var open) && open.Type == type)
        {
            if (open.SceneObject.ActiveSelf && open.Age < settings.MergeWindow && open.AddValue(value))
            {
                return;
            }

            merging.Remove(transformToAttach);
        }

        var pool = GameplayManager.Instance?.ObjectsPool;
        if (pool?.GetFromPool(settings.poolObjectType) is not UiNumber number)
        {
            return;
        }

        number.Anchor = UiNumber.ScreenPointOf(transformToAttach.Position);
        number.Transform.Position = number.Anchor;
        number.SetValue(value, transformToAttach);
        if (settings.MergeWindow > 0f)
        {
            merging[transformToAttach] = number;
        }
    }

    /// <summary>The first record of the type, or none.</summary>
    public UiNumberSettings? GetSettingsByType(UiNumberType numberType)
    {
        for (var i = 0; i < DmgNmbrsSettings.Length; i++)
        {
            if (DmgNmbrsSettings[i].Type == numberType)
            {
                return DmgNmbrsSettings[i];
            }
        }

        return null;
    }

    internal void Shown(UiNumber number) => live.Add(number);

    internal void Gone(UiNumber number, Transform? target)
    {
        live.Remove(number);
        if (target is not null && merging.TryGetValue(target, out var open) && ReferenceEquals(open, number))
        {
            merging.Remove(target);
        }
    }

    /// <summary>
    /// One pass over the numbers on screen once the frame's moves are done: each follows its
    /// target and shows its curves; then, lowest first, each number that overlaps one below it is
    /// lifted just clear of it at once, and a number no longer in the way settles back down
    /// smoothly, so numbers do not jump about; last, each moves to its place.
    /// </summary>
    protected override void LateUpdate()
    {
        var dt = Clock.DeltaTime;
        if (FlyTarget is not null)
        {
            FlyTargetCentre = FlyTarget.ScreenRect.Center;
        }

        var projection = UiNumber.MainProjection();
        layerRead = false;
        for (var i = 0; i < live.Count; i++)
        {
            var number = live[i];
            number.Animate(dt, projection, LayerOf(number));
        }

        TakeBoxes();
        SortByHeight();
        var settle = MathF.Min(1f, SettleRate * dt);
        placed.Clear(live.Count);
        for (var i = 0; i < live.Count; i++)
        {
            if (!stacking[i])
            {
                continue;
            }

            // The lowest clear lift first; a number still higher from earlier frames settles
            // towards it, and is pushed up again if the settled place is taken.
            var number = live[i];
            var wanted = ClearLift(i, 0f);
            number.Lift = wanted >= number.Lift ? wanted : ClearLift(i, number.Lift + (wanted - number.Lift) * settle);
            var box = number.Box(number.Lift);
            placed.Place(box.Y, box.YMax, lefts[i], rights[i]);
        }

        for (var i = 0; i < live.Count; i++)
        {
            var number = live[i];
            number.Stand(LayerOf(number));
        }
    }

    // The layer a number hangs under, read once a pass: all of them normally share one.
    private ref readonly UiNumberLayer LayerOf(UiNumber number)
    {
        var parent = number.Transform.Parent;
        if (!layerRead || !ReferenceEquals(parent, layer.Parent))
        {
            layer = UiNumberLayer.Of(parent);
            layerRead = true;
        }

        return ref layer;
    }

    private void TakeBoxes()
    {
        if (lefts.Length < live.Count)
        {
            var size = Math.Max(live.Count, lefts.Length * 2);
            lefts = new float[size];
            rights = new float[size];
            lows = new float[size];
            heights = new float[size];
            stacking = new bool[size];
        }

        for (var i = 0; i < live.Count; i++)
        {
            var box = live[i].Box(0f);
            lefts[i] = box.X;
            rights[i] = box.XMax;
            lows[i] = box.Y;
            heights[i] = box.Height;
            stacking[i] = live[i].Stacks;
        }
    }

    // The least lift, from the one given up, at which number i clears every box placed before it that shares its columns.
    private float ClearLift(int i, float from) => placed.ClearLift(lows[i], lows[i] + heights[i], lefts[i], rights[i], from);

    // Insertion sort of the numbers and their boxes by the unlifted height: a few dozen numbers,
    // nearly in order from the frame before.
    private void SortByHeight()
    {
        for (var i = 1; i < live.Count; i++)
        {
            var number = live[i];
            var left = lefts[i];
            var right = rights[i];
            var low = lows[i];
            var height = heights[i];
            var stacks = stacking[i];
            var j = i - 1;
            while (j >= 0 && lows[j] > low)
            {
                live[j + 1] = live[j];
                lefts[j + 1] = lefts[j];
                rights[j + 1] = rights[j];
                lows[j + 1] = lows[j];
                heights[j + 1] = heights[j];
                stacking[j + 1] = stacking[j];
                j--;
            }

            if (j + 1 != i)
            {
                live[j + 1] = number;
                lefts[j + 1] = left;
                rights[j + 1] = right;
                lows[j + 1] = low;
                heights[j + 1] = height;
                stacking[j + 1] = stacks;
            }
        }
    }
}
