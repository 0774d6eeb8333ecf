/*
 * Drives the real game with random input and reports any broken invariant or logged exception
 * through the exit code. Run alternates between one pointer or key action from Act and a random
 * number of frames, checking the invariants after each frame. Act chooses between pressing,
 * moving, releasing and Escape according to whether the simulated pointer is held, and Target
 * supplies the screen position. One Random, passed through all of them, decides each choice, so
 * adding or removing a draw changes everything that follows for a given seed.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Swarmline.Game;
using Swarmline.Game.Flow;
using Swarmline.Game.UI;
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Input;
using Swarmline.Platform.UI;

namespace Swarmline.Probes;

/// <summary>
/// A seeded random player: presses, drags and releases all over the screen (hand slots, cells,
/// turrets, every button the interface shows, open ground), sometimes several in one frame, and
/// presses Escape now and then, across as many battles as it takes. The invariants are checked
/// after every frame.
/// </summary>
internal static class PointerProbe
{
    public static int Run(long events, int seed)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "swarmline-probe-" + Guid.NewGuid().ToString("N"));
        var errors = new ErrorCounter();
        var invariants = new Invariants();
        var pointer = new SimulatedPointer();
        var random = new Random(seed);
        var buttons = new List<Button>();
        long frames = 0;
        long lotteryFrames = 0;
        var levels = 0;
        // The host is disposed at the end of this block, before the data folder is deleted and the
        // totals are printed.
        using (var host = new GameHost(new HeadlessBackend(drawLists: false), new HostOptions { DataDir = dataDir, Seed = seed, LogToConsole = false }))
        {
            host.World.Log.AddSink(errors);
            host.World.Input.AddSource(pointer);
            host.Boot(new SwarmlineGame { StartLevel = 0 });
            var screen = host.World.Screen;
            var wasEnded = false;
            for (long e = 0; e < events; e++)
            {
                Act(host, pointer, random, buttons, new Vector2(screen.Width, screen.Height));
                // One action in five is followed by no frame, so the next action lands in the same
                // frame. Otherwise 1 to 11 frames run, as the upper bound of Next is exclusive.
                var steps = random.Next(100) < 20 ? 0 : random.Next(1, 12);
                for (var s = 0; s < steps; s++)
                {
                    host.Step();
                    frames++;
                    invariants.Check(host.World);
                    var game = GameManager.Instance;
                    var ended = game is not null && (game.IsLevelCompleted || game.IsLevelFailed);
                    // Only the change from running to ended counts, so a finished level that stays
                    // on screen for 200 frames adds one.
                    if (ended && !wasEnded)
                    {
                        levels++;
                    }

                    wasEnded = ended;
                    if (Interface.Instance?.Windows.CardsLottery?.SceneObject.ActiveInHierarchy == true)
                    {
                        lotteryFrames++;
                    }
                }
            }
        }

        TryDelete(dataDir);
        Console.WriteLine($"pointer probe, seed {seed}: events {events}, frames {frames}, levels ended {levels}, frames with the lottery open {lotteryFrames}");
        Console.WriteLine($"violations: {invariants.Violations}, exceptions logged: {errors.Exceptions}, errors logged: {errors.Errors}");
        foreach (var line in invariants.Samples)
        {
            Console.WriteLine("  " + line);
        }

        foreach (var line in errors.Samples)
        {
            Console.WriteLine("  " + line);
        }

        // Errors that are not exceptions are printed but don't fail the run.
        return invariants.Violations == 0 && errors.Exceptions == 0 ? 0 : 1;
    }

    private static void Act(GameHost host, SimulatedPointer pointer, Random random, List<Button> buttons, Vector2 size)
    {
        // The same roll serves both decisions: 0 and 1 press Escape, and for a held pointer 2 to
        // 59 drag while 60 to 99 release. A drag therefore lasts a few moves on average before it
        // ends.
        var roll = random.Next(100);
        if (roll < 2)
        {
            pointer.KeyDown(Key.Escape);
            pointer.KeyUp(Key.Escape);
            return;
        }

        if (pointer.Held)
        {
            if (roll < 60)
            {
                pointer.Move(Target(host, random, buttons, size));
            }
            else
            {
                pointer.Release();
            }

            return;
        }

        // With nothing held, the only action left is a press, whatever the roll was.
        pointer.Press(Target(host, random, buttons, size));
    }

    // Where a finger goes: a hand slot, a grid cell, a button on show, or anywhere.
    private static Vector2 Target(GameHost host, Random random, List<Button> buttons, Vector2 size)
    {
        var world = host.World;
        // The limits are cumulative: about 35 % hand slots, 30 % cells, 20 % buttons and 15 % open
        // screen. When a kind of target is missing, the roll falls through to the next one, so a
        // 10 with no hand on show tries a grid cell.
        var roll = random.Next(100);
        var gameplay = GameplayManager.Instance;
        if (roll < 35 && gameplay?.CardsRoster is { } roster && roster.CardButtons.Count > 0)
        {
            var slot = roster.CardButtons[random.Next(roster.CardButtons.Count)];
            return Jitter(Centre(slot.GetComponent<RectTransform>()!), random, 30f);
        }

        if (roll < 65 && gameplay?.GridManager is { } grid && GameManager.Instance?.MainCamera is { } camera)
        {
            // Cells are picked by coordinate whether or not they are occupied, so both empty cells
            // and standing turrets get hit.
            var cell = grid.CentreOf(new Platform.Grid.GridCoord(random.Next(grid.size.Column), random.Next(grid.size.Row)));
            // The aim is 0.4 world units above the cell's centre, then projected to pixels,
            // because the pointer works in screen coordinates.
            var s = camera.WorldToScreenPoint(cell + new Vector3(0f, 0.4f, 0f));
            return Jitter(new Vector2(s.X, s.Y), random, 25f);
        }

        if (roll < 85)
        {
            // The list is shared between calls and has to be emptied before it is filled again.
            buttons.Clear();
            world.FindObjectsOfType(buttons);
            if (buttons.Count > 0)
            {
                return Jitter(Centre(buttons[random.Next(buttons.Count)].GetComponent<RectTransform>()!), random, 10f);
            }
        }

        return new Vector2((float)random.NextDouble() * size.X, (float)random.NextDouble() * size.Y);
    }

    private static Vector2 Centre(RectTransform rect)
    {
        // Uses the rectangle as laid out on screen, so the result is in the same pixels the
        // pointer uses.
        var r = rect.ScreenRect;
        return new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
    }

    /// <summary>
    /// Shifts each axis on its own by up to the given number of pixels either way: a draw of 0.75
    /// with 30 pixels gives (1.5 - 1) × 30 = 15.
    /// </summary>
    private static Vector2 Jitter(Vector2 p, Random random, float pixels) =>
        p + new Vector2(((float)random.NextDouble() * 2f - 1f) * pixels, ((float)random.NextDouble() * 2f - 1f) * pixels);

    /// <summary>
    /// A folder that can't be removed because of an I/O error must not turn a finished run into a
    /// failure; other exceptions still get through.
    /// </summary>
    private static void TryDelete(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
            // Left for the OS to clean.
        }
    }
}
