using System;
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Swarmline.Platform.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Swarmline.Platform.Raylib;

/// <summary>
/// Frame-rate measuring for the window: times every frame on the wall clock, shows the rate, the
/// frame-time spread and the scene's draw calls in a corner while F3 has it on, and, when asked,
/// prints the same figures for the whole run as the window closes.
/// </summary>
internal sealed class FpsOverlay
{
    /// <summary>Frames left out of the closing report: uploads, font atlases and the first layout.</summary>
    public const int WarmupFrames = 60;

    private const double RefreshSeconds = 0.5;
    private const int OverlayFrames = 120;
    private const int FontSize = 20;

    private readonly FrameTimes times = new();
    private readonly bool report;
    private long lastStamp;
    private long frames;
    private long drawCalls;
    private long instancedCalls;
    private TimeSpan startCpu;
    private int lastDrawCalls;
    private int lastInstancedCalls;
    private double sinceRefresh = RefreshSeconds;
    private string text = string.Empty;

    public FpsOverlay(bool report) => this.report = report;

    public bool Visible { get; private set; }

    /// <summary>At the start of a frame: closes the last frame's timing and reads the F3 toggle.</summary>
    public void BeginFrame()
    {
        var now = Stopwatch.GetTimestamp();
        if (lastStamp != 0)
        {
            var seconds = Stopwatch.GetElapsedTime(lastStamp, now).TotalSeconds;
            times.Add(seconds);
            sinceRefresh += seconds;
        }

        lastStamp = now;
        frames++;
        if (frames == WarmupFrames)
        {
            times.Clear();
            startCpu = Environment.CpuUsage.TotalTime;
            drawCalls = 0;
            instancedCalls = 0;
        }

        if (Rl.IsKeyPressed(KeyboardKey.F3))
        {
            Visible = !Visible;
            sinceRefresh = RefreshSeconds;
        }
    }

    /// <summary>After the scene is drawn: how many draw calls it took, of them instanced.</summary>
    public void CountDraws(int calls, int instanced)
    {
        lastDrawCalls = calls;
        lastInstancedCalls = instanced;
        drawCalls += calls;
        instancedCalls += instanced;
    }

    /// <summary>Draws the figures over everything; their text is rebuilt twice a second while shown.</summary>
    public void Draw()
    {
        if (!Visible)
        {
            return;
        }

        if (sinceRefresh >= RefreshSeconds)
        {
            sinceRefresh = 0.0;
            var s = times.Summarize(OverlayFrames);
            text = string.Create(CultureInfo.InvariantCulture,
                $"{s.Fps:0} fps  {s.MedianMs:0.0} ms\np95 {s.P95Ms:0.0}  max {s.MaxMs:0.0} ms\n{lastDrawCalls} draws ({lastInstancedCalls} instanced)");
        }

        Rl.DrawRectangle(8, 8, 300, FontSize * 3 + 24, new Color((byte)0, (byte)0, (byte)0, (byte)170));
        Rl.DrawText(text, 16, 16, FontSize, Color.White);
    }

    /// <summary>The closing line of <c>--fps-report</c>, or nothing when it was not asked for or too few frames ran.</summary>
    public string? Report(int width, int height)
    {
        if (!report)
        {
            return null;
        }

        var s = times.Summarize();
        if (s.Frames == 0)
        {
            return $"[Fps] Too few frames to measure; run more than {WarmupFrames.ToString(CultureInfo.InvariantCulture)}";
        }

        // Processor time of every thread (a software rasteriser's too): a figure that a busy machine moves less than the rate.
        var cpu = (Environment.CpuUsage.TotalTime - startCpu).TotalMilliseconds / s.Frames;
        return string.Create(CultureInfo.InvariantCulture,
            $"[Fps] {width}x{height}: {s}; {cpu:0.0} ms of processor time, {(double)drawCalls / s.Frames:0} draw calls a frame, {(double)instancedCalls / s.Frames:0} of them instanced");
    }
}
