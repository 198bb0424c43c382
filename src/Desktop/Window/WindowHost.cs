using System.Diagnostics;
using System.Globalization;
using Lotwise.Desktop.Platform;
using Lotwise.Desktop.Rendering;
using Lotwise.Desktop.UI;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Engine.UI;
using Raylib_cs;

namespace Lotwise.Desktop.Window;

/// <summary>The host of a real run: a raylib window, a real clock, the renderer and the window's hot keys.</summary>
public sealed class WindowHost : GameHost
{
    private readonly WindowSettings settings;
    private readonly SceneRenderer renderer;
    private readonly List<IScreenLayer> layers = [];
    private readonly RaylibInputBackend devices = new();
    private bool captureThisFrame;
    private bool captured;
    private bool sceneShown;

    private WindowHost(WindowSettings settings, SurfacePaint paint, FontFaces? faces)
    {
        this.settings = settings;
        renderer = new SceneRenderer(paint);
        Scenes.Loaded += _ => AfterSceneLoad();
        var ui = new UiRenderer(renderer.Pictures, faces);
        faces?.WaitAhead();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        layers.Add(ui);
        Text.Measurer = ui.Measurer;
        Application.ImageDecoder = new RaylibImageDecoder();
        IAudioBackend? audio = RaylibAudioBackend.TryOpen();
        if (audio is null)
        {
            Log.Warning("no sound device could be opened; the game runs silent");
            audio = new SilentAudioBackend();
        }

        IInputBackend input = devices;
        PlatformSystems.Install(this, settings.InputFilter?.Invoke(input) ?? input, audio);
    }

    /// <summary>Opens the window; null with a message for the player when there is no display to open it on.</summary>
    public static WindowHost? Open(WindowSettings settings, out string? error)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            error = "no display to open the game window on ($DISPLAY is not set); run it on a desktop, under xvfb-run, or with --headless";
            return null;
        }

        // What needs no window is made on worker threads while the window opens. raylib warns about every
        // glyph taller than the size asked for (accented capitals), which draw well, so only errors show until the fonts are done.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        NativeHeap.ReturnLargeBlocks();
        var paint = SurfaceTextures.PaintAhead();
        var faces = FontSet.Prepare();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (settings.VSync ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(settings.Width, settings.Height, "Lotwise Parking");
        if (!Raylib.IsWindowReady())
        {
            faces?.Dispose();
            error = "the game window could not be opened on this display (no OpenGL 3.3); try --headless";
            return null;
        }

        // Escape pauses the game, so it must not close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        if (settings.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        error = null;
        return new WindowHost(settings, paint, faces);
    }

    /// <summary>Runs frames on the real clock until the window closes, the game quits or <paramref name="frames"/> have run.</summary>
    public void Run(int? frames)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        for (int frame = 0; frames is null || frame < frames; frame++)
        {
            if (Raylib.WindowShouldClose() || QuitRequested)
            {
                break;
            }

            captureThisFrame = settings.ScreenshotPath is not null && frames is { } n && frame == n - 1;
            double now = clock.Elapsed.TotalSeconds;
            if (settings.FixedClock)
            {
                // Never faster than real time, whatever the display's refresh rate.
                last += HeadlessHost.FrameSeconds;
                if (last > now)
                {
                    Thread.Sleep(TimeSpan.FromSeconds(last - now));
                }

                RunFrame(HeadlessHost.FrameSeconds);
                continue;
            }

            RunFrame(now - last);
            last = now;
        }

        if (settings.ScreenshotPath is not null && !captured)
        {
            // Quitting before the frame count: draw the final state once more to capture it.
            captureThisFrame = true;
            Render();
        }
    }

    /// <inheritdoc />
    protected override void Render()
    {
        Raylib.BeginDrawing();
        int width = Raylib.GetRenderWidth();
        int height = Raylib.GetRenderHeight();
        renderer.Draw(width, height);
        devices.Sample();
        for (int i = 0; i < layers.Count; i++)
        {
            layers[i].Draw(width, height);
        }

        HandleHotKeys();
        devices.Sample();
        if (captureThisFrame && settings.ScreenshotPath is { } path)
        {
            captured = Screenshot.Save(path) || captured;
            captureThisFrame = false;
        }

        Raylib.EndDrawing();
    }

    /// <inheritdoc />
    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        foreach (var layer in layers)
        {
            layer.Dispose();
        }

        renderer.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// The game asks for a resolution as a phone game would; on the desktop the player owns full screen
    /// (F11, --fullscreen) and a size given on the command line, so only an unchosen window size follows.
    /// </summary>
    private void ApplyResolutionRequest()
    {
        ApplyPlayerChoice();

        if (Screen.TakePendingRequest() is not { } request || settings.SizeChosen || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            return;
        }

        if (request.Width != Raylib.GetScreenWidth() || request.Height != Raylib.GetScreenHeight())
        {
            Raylib.SetWindowSize(Math.Max(request.Width, 640), Math.Max(request.Height, 360));
        }
    }

    /// <summary>The player's choice in the settings panel; a size or full screen given on the command line wins over it.</summary>
    private void ApplyPlayerChoice()
    {
        if (Screen.TakePlayerChoice() is not { } choice || settings.SizeChosen || settings.Fullscreen)
        {
            return;
        }

        if (choice.FullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        if (!choice.FullScreen && (choice.Width != Raylib.GetScreenWidth() || choice.Height != Raylib.GetScreenHeight()))
        {
            Raylib.SetWindowSize(choice.Width, choice.Height);
        }
    }

    // A scene switch leaves the old scene's objects and the build's scratch behind, and play allocates nothing
    // after it: collecting then, while the frame is a loading frame anyway, hands that memory back for good.
    // The first scene replaces nothing, and collecting would only hold back the window's first frame.
    private void AfterSceneLoad()
    {
        renderer.ReleaseSceneResources();
        if (sceneShown)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        sceneShown = true;
    }

    private void HandleHotKeys()
    {
        ApplyResolutionRequest();
        if (Input.GetKeyDown(KeyCode.F11))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        if (Input.GetKeyDown(KeyCode.F12))
        {
            string name = "screenshot-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png";
            Screenshot.Save(Path.Combine(settings.DataDir, "screenshots", name));
        }
    }
}
