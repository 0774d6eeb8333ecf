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

    // Scratch for the boxes a number must clear, grown when a frame needs more.
    private float[] bottoms = new float[Scratch];
    private float[] tops = new float[Scratch];

    // This frame's boxes, in stacking order: unlifted left, right, bottom and height, and, for the
    // numbers already placed, the bottom and top at their lift. Plain arrays, because each number
    // is tested against every one below it.
    private float[] lefts = new float[Scratch];
    private float[] rights = new float[Scratch];
    private float[] lows = new float[Scratch];
    private float[] heights = new float[Scratch];
    private float[] placedLows = new float[Scratch];
    private float[] placedHighs = new float[Scratch];
    private bool[] stacking = new bool[Scratch];
    private int[] near = new int[Scratch];

    // The placed numbers whose tops may still reach above a later number's bottom, in stacking order.
    private int[] ahead = new int[Scratch];
    private int reaching;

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

        for (var i = 0; i < live.Count; i++)
        {
            live[i].Animate(dt);
        }

        SortByHeight();
        var sorted = TakeBoxes();
        var settle = MathF.Min(1f, SettleRate * dt);
        reaching = 0;
        for (var i = 0; i < live.Count; i++)
        {
            if (!stacking[i])
            {
                continue;
            }

            // The lowest clear lift first; a number still higher from earlier frames settles
            // towards it, and is pushed up again if the settled place is taken.
            var number = live[i];
            var candidates = sorted ? Candidates(i) : CandidatesByScan(i);
            var wanted = ClearLift(i, candidates, 0f);
            number.Lift = wanted >= number.Lift ? wanted : ClearLift(i, candidates, number.Lift + (wanted - number.Lift) * settle);
            var placed = number.Box(number.Lift);
            placedLows[i] = placed.Y;
            placedHighs[i] = placed.YMax;
            ahead[reaching++] = i;
        }

        for (var i = 0; i < live.Count; i++)
        {
            live[i].Stand();
        }
    }

    // This frame's boxes into the arrays; true when their bottoms rise in order, as sorting leaves
    // them unless a box is not a number (NaN stops the insertion sort short).
    private bool TakeBoxes()
    {
        if (lefts.Length < live.Count)
        {
            var size = Math.Max(live.Count, lefts.Length * 2);
            lefts = new float[size];
            rights = new float[size];
            lows = new float[size];
            heights = new float[size];
            placedLows = new float[size];
            placedHighs = new float[size];
            stacking = new bool[size];
            near = new int[size];
            ahead = new int[size];
        }

        var sorted = true;
        for (var i = 0; i < live.Count; i++)
        {
            var box = live[i].Box(0f);
            lefts[i] = box.X;
            rights[i] = box.XMax;
            lows[i] = box.Y;
            heights[i] = box.Height;
            stacking[i] = live[i].Stacks;
            sorted &= i == 0 ? !float.IsNaN(box.Y) : box.Y >= lows[i - 1];
        }

        return sorted;
    }

    // The numbers below number i that share its columns and reach above its unlifted bottom, in
    // stacking order: every number that could be in its way at any lift from 0 up. Bottoms rise
    // with i, so a placed number whose top is under this bottom is under every later one too and
    // leaves the list of numbers still reaching up for good.
    private int Candidates(int i)
    {
        var left = lefts[i];
        var right = rights[i];
        var floor = lows[i];
        var count = 0;
        var kept = 0;
        for (var k = 0; k < reaching; k++)
        {
            var j = ahead[k];
            if (!(placedHighs[j] > floor))
            {
                continue;
            }

            ahead[kept++] = j;
            near[count] = j;
            count += (lefts[j] < right) & (left < rights[j]) ? 1 : 0;
        }

        reaching = kept;
        return count;
    }

    // The same list found by testing every number below, for a frame whose bottoms are out of order.
    private int CandidatesByScan(int i)
    {
        var left = lefts[i];
        var right = rights[i];
        var floor = lows[i];
        var count = 0;
        for (var j = 0; j < i; j++)
        {
            near[count] = j;
            count += (stacking[j] & (lefts[j] < right) & (left < rights[j]) & (placedHighs[j] > floor)) ? 1 : 0;
        }

        return count;
    }

    // The least lift, from the one given up, at which number i clears every stacking number below
    // it. The numbers below that share its columns are taken by the tops of their boxes, lowest
    // first: clearing one clears every one before it, so one pass over them is enough.
    private float ClearLift(int i, int candidates, float from)
    {
        var low = lows[i];
        var high = low + heights[i];
        var floor = low + from;
        var count = 0;
        for (var k = 0; k < candidates; k++)
        {
            var j = near[k];
            if (placedHighs[j] > floor)
            {
                if (count == bottoms.Length)
                {
                    System.Array.Resize(ref bottoms, count * 2);
                    System.Array.Resize(ref tops, count * 2);
                }

                bottoms[count] = placedLows[j];
                tops[count] = placedHighs[j];
                count++;
            }
        }

        SortByTops(count);
        var lift = from;
        for (var k = 0; k < count; k++)
        {
            if (bottoms[k] < high + lift && tops[k] > low + lift)
            {
                lift = tops[k] + StackGap - low;
            }
        }

        return lift;
    }

    // The gathered boxes by their tops, lowest first: an insertion sort for the few a number
    // usually meets, the library's sort for a tall pile.
    private void SortByTops(int count)
    {
        if (count > 16)
        {
            System.Array.Sort(tops, bottoms, 0, count);
            return;
        }

        for (var k = 1; k < count; k++)
        {
            var top = tops[k];
            var bottom = bottoms[k];
            var m = k - 1;
            while (m >= 0 && tops[m] > top)
            {
                tops[m + 1] = tops[m];
                bottoms[m + 1] = bottoms[m];
                m--;
            }

            tops[m + 1] = top;
            bottoms[m + 1] = bottom;
        }
    }

    // Insertion sort by the unlifted height: a few dozen numbers, nearly in order from the frame before.
    private void SortByHeight()
    {
        for (var i = 1; i < live.Count; i++)
        {
            var number = live[i];
            var y = number.Box(0f).Y;
            var j = i - 1;
            while (j >= 0 && live[j].Box(0f).Y > y)
            {
                live[j + 1] = live[j];
                j--;
            }

            live[j + 1] = number;
        }
    }
}
