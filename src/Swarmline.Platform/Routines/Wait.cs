using System;
using System.Collections.Generic;

namespace Swarmline.Platform.Routines;

/// <summary>What a routine can yield besides null (next frame) and another routine.</summary>
public static class Wait
{
    private const int CacheLimit = 512;

    [ThreadStatic]
    private static Dictionary<float, WaitSeconds>? seconds;

    [ThreadStatic]
    private static Dictionary<float, WaitRealSeconds>? realSeconds;

    /// <summary>Resumes at the end of the frame, after drawing.</summary>
    public static readonly object EndOfFrame = new WaitEndOfFrame();

    /// <summary>Waits <paramref name="s"/> seconds of game time (frozen while paused). Cached per value.</summary>
    public static WaitSeconds Seconds(float s)
    {
        seconds ??= new Dictionary<float, WaitSeconds>(CacheLimit);
        if (!seconds.TryGetValue(s, out var w))
        {
            w = new WaitSeconds(s);
            if (seconds.Count < CacheLimit)
            {
                seconds[s] = w;
            }
        }

        return w;
    }

    /// <summary>Waits <paramref name="s"/> seconds of real time (runs on while paused). Cached per value.</summary>
    public static WaitRealSeconds RealSeconds(float s)
    {
        realSeconds ??= new Dictionary<float, WaitRealSeconds>(CacheLimit);
        if (!realSeconds.TryGetValue(s, out var w))
        {
            w = new WaitRealSeconds(s);
            if (realSeconds.Count < CacheLimit)
            {
                realSeconds[s] = w;
            }
        }

        return w;
    }

    /// <summary>Resumes on the first frame the condition holds (checked each frame).</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);

    /// <summary>Resumes on the first frame the condition no longer holds.</summary>
    public static WaitWhile While(Func<bool> condition) => new(condition);

    private sealed class WaitEndOfFrame
    {
    }
}
