using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.UI;

/// <summary>What the walk down the interface tree carries: group alpha, raycast blocking, clip, hole and greyscale.</summary>
internal readonly struct UiDrawState
{
    private UiDrawState(float alpha, bool blocksRaycasts, Rect clip, bool hasHole, Rect hole, bool greyscale)
    {
        Alpha = alpha;
        BlocksRaycasts = blocksRaycasts;
        Clip = clip;
        HasHole = hasHole;
        Hole = hole;
        Greyscale = greyscale;
    }

    public static UiDrawState Root => new(1f, true, Rect.Infinite, false, default, false);

    public float Alpha { get; }

    public bool BlocksRaycasts { get; }

    public Rect Clip { get; }

    public bool HasHole { get; }

    public Rect Hole { get; }

    /// <summary>A <see cref="GreyscaleEffect"/> above greys everything below.</summary>
    public bool Greyscale { get; }

    /// <summary>The state below an object with these components.</summary>
    public UiDrawState Enter(RectTransform rt)
    {
        var alpha = Alpha;
        var blocks = BlocksRaycasts;
        var clip = Clip;
        var hasHole = HasHole;
        var hole = Hole;
        var grey = Greyscale;
        var group = rt.Group;
        if (group is not null && group.IsActiveAndEnabled)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }

        var mask = rt.Mask;
        if (mask is not null && mask.IsActiveAndEnabled)
        {
            var r = rt.ScreenRect;
            if (mask.Inverted)
            {
                hasHole = true;
                hole = r;
            }
            else
            {
                clip = clip.Intersect(r);
            }
        }

        var effect = rt.Effect;
        grey |= effect is not null && effect.IsActiveAndEnabled;
        return new UiDrawState(alpha, blocks, clip, hasHole, hole, grey);
    }

    /// <summary>Whether a screen point may be seen (and touched) under this state.</summary>
    public bool Shows(Vector2 screen) => Clip.Contains(screen) && !(HasHole && Hole.Contains(screen));

    internal static bool Visible(SceneObject o) => o.ActiveInHierarchy && o.IsAlive;
}
