using System.Numerics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.UI;

/// <summary>Shorthands for building interface objects (templates, tests).</summary>
public static class Ui
{
    /// <summary>True when a UI raycast target of the running world is under the pointer.</summary>
    public static bool IsPointerOverUI => World.Current.GetOrCreate<EventSystem>().IsPointerOverUI;

    /// <summary>Screen pixel (origin lower left) of a world point seen by <paramref name="camera"/>; Z is the depth in front of it.</summary>
    public static Vector3 WorldToScreenPoint(Camera camera, Vector3 world) => camera.WorldToScreenPoint(world);

    /// <summary>
    /// A screen point in the local space of <paramref name="rect"/> (relative to its pivot); false
    /// when no point maps back (a rectangle scaled to nothing). Screen-space canvases need no camera.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screen, out Vector2 local) =>
        rect.ScreenToLocal(screen, out local);

    /// <summary>Puts a UI object on the screen point of a world position (floating numbers, health bars); keeps the depth in Z.</summary>
    public static void PlaceOverWorld(RectTransform rect, Camera camera, Vector3 world) =>
        rect.Transform.Position = camera.WorldToScreenPoint(world);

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
