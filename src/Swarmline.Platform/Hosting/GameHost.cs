using System;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.IO;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Hosting;

/// <summary>
/// Owns a world and runs its frames on a backend. One frame: input (and interface events), time,
/// pending Awake/Start, Update, routines, tweens, physics, LateUpdate, drawing, end of frame
/// (end-of-frame routines, destroyed objects leave).
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly IBackend backend;
    private readonly HostOptions options;
    // Set from a signal handler thread as well as the frame loop.
    private volatile bool quitRequested;
    private bool attached;
    private bool quitNotified;
    private bool attachFailed;

    public GameHost(IBackend backend, HostOptions options)
    {
        this.backend = backend;
        this.options = options;
        World = new World(options.Seed, new DataFolder(options.DataDir ?? DataFolder.DefaultPath()))
        {
            RethrowExceptions = options.RethrowExceptions,
        };
        if (options.LogToConsole)
        {
            World.Log.AddSink(new ConsoleLogSink());
        }

        World.MakeCurrent();
    }

    public World World { get; }

    public bool QuitRequested => quitRequested || World.QuitRequested;

    /// <summary>Attaches the backend and lets the game register its content and load its scene.</summary>
    public void Boot(IGame game)
    {
        Attach();
        World.MakeCurrent();
        game.Boot(World);
    }

    /// <summary>Runs frames until the backend closes, <see cref="Quit"/> is called or the frame limit is reached.</summary>
    /// <returns>The process exit code: 0, or 1 when the backend could not start.</returns>
    public int Run()
    {
        Attach();
        if (attachFailed)
        {
            Shutdown();
            return 1;
        }

        while (!QuitRequested)
        {
            World.MakeCurrent();
            if (!backend.BeginFrame(World, out var realSeconds))
            {
                break;
            }

            RunFrame(realSeconds);
            if (options.Frames > 0 && World.Clock.FrameCount >= options.Frames)
            {
                break;
            }
        }

        Shutdown();
        return 0;
    }

    /// <summary>Runs <paramref name="frames"/> frames at the backend's pace (tests, tools).</summary>
    public void Step(int frames = 1)
    {
        Attach();
        if (attachFailed)
        {
            return;
        }

        for (var i = 0; i < frames && !QuitRequested; i++)
        {
            World.MakeCurrent();
            if (!backend.BeginFrame(World, out var realSeconds))
            {
                quitRequested = true;
                break;
            }

            RunFrame(realSeconds);
        }
    }

    /// <summary>Ends the frame loop after the current frame; safe to call from any thread.</summary>
    public void Quit() => quitRequested = true;

    /// <summary>Screenshot if asked for, the quit notification, then the backend is released.</summary>
    public void Shutdown()
    {
        World.MakeCurrent();
        if (options.ScreenshotPath is { Length: > 0 } shot && attached)
        {
            if (backend.SaveScreenshot(shot))
            {
                Log.Info($"[Host] Screenshot written: {shot}");
            }
        }

        if (!quitNotified)
        {
            quitNotified = true;
            World.NotifyApplicationQuit();
        }

        if (attached)
        {
            attached = false;
            backend.Detach(World);
        }
    }

    public void Dispose() => Shutdown();

    private void Attach()
    {
        if (attached)
        {
            return;
        }

        attached = true;
        World.MakeCurrent();
        attachFailed = !backend.Attach(World);
    }

    private void RunFrame(double realSeconds)
    {
        var w = World;
        w.Input.Poll();
        w.RunSystems(FrameStage.Input);
        w.Clock.Advance(realSeconds);
        w.RunStarts();
        w.RunUpdates();
        w.Routines.Resume();
        w.RunSystems(FrameStage.Tweens);
        w.RunSystems(FrameStage.Physics);
        w.RunLateUpdates();
        w.RunSystems(FrameStage.PreRender);
        backend.Render(w);
        w.Routines.ResumeEndOfFrame();
        w.FlushDestroyed();
    }
}
