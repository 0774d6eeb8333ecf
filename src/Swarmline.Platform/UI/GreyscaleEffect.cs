using Swarmline.Platform.Scene;

namespace Swarmline.Platform.UI;

/// <summary>While enabled, everything drawn on this object and below it is grey (the locked look).</summary>
public sealed class GreyscaleEffect : Component
{
    internal RectTransform RectTransform { get; private set; } = null!;

    internal override void OnCreated()
    {
        RectTransform = SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        RectTransform.Effect = this;
    }

    internal override void OnRemoved()
    {
        if (RectTransform.Effect == this)
        {
            RectTransform.Effect = null;
        }
    }
}
