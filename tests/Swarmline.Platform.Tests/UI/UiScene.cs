using System;
using System.Numerics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Swarmline.Platform.UI;

namespace Swarmline.Platform.Tests.UI;

/// <summary>A test host with one canvas on a reference-sized window (1 reference unit = 1 pixel).</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene()
    {
        Host.World.Screen.SetSize(1080, 1920);
        Canvas = Ui.CreateCanvas(Host.World);
        Host.Step();
    }

    public TestHost Host { get; } = new();

    public World World => Host.World;

    public Canvas Canvas { get; }

    public EventSystem Events => World.GetOrCreate<EventSystem>();

    /// <summary>A rectangle with its lower left corner at (x, y) on screen.</summary>
    public T Add<T>(string name, float x, float y, float w, float h, SceneObject? parent = null) where T : Component, new()
    {
        var c = Ui.Create<T>(name, parent ?? Canvas.SceneObject);
        Place(c.SceneObject.GetComponent<RectTransform>()!, x, y, w, h);
        return c;
    }

    public static void Place(RectTransform rt, float x, float y, float w, float h) =>
        rt.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));

    /// <summary>Presses and releases at a point, one frame each.</summary>
    public void Tap(float x, float y)
    {
        Host.Press(new Vector2(x, y));
        Host.Step();
        Host.Release();
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
