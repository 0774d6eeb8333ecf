using Swarmline.Platform.Scene;

namespace Swarmline.Platform.UI;

/// <summary>Shorthands for building interface objects (templates, tests).</summary>
public static class Ui
{
    /// <summary>A root object with a canvas, on the "UI" layer.</summary>
    public static Canvas CreateCanvas(World world, string name = "Canvas", int sortingOrder = 0)
    {
        var o = world.CreateObject(name);
        o.Layer = Layers.UI;
        var canvas = o.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A child object with a rectangle (centred anchors, 100 x 100 unless set).</summary>
    public static RectTransform CreateRect(string name, SceneObject parent)
    {
        var o = parent.World.CreateObject(name, parent);
        o.Layer = Layers.UI;
        return o.AddComponent<RectTransform>();
    }

    /// <summary>A child object with a rectangle and a component of type <typeparamref name="T"/>.</summary>
    public static T Create<T>(string name, SceneObject parent) where T : Component, new() =>
        CreateRect(name, parent).SceneObject.AddComponent<T>();
}
