/*
 * Tracks whether a core is pooled, running, or finished and awaiting release.
 */
namespace Swarmline.Platform.Tweening;

internal enum TweenState
{
    Free,
    Running,
    Dead,
}
