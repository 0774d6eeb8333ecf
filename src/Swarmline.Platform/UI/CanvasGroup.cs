using Swarmline.Platform.Scene;

namespace Swarmline.Platform.UI;

/// <summary>
/// Alpha and pointer rules for a whole subtree. Alpha multiplies down the tree; interactable and
/// blocks-raycasts are and-ed down the tree unless a group ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component
{
    /// <summary>0..1, multiplied into every graphic below.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Off: buttons, toggles and sliders below ignore the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off: graphics below are transparent to the pointer, which reaches what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts afresh instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }

    internal RectTransform RectTransform { get; private set; } = null!;

    internal override void OnCreated()
    {
        RectTransform = SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        RectTransform.Group = this;
    }

    internal override void OnRemoved()
    {
        if (RectTransform.Group == this)
        {
            RectTransform.Group = null;
        }
    }
}
