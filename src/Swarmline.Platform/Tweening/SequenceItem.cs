using System;

namespace Swarmline.Platform.Tweening;

/// <summary>One entry of a sequence's timeline: a tween or a callback, at a time in seconds from the sequence's start.</summary>
internal struct SequenceItem
{
    public TweenCore? Tween;
    public Action? Callback;
    public float At;
    public bool Fired;

    public readonly float End => Tween is null ? At : At + Tween.TotalDuration;
}
