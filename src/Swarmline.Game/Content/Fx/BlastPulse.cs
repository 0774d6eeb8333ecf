using Swarmline.Platform.Mathematics;
using System.Numerics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Fx;

/// <summary>
/// The quick part of a blast, replayed each time it is shown: a bright flash that swells and fades
/// within a few frames, and a shock ring that runs out over the ground to the blast's reach.
/// </summary>
public sealed class BlastPulse : Component
{
    /// <summary>Seconds of game time the flash lasts.</summary>
    public const float FlashSeconds = 0.14f;

    /// <summary>Seconds of game time the ring takes to run out and fade.</summary>
    public const float RingSeconds = 0.38f;

    /// <summary>Camera-facing flash; its size grows to <see cref="FlashSize"/>.</summary>
    public SpriteRenderer? flash;

    /// <summary>Flat ring on the ground; its size grows to <see cref="RingSize"/>.</summary>
    public SpriteRenderer? ring;

    /// <summary>World units across the flash at its largest.</summary>
    public float FlashSize = 1.6f;

    /// <summary>World units across the ring when it has run out.</summary>
    public float RingSize = 3f;

    public Color FlashColor = Color.White;

    public Color RingColor = Color.White;

    private float elapsed;

    protected override void OnEnable()
    {
        elapsed = 0f;
        ResumeUpdates();
        Apply();
    }

    protected override void Update()
    {
        if (elapsed > RingSeconds)
        {
            // Shown out, it waits in the pool or in the scene until shown again.
            PauseUpdates();
            return;
        }

        elapsed += Clock.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (flash is not null)
        {
            var t = MathUtil.Clamp01(elapsed / FlashSeconds);
            flash.Size = new Vector2(FlashSize * (0.45f + 0.55f * t));
            flash.Color = FlashColor.WithAlpha(FlashColor.A * (1f - t) * (1f - t));
        }

        if (ring is not null)
        {
            var t = MathUtil.Clamp01(elapsed / RingSeconds);
            var grow = 1f - (1f - t) * (1f - t);
            ring.Size = new Vector2(RingSize * (0.15f + 0.85f * grow));
            ring.Color = RingColor.WithAlpha(RingColor.A * (1f - t));
        }
    }
}
