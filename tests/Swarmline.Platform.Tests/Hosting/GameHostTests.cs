/*
 * Checks how a host's run ends and which exit code it returns. One test gives the host a backend
 * that refuses to attach, and expects code 1 with no frame begun. The other runs headless with a
 * component that asks the world to quit, and expects code 0.
 */
using System.IO;
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Scene;
using Xunit;

namespace Swarmline.Platform.Tests.Hosting;

public class GameHostTests
{
    private sealed class NoWindow : IBackend
    {
        public int Frames { get; private set; }

        public bool Attach(World world) => false;

        /// <summary>
        /// Counts each call, so a frame begun after the refused attach would show in Frames.
        /// </summary>
        public bool BeginFrame(World world, out double realSeconds)
        {
            Frames++;
            realSeconds = 1.0 / 60.0;
            return true;
        }

        public void Render(World world)
        {
        }

        public bool SaveScreenshot(string path) => false;

        public void Detach(World world)
        {
        }
    }

    // A backend that cannot start (no display) ends the run with a failure code and runs no frame.
    [Fact]
    public void A_backend_that_cannot_start_fails_the_run()
    {
        var backend = new NoWindow();
        // Ten frames are asked for, so a count of zero comes from the refusal and not from an
        // empty request.
        using var host = new GameHost(backend, new HostOptions { DataDir = Path.GetTempPath(), LogToConsole = false, Frames = 10 });

        Assert.Equal(1, host.Run());
        Assert.Equal(0, backend.Frames);
    }

    // The game can end the run itself; the host stops after that frame.
    [Fact]
    public void The_game_asking_to_quit_ends_the_run()
    {
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { DataDir = Path.GetTempPath(), LogToConsole = false });
        host.World.CreateObject("quitter").AddComponent<Quitter>();

        Assert.Equal(0, host.Run());
        Assert.Equal(3, host.World.Clock.FrameCount);
    }

    private sealed class Quitter : Component
    {
        protected override void Update()
        {
            // The quit comes in the update of frame 3, and the clock must still read 3 after the
            // run, so no fourth frame may start.
            if (Clock.FrameCount == 3)
            {
                World.Quit();
            }
        }
    }
}
