using Swarmline.Platform.Scene;

namespace Swarmline.Platform.UI;

/// <summary>What the walk down the interface tree carries: group alpha and pointer rules, clip and hole.</summary>
internal readonly struct UiDrawState
{
    public UiDrawState(float alpha, bool interactable, bool blocksRaycasts, Rect clip, bool hasHole, Rect hole, bool greyscale = false)
    {
        Greyscale = greyscale;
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

    /// <summary>A <see cref="GreyscaleEffect"/> above greys everything below.</summary>
    public bool Greyscale { get; }

    /// <summary>The state below an object with these components.</summary>
    public UiDrawState Enter(RectTransform rt)
    {
        var state = this;
        var group = rt.Group;
        if (group is not null && group.IsActiveAndEnabled)
        {
            state = group.IgnoreParentGroups
                ? new UiDrawState(group.Alpha, group.Interactable, group.BlocksRaycasts, Clip, HasHole, Hole, Greyscale)
                : new UiDrawState(Alpha * group.Alpha, Interactable && group.Interactable, BlocksRaycasts && group.BlocksRaycasts, Clip, HasHole, Hole, Greyscale);
        }

        var mask = rt.Mask;
        if (mask is not null && mask.IsActiveAndEnabled)
        {
            var r = rt.ScreenRect;
            state = mask.Inverted
                ? new UiDrawState(state.Alpha, state.Interactable, state.BlocksRaycasts, state.Clip, true, r, state.Greyscale)
                : new UiDrawState(state.Alpha, state.Interactable, state.BlocksRaycasts, state.Clip.Intersect(r), state.HasHole, state.Hole, state.Greyscale);
        }

        var effect = rt.Effect;
        if (effect is not null && effect.IsActiveAndEnabled && !state.Greyscale)
        {
            state = new UiDrawState(state.Alpha, state.Interactable, state.BlocksRaycasts, state.Clip, state.HasHole, state.Hole, true);
        }

        return state;
    }

    /// <summary>Whether a screen point may be seen (and touched) under this state.</summary>
    public bool Shows(System.Numerics.Vector2 screen) => Clip.Contains(screen) && !(HasHole && Hole.Contains(screen));

    internal static bool Visible(SceneObject o) => o.ActiveInHierarchy && o.IsAlive;
}
