namespace Swarmline.Platform.Input;

/// <summary>Feeds the pointer and keys into the input state once per frame (the mouse, or a simulated pointer).</summary>
public interface IInputSource
{
    void Poll(InputState input);
}
