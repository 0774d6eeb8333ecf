using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Hosting;

/// <summary>What a host needs from a platform: a frame clock, input, drawing and a picture of the last frame.</summary>
public interface IBackend
{
    /// <summary>Opens whatever the backend needs (a window) and plugs its input and audio into the world; false when it cannot.</summary>
    bool Attach(World world);

    /// <summary>Waits for the next frame; returns false when the application must quit (window closed).</summary>
    bool BeginFrame(World world, out double realSeconds);

    /// <summary>Draws the scene, then the interface.</summary>
    void Render(World world);

    /// <summary>Writes the last drawn frame as PNG; false when it cannot.</summary>
    bool SaveScreenshot(string path);

    /// <summary>Releases the window, the audio device and every uploaded resource.</summary>
    void Detach(World world);
}
