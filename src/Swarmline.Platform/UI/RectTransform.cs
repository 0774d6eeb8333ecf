using System;
using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.UI;

/// <summary>
/// The rectangle of a UI object, laid out in its parent's rectangle: anchors (0..1 of the
/// parent, min and max), a pivot (0..1 of itself), the pivot's offset from the anchors
/// (<see cref="AnchoredPosition"/>) and the size beyond the anchors' span
/// (<see cref="SizeDelta"/>); all in reference units. The result is written to the object's
/// transform (local position), so transform positions of UI objects are screen points, and
/// the transform's scale and rotation apply around the pivot. Writing the transform's position
/// directly moves the anchored position to match.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 size = new(100f, 100f);
    private Vector2 written;
    private Transform? parentSeen;
    private RectTransform? parentRect;
    private int parentVersionSeen = -1;
    private bool dirty = true;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>Point of the rectangle that sits at the anchored position and that scale and rotation turn about.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            if (pivot == value)
            {
                return;
            }

            Set(ref pivot, value);

            // Children measure from the parent's lower left corner, which moved.
            LayoutVersion++;
        }
    }

    /// <summary>Offset of the pivot from the anchor point, in reference units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            EnsureLayout();
            return anchoredPosition;
        }
        set
        {
            // Laid out first, which also absorbs a direct transform move; the offset changes
            // nothing but this object's own point, so it is written straight from the parent
            // rectangle just laid out rather than by a second walk up the tree.
            EnsureLayout();
            if (anchoredPosition == value)
            {
                return;
            }

            anchoredPosition = value;
            if (Canvas is not null)
            {
                return;
            }

            var parentSize = parentRect?.size ?? Vector2.Zero;
            var parentMin = parentRect is null ? Vector2.Zero : -parentRect.pivot * parentSize;
            var target = AnchorReference(parentMin, parentSize) + value;
            written = target;
            var local = Transform.LocalPosition;
            if (target.X != local.X || target.Y != local.Y)
            {
                Transform.LocalPosition = new Vector3(target, local.Z);
            }
        }
    }

    /// <summary>Size added to the span between the anchors; the size itself when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>Width and height in reference units; setting keeps the anchors and changes <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return size;
        }
        set
        {
            EnsureLayout();
            SizeDelta = sizeDelta + (value - size);
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            EnsureLayout();
            return new Rect(-pivot * size, size);
        }
    }

    /// <summary>Screen point of the pivot; setting moves the object there.</summary>
    public Vector2 Position
    {
        get
        {
            EnsureLayout();
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            EnsureLayout();
            var z = Transform.Position.Z;
            Transform.Position = new Vector3(value, z);
            EnsureLayout();
        }
    }

    /// <summary>Screen-space bounding box of the rotated and scaled rectangle.</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.MinMax(min, max);
        }
    }

    /// <summary>The canvas this is the root of, if it is one.</summary>
    internal Canvas? Canvas { get; set; }

    /// <summary>Grows whenever size or pivot change, which is what children lay out from.</summary>
    internal int LayoutVersion { get; private set; }

    internal Graphic? Graphic { get; set; }

    internal CanvasGroup? Group { get; set; }

    internal RectMask? Mask { get; set; }

    internal GreyscaleEffect? Effect { get; set; }

    internal LayoutGroup? LayoutGroup { get; set; }

    internal LayoutElement? LayoutElement { get; set; }

    /// <summary>Screen points of the corners: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Project(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Project(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Project(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Project(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>
    /// The point of this rectangle's plane under a screen point, in local units relative to the
    /// pivot; false when the rectangle is flattened (scale 0) and no point maps back.
    /// </summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        EnsureLayout();
        var m = Transform.LocalToWorld;
        var det = m.M11 * m.M22 - m.M12 * m.M21;
        if (MathF.Abs(det) < 1e-12f || !float.IsFinite(det))
        {
            local = default;
            return false;
        }

        var p = Vector3.Transform(new Vector3(screen, Transform.Position.Z), Transform.WorldToLocal);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>Local point (relative to the pivot) to a screen point.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        EnsureLayout();
        return Project(local, Transform.LocalToWorld);
    }

    /// <summary>True when the screen point falls on the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var local) && Rect.Contains(local);

    /// <summary>Anchors, pivot and size in one call (template building).</summary>
    public RectTransform Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = pivot;
        SizeDelta = sizeDelta;
        AnchoredPosition = anchoredPosition;
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins (reference units).</summary>
    public RectTransform Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2(left * (1f - pivot.X) - right * pivot.X, bottom * (1f - pivot.Y) - top * pivot.Y);
        return this;
    }

    internal void CanvasResized()
    {
        dirty = true;
        EnsureLayout();
    }

    /// <summary>
    /// Set while this rectangle, just laid out, cannot change: during the interface's draw walk
    /// (which lays out each rectangle before its children) and while its layout group places its
    /// children. A look-up below it then need not climb to the canvas again.
    /// </summary>
    internal bool HeldFresh { get; set; }

    /// <summary>Brings size and transform up to date with the parent; O(depth) when nothing changed.</summary>
    internal void EnsureLayout()
    {
        if (HeldFresh)
        {
            return;
        }

        var parentTransform = Transform.Parent;
        var parent = parentTransform == parentSeen ? parentRect : parentTransform?.SceneObject.GetComponent<RectTransform>();
        Vector2 parentSize;
        Vector2 parentMin;
        var parentVersion = 0;
        if (Canvas is not null)
        {
            Canvas.Refresh();
            parentSize = Canvas.Size;
            parentMin = -0.5f * parentSize;
        }
        else if (parent is not null)
        {
            parent.EnsureLayout();
            parentSize = parent.size;
            parentMin = -parent.pivot * parent.size;
            parentVersion = parent.LayoutVersion;
        }
        else
        {
            parentSize = Vector2.Zero;
            parentMin = Vector2.Zero;
        }

        var local = Transform.LocalPosition;
        var moved = Canvas is null && (local.X != written.X || local.Y != written.Y);
        if (moved)
        {
            // Someone wrote the transform: the anchored position follows it.
            anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference(parentMin, parentSize);
            dirty = true;
        }

        if (!dirty && parent == parentRect && parentTransform == parentSeen && parentVersion == parentVersionSeen)
        {
            return;
        }

        parentSeen = parentTransform;
        parentRect = parent;
        parentVersionSeen = parentVersion;
        dirty = false;
        var newSize = Canvas is not null ? parentSize : parentSize * (anchorMax - anchorMin) + sizeDelta;
        if (newSize != size || LayoutVersion == 0)
        {
            size = newSize;
            LayoutVersion++;
        }

        if (Canvas is not null)
        {
            return;
        }

        var target = AnchorReference(parentMin, parentSize) + anchoredPosition;
        written = target;
        if (target.X != local.X || target.Y != local.Y)
        {
            Transform.LocalPosition = new Vector3(target, local.Z);
        }
    }

    private Vector2 AnchorReference(Vector2 parentMin, Vector2 parentSize) =>
        parentMin + parentSize * (anchorMin + (anchorMax - anchorMin) * pivot);

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        // Absorb a direct transform move first, so it is measured from the old anchors.
        EnsureLayout();

        field = value;
        dirty = true;
        EnsureLayout();
    }

    private static Vector2 Project(Vector2 local, Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), m);
        return new Vector2(p.X, p.Y);
    }
}
