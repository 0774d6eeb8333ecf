using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.UI;

/// <summary>
/// What the numbers hang under, read once for a whole pass: its world scale and its conversion
/// from screen points to its own. Nothing the pass does moves it, so each number works out its
/// own world scale and its local point from these instead of climbing its parents again.
/// </summary>
internal readonly struct UiNumberLayer
{
    private readonly Matrix4x4 toLocal;
    private readonly Vector3 scale;

    private UiNumberLayer(Transform? parent)
    {
        Parent = parent;
        if (parent is not null)
        {
            scale = parent.LossyScale;
            toLocal = parent.WorldToLocal;
        }
    }

    /// <summary>The parent the layer was read from; none for numbers at the root.</summary>
    public Transform? Parent { get; }

    /// <summary>The layer of <paramref name="parent"/> as it stands now.</summary>
    public static UiNumberLayer Of(Transform? parent) => new(parent);

    /// <summary>The world scale of a child of the layer: what the transform's own rebuild works out.</summary>
    public Vector3 ScaleOf(Transform child) => Parent is null ? child.LocalScale : scale * child.LocalScale;

    /// <summary>The local point of a child of the layer standing at <paramref name="world"/>: what writing its position stores.</summary>
    public Vector3 LocalOf(Vector3 world) => Parent is null ? world : Vector3.Transform(world, toLocal);
}
