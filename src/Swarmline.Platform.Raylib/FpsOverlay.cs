using System;
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Raylib.Interface;
using Swarmline.Platform.UI;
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
    private const float FontSize = 20f;
    private const float LineHeight = 24f;
    private const float Margin = 8f;
    private const float Padding = 8f;
    private const float PanelWidth = 300f;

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
    private readonly string[] lines = { string.Empty, string.Empty, string.Empty };
    private readonly UiDrawItem[] items = new UiDrawItem[4];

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

    /// <summary>Draws the figures over everything through the interface renderer; their text is rebuilt twice a second while shown.</summary>
    public void Draw(UiRenderer? ui, int width, int height)
    {
        if (!Visible || ui is null)
        {
            return;
        }

        if (sinceRefresh >= RefreshSeconds)
        {
            sinceRefresh = 0.0;
            var s = times.Summarize(OverlayFrames);
            lines[0] = string.Create(CultureInfo.InvariantCulture, $"{s.Fps:0} fps  {s.MedianMs:0.0} ms");
            lines[1] = string.Create(CultureInfo.InvariantCulture, $"p95 {s.P95Ms:0.0}  max {s.MaxMs:0.0} ms");
            lines[2] = string.Create(CultureInfo.InvariantCulture, $"{lastDrawCalls} draws ({lastInstancedCalls} instanced)");
        }

        // Interface items have their origin at the lower left: the panel hangs from the top-left corner.
        var screen = new Rect(0f, 0f, width, height);
        var top = height - Margin;
        var panel = new Rect(Margin, top - Padding * 2f - LineHeight * lines.Length, PanelWidth, Padding * 2f + LineHeight * lines.Length);
        items[0] = new UiDrawItem { Kind = UiDrawKind.Image, Rect = panel, Color = new Mathematics.Color(0f, 0f, 0f, 0.7f), CornerRadius = 6f, Clip = screen };
        for (var i = 0; i < lines.Length; i++)
        {
            var line = new Rect(Margin + Padding, top - Padding - LineHeight * (i + 1), PanelWidth - Padding * 2f, LineHeight);
            items[i + 1] = new UiDrawItem { Kind = UiDrawKind.Text, Rect = line, Color = Mathematics.Color.White, Text = lines[i], FontSize = FontSize, Clip = screen };
        }

        ui.Draw(items, width, height);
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
