using System;
using System.Numerics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// Shrinks its object uniformly, about its pivot, when the canvas is too short for it: a panel
/// laid out for the portrait canvas stays whole in a landscape one. Never grows it.
/// </summary>
public sealed class FitHeight : Component
{
    /// <summary>Reference units of height the object needs.</summary>
    public float height = 1920f;

    /// <summary>Reference units of the canvas's height kept for other things (bars, a margin).</summary>
    public float margin;

    private Canvas? canvas;
    private float fittedFor = -1f;

    protected override void Awake()
    {
        canvas = GetComponentInParent<Canvas>();
        Fit();
    }

    protected override void Update()
    {
        if (canvas is not null && canvas.Size.Y != fittedFor)
        {
            Fit();
        }
    }

    private void Fit()
    {
        if (canvas is null || height <= 0f)
        {
            return;
        }

        fittedFor = canvas.Size.Y;
        var scale = Math.Clamp((fittedFor - margin) / height, 0.1f, 1f);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
