using System;
using Swarmline.Platform.Diagnostics;

namespace Swarmline.Platform.Tweening;

/// <summary>
/// A timeline of tweens and callbacks played as one tween: its ease, delay, time mode and target
/// apply to the whole. Fill it right after creating it; tweens added lose their own time mode and
/// run when the timeline reaches them, reading their start value then. Callbacks and completions
/// fire in timeline order, also when the sequence is completed at once.
/// </summary>
public readonly struct Sequence
{
    private readonly TweenCore? core;
    private readonly int version;

    internal Sequence(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    public bool IsActive => core is not null && core.Version == version && core.IsRunning;

    /// <summary>Seconds from the first to the last item, without the delay.</summary>
    public float Duration => Open is { } c ? c.TotalDuration : 0f;

    private TweenCore? Open => core is not null && core.Version == version && core.IsRunning ? core : null;

    public static implicit operator Tween(Sequence s) => s.core is not null && s.core.Version == s.version ? new Tween(s.core) : default;

    /// <summary>Adds a tween after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween, append: true);

    /// <summary>Adds a tween that starts with the item last appended.</summary>
    public Sequence Join(Tween tween) => Insert(Open?.LastAppendAt ?? 0f, tween, append: false);

    /// <summary>Adds a tween at <paramref name="atSeconds"/> from the start.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Insert(atSeconds, tween, append: false);

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        if (Editable() is { } c)
        {
            Add(c, new SequenceItem { Callback = callback, At = Math.Max(0f, atSeconds) });
        }

        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (Editable() is { } c && seconds > 0f)
        {
            var at = c.TotalDuration + seconds;
            c.LastAppendAt = at;
            Add(c, new SequenceItem { At = at });
        }

        return this;
    }

    public Sequence SetEase(Ease ease)
    {
        ((Tween)this).SetEase(ease);
        return this;
    }

    public Sequence SetDelay(float seconds)
    {
        ((Tween)this).SetDelay(seconds);
        return this;
    }

    public Sequence SetRealTime(bool realTime = true)
    {
        ((Tween)this).SetRealTime(realTime);
        return this;
    }

    public Sequence SetTarget(object? target)
    {
        ((Tween)this).SetTarget(target);
        return this;
    }

    public Sequence OnUpdate(Action? callback)
    {
        ((Tween)this).OnUpdate(callback);
        return this;
    }

    public Sequence OnComplete(Action? callback)
    {
        ((Tween)this).OnComplete(callback);
        return this;
    }

    public void Kill(bool complete = false) => ((Tween)this).Kill(complete);

    public void Complete() => ((Tween)this).Complete();

    private Sequence Insert(float at, Tween tween, bool append)
    {
        if (Editable() is not { } c)
        {
            return this;
        }

        var child = tween.Live;
        if (child is null || !child.IsRunning || child.Parent is not null || child.Elapsed > 0f || child.Started || child == c || Contains(child, c))
        {
            Log.Warning("[Tween] Only a fresh tween that is in no sequence can join one.");
            return this;
        }

        at = Math.Max(0f, at);
        if (append)
        {
            c.LastAppendAt = at;
        }

        child.Parent = c;
        TweenRunner.Of(Scene.World.Current).Adopt(child);
        Add(c, new SequenceItem { Tween = child, At = at + child.Delay });
        child.Delay = 0f;
        return this;
    }

    private TweenCore? Editable()
    {
        var c = Open;
        if (c is not null && (c.Elapsed > 0f || c.Position >= 0f))
        {
            Log.Warning("[Tween] A sequence cannot change once it has started.");
            return null;
        }

        return c;
    }

    /// <summary>Keeps the timeline sorted by start time; items at the same time stay in the order added.</summary>
    private static void Add(TweenCore c, SequenceItem item)
    {
        var items = c.Items;
        var i = items.Count;
        while (i > 0 && items[i - 1].At > item.At)
        {
            i--;
        }

        items.Insert(i, item);
    }

    // Whether `inner` holds `outer` somewhere below it (a sequence may not swallow its own parent).
    private static bool Contains(TweenCore inner, TweenCore outer)
    {
        for (var i = 0; i < inner.Items.Count; i++)
        {
            if (inner.Items[i].Tween is { } t && (t == outer || Contains(t, outer)))
            {
                return true;
            }
        }

        return false;
    }
}
