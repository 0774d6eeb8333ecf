using Swarmline.Platform.Scene;

namespace Swarmline.Game.Turrets;

/// <summary>Destroys its object after a while of game time (one-off effects).</summary>
public sealed class AutoDestroy : Component
{
    /// <summary>Seconds of game time.</summary>
    public float Seconds = 2f;

    private float elapsed;

    protected override void Update()
    {
        elapsed += Clock.DeltaTime;
        if (elapsed >= Seconds)
        {
            World.Destroy(SceneObject);
        }
    }
}
