using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Animation;

public sealed class Animator : Component
{
    public float Speed { get; set; } = 1f;

    public void SetFloat(string name, float value)
    {
    }

    public float GetFloat(string name) => 0f;

    public void SetTrigger(string name)
    {
    }

    public void ResetTrigger(string name)
    {
    }
}
