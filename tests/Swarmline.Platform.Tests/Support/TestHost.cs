using System;
using System.IO;
using System.Numerics;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Input;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Tests.Support;

/// <summary>
/// A headless host for tests: fixed 1/60 s frames, a simulated pointer, a temporary data folder
/// that is deleted afterwards, a fixed seed, exceptions rethrown and every log line captured.
/// </summary>
public sealed class TestHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public TestHost(int seed = 1234, IGame? game = null, string? dataDir = null, bool rethrow = true)
    {
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "swarmline-test-" + Guid.NewGuid().ToString("N"));
        OwnsDataDir = dataDir is null;
        Directory.CreateDirectory(DataDir);
        Host = new GameHost(new HeadlessBackend(), new HostOptions
        {
            DataDir = DataDir,
            Seed = seed,
            RethrowExceptions = rethrow,
            LogToConsole = false,
        });
        World.Log.AddSink(Log);
        World.Input.AddSource(Pointer);
        if (game is not null)
        {
            Host.Boot(game);
        }
    }

    public GameHost Host { get; }

    public World World => Host.World;

    public SimulatedPointer Pointer { get; } = new();

    public MemoryLogSink Log { get; } = new();

    public string DataDir { get; }

    private bool OwnsDataDir { get; }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds) => Host.Step((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    /// <summary>Steps until the condition holds; false when it did not within the frame limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Host.Step(1);
        }

        return condition();
    }

    public void Press(Vector2 screen) => Pointer.Press(screen);

    public void Move(Vector2 screen) => Pointer.Move(screen);

    public void Release() => Pointer.Release();

    /// <summary>Presses where the main camera sees <paramref name="world"/>.</summary>
    public void PressAt(Vector3 world) => Pointer.Press(ScreenOf(world));

    /// <summary>Moves the pointer to where the main camera sees <paramref name="world"/>.</summary>
    public void MoveTo(Vector3 world) => Pointer.Move(ScreenOf(world));

    /// <summary>Pixel position of a world point through the main camera.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var camera = Camera.MainOf(World) ?? throw new InvalidOperationException("The scene has no enabled camera.");
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public void Dispose()
    {
        Host.Dispose();
        if (OwnsDataDir)
        {
            try
            {
                Directory.Delete(DataDir, recursive: true);
            }
            catch (IOException)
            {
                // A file still open on a slow machine; the temp folder is cleaned by the OS.
            }
        }
    }
}
