using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>A soft halo behind a usable button; shown while this component is enabled, its alpha wavering on real time.</summary>
public sealed class ButtonGlow : Component
{
    /// <summary>The halo, an image behind the button's face.</summary>
    public Image? glow;

    /// <summary>Alpha of the halo at its faintest and at its brightest.</summary>
    public float minAlpha = 0.25f;

    public float maxAlpha = 0.7f;

    /// <summary>Seconds of one fade up and down.</summary>
    public float period = 1.4f;

    private float time;

    protected override void OnEnable() => glow?.SceneObject.SetActive(true);

    protected override void OnDisable() => glow?.SceneObject.SetActive(false);

    protected override void Update()
    {
        if (glow is null)
        {
            return;
        }

        time = (time + Clock.UnscaledDeltaTime) % period;
        var t = time / period;
        var wave = t < 0.5f ? t * 2f : 2f - t * 2f;
        glow.Color = glow.Color.WithAlpha(minAlpha + (maxAlpha - minAlpha) * wave);
    }
}
