using System.Numerics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Turrets;

/// <summary>One lightning bolt: a jagged line between two points that flickers for a moment and goes out.</summary>
public sealed class LighteningScript : Component
{
    /// <summary>Bends in the bolt.</summary>
    public const int Segments = 7;

    /// <summary>Seconds the bolt stays lit.</summary>
    public float lifetime = 0.22f;

    /// <summary>Seconds between two re-drawings of the bends.</summary>
    public float flickerInterval = 0.035f;

    /// <summary>World units the bends stray from the straight line.</summary>
    public float jitter = 0.18f;

    public LineRenderer? line;

    private readonly Vector3[] points = new Vector3[Segments + 1];
    private Vector3 from;
    private Vector3 to;
    private float left;
    private float untilFlicker;

    public bool IsLit => left > 0f;

    /// <summary>Lights the bolt from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public void Strike(Vector3 start, Vector3 end)
    {
        from = start;
        to = end;
        left = lifetime;
        untilFlicker = 0f;
        SceneObject.SetActive(true);
        Redraw();
    }

    public void Hide()
    {
        left = 0f;
        SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (left <= 0f)
        {
            return;
        }

        var dt = Clock.DeltaTime;
        left -= dt;
        if (left <= 0f)
        {
            Hide();
            return;
        }

        untilFlicker -= dt;
        if (untilFlicker <= 0f)
        {
            Redraw();
        }
    }

    private void Redraw()
    {
        untilFlicker = flickerInterval;
        var random = World.Random;
        points[0] = from;
        points[Segments] = to;
        for (var i = 1; i < Segments; i++)
        {
            var t = (float)i / Segments;
            var offset = new Vector3(random.Range(-jitter, jitter), random.Range(-jitter, jitter), random.Range(-jitter, jitter));
            points[i] = Vector3.Lerp(from, to, t) + offset;
        }

        line?.SetPositions(points);
    }
}
