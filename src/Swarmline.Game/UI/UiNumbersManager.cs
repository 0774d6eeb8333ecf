using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;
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

    // This frame's unlifted box of each number in stacking order, and where the number stood in
    // the list before the sort. One plain record per number, because each number is tested
    // against the ones placed before it and the sort moves them all together.
    private Slot[] slots = new Slot[Scratch];

    // The numbers in their new order while the list is rewritten after a sort that moved any.
    private UiNumber[] sorted = new UiNumber[Scratch];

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
        // From the top by reference: the numbers ending their lives have risen the furthest, so
        // they stand near the end of the list, and a compare by reference calls no Equals.
        for (var i = live.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(live[i], number))
            {
                live.RemoveAt(i);
                break;
            }
        }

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
        MakeRoom();
        for (var i = 0; i < live.Count; i++)
        {
            var number = live[i];
            number.Animate(dt, projection, LayerOf(number));
            var box = number.Box(0f);
            slots[i] = new Slot(box.X, box.XMax, box.Y, box.Height, i, number.Stacks);
        }

        SortByHeight();
        var settle = MathF.Min(1f, SettleRate * dt);
        placed.Clear(live.Count);
        for (var i = 0; i < live.Count; i++)
        {
            ref readonly var slot = ref slots[i];
            if (!slot.Stacks)
            {
                continue;
            }

            // The lowest clear lift first; a number still higher from earlier frames settles
            // towards it, and is pushed up again if the settled place is taken.
            var number = live[i];
            var wanted = ClearLift(slot, 0f);
            number.Lift = wanted >= number.Lift ? wanted : ClearLift(slot, number.Lift + (wanted - number.Lift) * settle);
            var box = number.Box(number.Lift);
            placed.Place(box.Y, box.YMax, slot.Left, slot.Right);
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

    // Room in the scratch for every number on screen; a heavy battle stays within the first size.
    private void MakeRoom()
    {
        if (slots.Length < live.Count)
        {
            var size = Math.Max(live.Count, slots.Length * 2);
            slots = new Slot[size];
            sorted = new UiNumber[size];
        }
    }

    // The least lift, from the one given up, at which the number of the slot clears every box placed before it that shares its columns.
    private float ClearLift(in Slot slot, float from) => placed.ClearLift(slot.Low, slot.Low + slot.Height, slot.Left, slot.Right, from);

    // Insertion sort of the boxes by the unlifted height: a few dozen numbers, nearly in order
    // from the frame before. The list follows only where the order changed.
    private void SortByHeight()
    {
        var first = live.Count;
        var last = -1;
        for (var i = 1; i < live.Count; i++)
        {
            var slot = slots[i];
            var j = i - 1;
            while (j >= 0 && slots[j].Low > slot.Low)
            {
                slots[j + 1] = slots[j];
                j--;
            }

            if (j + 1 != i)
            {
                slots[j + 1] = slot;
                first = Math.Min(first, j + 1);
                last = i;
            }
        }

        // Written through spans: a store into an array of a base type checks each number's type.
        var numbers = CollectionsMarshal.AsSpan(live);
        var scratch = sorted.AsSpan();
        for (var i = first; i <= last; i++)
        {
            if (slots[i].At != i)
            {
                scratch[i] = numbers[slots[i].At];
            }
        }

        for (var i = first; i <= last; i++)
        {
            if (slots[i].At != i)
            {
                numbers[i] = scratch[i];
            }
        }
    }

    private readonly record struct Slot(float Left, float Right, float Low, float Height, int At, bool Stacks);
}
