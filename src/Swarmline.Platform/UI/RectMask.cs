using Swarmline.Platform.Scene;

namespace Swarmline.Platform.UI;

/// <summary>
/// Clips what is below it to its rectangle, for drawing and for the pointer (scroll views).
/// Inverted, it cuts a hole instead: the subtree is drawn and catches the pointer only outside
/// the rectangle (the tutorial's dark overlay around a highlighted control). Within one subtree
/// the innermost inverted mask is the one that counts.
/// </summary>
public sealed class RectMask : Component
{
    public bool Inverted { get; set; }

    internal RectTransform RectTransform { get; private set; } = null!;

    internal override void OnCreated()
    {
        RectTransform = SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        RectTransform.Mask = this;
    }

    internal override void OnRemoved()
    {
        if (RectTransform.Mask == this)
        {
            RectTransform.Mask = null;
        }
    }
}
