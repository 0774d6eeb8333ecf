using System.Numerics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Progression;

/// <summary>The unlock effect: rings that grow and fade on real time, then the object goes.</summary>
public sealed class UnlockBurst : Component
{
    /// <summary>Real seconds before the object is removed.</summary>
    public float Seconds = 2f;

    /// <summary>Real seconds one ring takes to grow and fade.</summary>
    public float RingSeconds = 0.7f;

    /// <summary>Reference units a ring grows to across.</summary>
    public float Reach = 520f;

    public Image[] rings = System.Array.Empty<Image>();

    private float elapsed;

    protected override void Update()
    {
        elapsed += Clock.UnscaledDeltaTime;
        for (var i = 0; i < rings.Length; i++)
        {
            var t = (elapsed - i * 0.15f) / RingSeconds;
            var ring = rings[i];
            ring.Enabled = t is > 0f and < 1f;
            if (ring.Enabled)
            {
                ring.RectTransform.SizeDelta = new Vector2(Reach * t);
                ring.CornerRadius = Reach * t * 0.5f;
                ring.Color = ring.Color.WithAlpha(0.7f * (1f - t));
            }
        }

        if (elapsed >= Seconds)
        {
            World.Destroy(SceneObject);
        }
    }
}
