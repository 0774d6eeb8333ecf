using System;
using System.IO;
using System.Threading.Tasks;
using Raylib_cs;
using Swarmline.Platform.Audio;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Raylib.Audio;
using Swarmline.Platform.Raylib.Fonts;
using Swarmline.Platform.Raylib.Input;
using Swarmline.Platform.Raylib.Interface;
using Swarmline.Platform.Raylib.Rendering;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;
using Rl = Raylib_cs.Raylib;

namespace Swarmline.Platform.Raylib;

/// <summary>
/// The desktop backend: one resizable window, the mouse and keyboard, the scene drawn with our lit
/// shader and then the interface, the raylib audio device when there is one, PNG screenshots.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    private readonly RaylibBackendOptions options;
    private readonly MouseKeyboardInput input = new();
    private readonly WindowWatcher watcher = new();
    private readonly Action drawLast;
    private readonly FpsOverlay fps;
    private readonly SceneTarget sceneTarget = new();
    private readonly FramePacer pacer = new();
    private FilterBudget? filterBudget;
    private bool softwareRenderer;
    private GpuCache? cache;
    private SceneRenderer? scene;
    private FontFace? font;
    private UiRenderer? ui;
    private RaylibAudioBackend? audio;
    private World? lastWorld;
    private bool open;
    private bool framePending;
    private bool pictureFiltered;
    private int appliedFrameRate = -1;

    public RaylibBackend(RaylibBackendOptions options)
    {
        this.options = options;
        drawLast = DrawLast;
        fps = new FpsOverlay(options.FpsReport);
    }

    public bool Attach(World world)
    {
        if (!DisplayProbe.Available())
        {
            Log.Error("[Host] There is no display to open a window on; run with --headless");
            return false;
        }

        // Reading the font's metrics needs no window: it runs while the window and its GL context are made.
        var fontLoad = Task.Run(() => ReadFont(options.FontPath));
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (DisplayProbe.HasGpu())
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        if (options.VSync && !options.Unthrottled)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Rl.SetConfigFlags(flags);
        Rl.InitWindow(options.Width, options.Height, options.Title);
        open = Rl.IsWindowReady();
        if (!open)
        {
            Log.Error("[Host] The window could not be opened; run with --headless where there is no display");
            return false;
        }

        var renderer = GlRenderer.Name();
        softwareRenderer = GlRenderer.IsSoftware(renderer);
        if (softwareRenderer)
        {
            Log.Info($"[Render] Software renderer ({renderer}); large windows draw the scene below full resolution");
        }

        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(180, 320);
        world.Screen.SetSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        world.Input.AddSource(input);
        ApplyFrameRate(world);
        cache = new GpuCache();
        scene = new SceneRenderer(cache);
        if (!scene.ShaderValid)
        {
            Log.Warning("[Render] The lit shader did not compile; surfaces are drawn unlit");
        }

        var (face, problem) = fontLoad.Result;
        if (problem is not null)
        {
            Log.Warning(problem);
        }

        font = face;
        if (font is not null)
        {
            world.GetOrCreate<UiFonts>().Metrics = font;
        }

        ui = new UiRenderer(cache, font);
        OpenAudio(world);
        return true;
    }

    public bool BeginFrame(World world, out double realSeconds)
    {
        realSeconds = 0.0;
        if (!open || Rl.WindowShouldClose())
        {
            return false;
        }

        fps.BeginFrame();
        watcher.Poll(world);
        ApplyFrameRate(world);
        audio?.Pump();
        realSeconds = Rl.GetFrameTime();
        filterBudget?.Frame(realSeconds);
        return true;
    }

    public void Render(World world)
    {
        lastWorld = world;

        // At full size the scene goes into its picture before the last frame is shown: a software
        // rasteriser shades that frame's last passes on its own threads while this scene's
        // triangles are sent. A smaller picture reaches the window through two more full passes
        // (filter, stretch) and the window's larger copy; measured, a scene sent over those loses
        // frames, so there the last frame is shown first.
        bool pictured;
        if (RenderScale.Choose(softwareRenderer, Rl.GetScreenWidth(), Rl.GetScreenHeight(), options.RenderScale) >= 1f)
        {
            pictured = DrawPicture(world);
            Present();
        }
        else
        {
            Present();
            pictured = DrawPicture(world);
        }

        Rl.BeginDrawing();
        DrawWindow(world, pictured);
        Rlgl.DrawRenderBatchActive();
        GlFlush.Submit();
        framePending = true;
        cache?.EndFrame();
        ui?.EndFrame();
    }

    public bool SaveScreenshot(string path)
    {
        if (!open || lastWorld is null)
        {
            Log.Warning($"[Host] No frame was drawn, so no screenshot: {path}");
            return false;
        }

        Present();
        return ScreenCapture.Save(path, drawLast);
    }

    public void Detach(World world)
    {
        world.Input.RemoveSource(input);
        if (audio is not null)
        {
            world.GetOrCreate<AudioSystem>().Backend = new RecordingAudioBackend();
            audio.Close();
            audio = null;
        }

        if (!open)
        {
            return;
        }

        Present();
        open = false;
        if (fps.Report(Rl.GetScreenWidth(), Rl.GetScreenHeight()) is { } line)
        {
            Console.WriteLine(line);
        }

        sceneTarget.Unload();
        ui?.Unload();
        font?.Unload();
        scene?.Unload();
        cache?.Unload();
        ui = null;
        font = null;
        scene = null;
        cache = null;
        Rl.CloseWindow();
    }

    private void DrawLast()
    {
        if (lastWorld is not null)
        {
            DrawWindow(lastWorld, DrawPicture(lastWorld));
        }
    }

    /// <summary>Shows the frame drawn last, if it is not yet shown, then holds the frame-rate cap.</summary>
    private void Present()
    {
        if (!framePending)
        {
            return;
        }

        framePending = false;
        Rl.EndDrawing();

        // Right after the swap nothing is being drawn, so the copy does not wait for the rasteriser.
        if (scene is not null && sceneTarget.Next(out var framebuffer, out var width, out var height))
        {
            scene.CopyStillAhead(framebuffer, width, height);
        }

        pacer.EndFrame();
    }

    /// <summary>Draws the scene into its off-screen picture when it goes through one; false when it is drawn straight into the window, or there is none.</summary>
    private bool DrawPicture(World world)
    {
        if (Camera.MainOf(world) is not { } camera || scene is null || world.Find<RenderList>() is not { } list)
        {
            return false;
        }

        var width = Rl.GetScreenWidth();
        var height = Rl.GetScreenHeight();
        var scale = RenderScale.Choose(softwareRenderer, width, height, options.RenderScale);
        filterBudget ??= new FilterBudget(options.AntiAlias);
        pictureFiltered = filterBudget.Enabled;

        // The scene's picture covers the whole window, so the window itself needs no clearing.
        // A software renderer draws through the picture even at full size without the filter:
        // the still ground and scenery are then copied in rather than sent again.
        if (!(scale < 1f || pictureFiltered || softwareRenderer) || !sceneTarget.Begin(width, height, scale))
        {
            return false;
        }

        scene.Draw(list, camera, camera.BackgroundColor, keepStill: true);
        SceneTarget.End();
        fps.CountDraws(scene.DrawCalls, scene.InstancedCalls);
        return true;
    }

    /// <summary>The window's picture: the scene (its picture stretched, or drawn here), then the interface.</summary>
    private void DrawWindow(World world, bool pictured)
    {
        var width = Rl.GetScreenWidth();
        var height = Rl.GetScreenHeight();
        var camera = Camera.MainOf(world);
        if (pictured)
        {
            sceneTarget.Show(width, height, pictureFiltered);
        }
        else if (camera is not null && scene is not null && world.Find<RenderList>() is { } list)
        {
            scene.Draw(list, camera, camera.BackgroundColor, keepStill: false);
            fps.CountDraws(scene.DrawCalls, scene.InstancedCalls);
        }
        else
        {
            Rl.ClearBackground(ColorConvert.ToRaylib(camera?.BackgroundColor ?? Mathematics.Color.Black));
        }

        GlFlush.Submit();

        if (world.Find<UiDrawList>() is { } items)
        {
            ui?.Draw(items.Items, width, height);
        }

        fps.Draw(ui, width, height);
    }

    /// <summary>The device when there is one; otherwise the world keeps recording what would play, and says so once.</summary>
    private void OpenAudio(World world)
    {
        audio = options.Audio ? RaylibAudioBackend.Open() : null;
        if (audio is not null)
        {
            world.GetOrCreate<AudioSystem>().Backend = audio;
        }
        else if (options.Audio)
        {
            Log.Warning("[Audio] No audio device; sounds are recorded instead of played");
        }
    }

    /// <summary>The font, or what went wrong for the caller to log (the log belongs to the world's thread).</summary>
    private static (FontFace? Face, string? Problem) ReadFont(string relativePath)
    {
        var path = Path.Combine(AppContext.BaseDirectory, relativePath);
        try
        {
            var face = FontFace.Load(File.ReadAllBytes(path));
            return face is null ? (null, $"[Render] Not a TrueType font we can read: {path}; text is not drawn") : (face, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"[Render] Font not found: {path} ({e.Message}); text is not drawn");
        }
    }

    private void ApplyFrameRate(World world)
    {
        var fps = options.Unthrottled ? 0 : Math.Max(0, world.Clock.TargetFrameRate);
        if (fps == appliedFrameRate)
        {
            return;
        }

        appliedFrameRate = fps;
        pacer.SetRate(fps);
    }
}
