using Swarmline.Platform.Scene;

namespace Swarmline.Platform.UI;

/// <summary>What the walk down the interface tree carries: group alpha and pointer rules, clip and hole.</summary>
internal readonly struct UiDrawState
{
    public UiDrawState(float alpha, bool interactable, bool blocksRaycasts, Rect clip, bool hasHole, Rect hole)
    {
        Alpha = alpha;
        Interactable = interactable;
        BlocksRaycasts = blocksRaycasts;
        Clip = clip;
        HasHole = hasHole;
        Hole = hole;
    }

    public static UiDrawState Root => new(1f, true, true, Rect.Infinite, false, default);

    public float Alpha { get; }

    public bool Interactable { get; }

    public bool BlocksRaycasts { get; }

    public Rect Clip { get; }

    public bool HasHole { get; }

    public Rect Hole { get; }

    /// <summary>The state below an object with these components.</summary>
    public UiDrawState Enter(RectTransform rt)
    {
        var state = this;
        var group = rt.Group;
        if (group is not null && group.IsActiveAndEnabled)
        {
            state = group.IgnoreParentGroups
                ? new UiDrawState(group.Alpha, group.Interactable, group.BlocksRaycasts, Clip, HasHole, Hole)
                : new UiDrawState(Alpha * group.Alpha, Interactable && group.Interactable, BlocksRaycasts && group.BlocksRaycasts, Clip, HasHole, Hole);
        }

        var mask = rt.Mask;
        if (mask is not null && mask.IsActiveAndEnabled)
        {
            var r = rt.ScreenRect;
            state = mask.Inverted
                ? new UiDrawState(state.Alpha, state.Interactable, state.BlocksRaycasts, state.Clip, true, r)
                : new UiDrawState(state.Alpha, state.Interactable, state.BlocksRaycasts, state.Clip.Intersect(r), state.HasHole, state.Hole);
        }

        return state;
    }

    /// <summary>Whether a screen point may be seen (and touched) under this state.</summary>
    public bool Shows(System.Numerics.Vector2 screen) => Clip.Contains(screen) && !(HasHole && Hole.Contains(screen));

    internal static bool Visible(SceneObject o) => o.ActiveInHierarchy && o.IsAlive;
}
