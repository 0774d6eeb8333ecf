using Swarmline.Platform.Scene;

namespace Swarmline.Platform.UI;

/// <summary>
/// Sizes a layout group uses for this child instead of the measured ones; a negative value means
/// "not set". Reference units; flexible sizes are shares of the room left over.
/// </summary>
public sealed class LayoutElement : Component
{
    /// <summary>Left out of its parent's layout and free to sit anywhere.</summary>
    public bool IgnoreLayout { get; set; }

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public float FlexibleWidth { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;

    internal RectTransform RectTransform { get; private set; } = null!;

    internal override void OnCreated()
    {
        RectTransform = SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        RectTransform.LayoutElement = this;
    }

    internal override void OnRemoved()
    {
        if (RectTransform.LayoutElement == this)
        {
            RectTransform.LayoutElement = null;
        }
    }
}
