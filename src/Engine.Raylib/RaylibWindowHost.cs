using System.Numerics;
using System.Runtime;
using Raylib_cs;

namespace LittleStable.Engine.Raylib;

/// <summary>
/// Runs a runtime in a native window: installs the standard systems with raylib's drawing backends,
/// samples the mouse and keyboard into the runtime's input, reports focus changes, draws through
/// <see cref="RaylibRenderer"/>, toggles full screen on F11 (in kiosk mode keeps it full screen and hands a close to the game) and opens the sound device (its absence
/// is logged once and tolerated). While the window is minimised or unfocused game time stops and the
/// loop only looks for window events a few times a second (<see cref="FramePacer"/>).
/// </summary>
public sealed class RaylibWindowHost : IDisposable
{
    private readonly WindowOptions options;
    private readonly Runtime runtime;
    private bool windowOpen;
    private bool audioOpen;
    private bool lastFocus = true;
    private bool firstFrameShown;
    private readonly FramePacer pacer;
    private int windowedWidth;
    private int windowedHeight;
    private bool silenced;
    private bool cursorShown = true;
    private float volumeBeforePause = 1f;

    /// <summary>How long a paused loop sleeps between looks at the window's events.</summary>
    private const int PausedPollMilliseconds = 100;

    /// <summary>
    /// Opens the window (and the sound device) for the runtime and installs its systems. Throws
    /// <see cref="NoDisplayException"/> when there is no display, before anything native is started.
    /// </summary>
    public RaylibWindowHost(Runtime runtime, WindowOptions options)
    {
        this.runtime = runtime;
        this.options = options;
        pacer = new FramePacer(options.TargetFps > 0 ? 1f / options.TargetFps : 1 / 60f);
        windowedWidth = options.Width;
        windowedHeight = options.Height;
        if (!DisplayProbe.TryFind(out var noDisplay)) throw new NoDisplayException(noDisplay);
        // The font search runs other programs; it goes on while the window and the sound device open.
        var fontFaces = RaylibFonts.LocateInBackground();
        RaylibLog.Route(runtime.Logger);
        OpenWindow(options.Multisampling);
        GraphicsRenderer = RaylibLog.Renderer;
        if (options.Multisampling && SoftwareRenderer.Is(GraphicsRenderer))
        {
            // Rasterising on the CPU, four samples a pixel cost far more than the art gains from them
            // (it is anti-aliased when rasterised), so the window opens again without them.
            runtime.Logger.Info($"Multisampling is off on the software renderer {GraphicsRenderer}.");
            Raylib_cs.Raylib.CloseWindow();
            OpenWindow(multisampling: false);
        }
        Multisampling = options.Multisampling && !SoftwareRenderer.Is(GraphicsRenderer);
        DisplayProbe.Release();
        Raylib_cs.Raylib.SetWindowMinSize(640, 360);
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetTargetFPS(options.TargetFps);
        if (options.Fullscreen) ToggleFullscreen();

        AlsaMessages.Silence();
        audioOpen = RaylibLog.Quietly(() =>
        {
            Raylib_cs.Raylib.InitAudioDevice();
            return Raylib_cs.Raylib.IsAudioDeviceReady();
        });
        SoundDeviceAvailable = audioOpen;
        if (!audioOpen) runtime.Logger.Warning("No sound device is available; the game runs silent.");
        else AudioSystem.Of(runtime).Device = new RaylibAudio(runtime.Logger);

        Renderer = new RaylibRenderer(runtime.Logger, fontFaces);
        Renderer.AddDrawer<ParticleEmitter>(new RaylibParticleDrawer(Renderer).Draw);
        RaylibSkeletonDrawer.Register(Renderer);
        runtime.Services.Text = RaylibText.Measurer;
        EngineSystems.Install(runtime, Renderer, new RaylibUiDrawer());
        runtime.Scenes.SceneLoaded += ReleaseTheLastScene;
        UpdateScreenSize();
    }

    // A scene change is the moment to give back what the scene left behind: nothing moves yet, and its
    // pictures (in process memory on a software renderer) would otherwise wait for a collection the
    // managed heap alone may not ask for for minutes.
    private void ReleaseTheLastScene(Scene scene)
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        Renderer.ReleaseCollectedTextures();
        NativeHeap.Trim();
    }

    /// <summary>The OpenGL renderer the window draws with, as the driver names it (null when it was not reported).</summary>
    public string? GraphicsRenderer { get; }

    /// <summary>Whether the window draws with 4× multisampling.</summary>
    public bool Multisampling { get; }

    /// <summary>Draws the engine's frames.</summary>
    public RaylibRenderer Renderer { get; }

    /// <summary>Whether a sound device was opened.</summary>
    public bool SoundDeviceAvailable { get; }

    /// <summary>True once the screenshot (if one was asked for) has been written.</summary>
    public bool ScreenshotWritten { get; private set; }

    /// <summary>Whether the window fills the screen now.</summary>
    public bool IsFullscreen { get; private set; }

    /// <summary>The window's size the last time it was a window (not full screen, not minimised): what a next start opens with.</summary>
    public (int Width, int Height) WindowedSize => (windowedWidth, windowedHeight);

    /// <summary>True while game time is stopped because the window is minimised or unfocused.</summary>
    public bool Paused => pacer.Paused;

    /// <summary>Runs frames until the window closes, the game quits or the frame limit is reached.</summary>
    public void Run()
    {
        long frame = 0;
        while (!runtime.QuitRequested)
        {
            if (Raylib_cs.Raylib.WindowShouldClose())
            {
                if (!runtime.Services.Kiosk || runtime.Services.CloseRequested is not Action ask) break;
                ask();
            }
            frame++;
            bool last = options.Frames > 0 && frame >= options.Frames;
            if (!last && !pacer.ShouldStep(Raylib_cs.Raylib.IsWindowFocused(), Raylib_cs.Raylib.IsWindowMinimized()))
            {
                // Nothing is drawn or stepped: sleep, then let the window's events (focus, restore, close) arrive.
                Silence(true);
                ReportFocus();
                Thread.Sleep(PausedPollMilliseconds);
                Raylib_cs.Raylib.PollInputEvents();
                continue;
            }
            Silence(false);
            Frame(last ? options.ScreenshotPath : null);
            if (last) break;
        }
        runtime.Quit();
    }

    /// <summary>Runs one frame: samples input, steps the runtime, draws and shows it (for callers with their own loop), writing it to <paramref name="screenshotPath"/> as a PNG when given.</summary>
    public void RunFrame(string? screenshotPath = null) => Frame(screenshotPath);

    private void Frame(string? screenshotPath)
    {
        SampleInput();
        if (runtime.Services.Kiosk ? !IsFullscreen : runtime.Input.IsKeyPressed(Key.F11)) ToggleFullscreen();
        UpdateScreenSize();
        if (runtime.Services.SystemCursorVisible != cursorShown)
        {
            cursorShown = runtime.Services.SystemCursorVisible;
            if (cursorShown) Raylib_cs.Raylib.ShowCursor();
            else Raylib_cs.Raylib.HideCursor();
        }

        Raylib_cs.Raylib.BeginDrawing();
        runtime.Step(pacer.StepFor(Raylib_cs.Raylib.GetFrameTime()));
        if (screenshotPath is not null) WriteScreenshot(screenshotPath);
        Raylib_cs.Raylib.EndDrawing();
        if (!firstFrameShown)
        {
            // Sounds not played yet are decoded off the main thread only once there is a picture to look at.
            firstFrameShown = true;
            AudioClipLoader.DecodePendingInBackground();
        }
    }

    private void OpenWindow(bool multisampling)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (multisampling) flags |= ConfigFlags.Msaa4xHint;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib_cs.Raylib.SetConfigFlags(flags);
        RaylibLog.ListeningForRenderer(() => Raylib_cs.Raylib.InitWindow(options.Width, options.Height, options.Title));
        windowOpen = Raylib_cs.Raylib.IsWindowReady();
        if (!windowOpen) DisplayProbe.Release();
        if (!windowOpen) throw new InvalidOperationException("The window could not be opened (is a display available?).");
    }

    private void SampleInput()
    {
        var input = runtime.Input;
        if (options.InputDriver is { } driver)
        {
            driver.Drive(input);
        }
        else
        {
            input.MovePointer(Raylib_cs.Raylib.GetMousePosition());
            input.SetPointerButton(Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left));
        }
        float wheel = Raylib_cs.Raylib.GetMouseWheelMove();
        if (wheel != 0) input.Scroll(wheel);
        foreach (var (key, code) in RaylibKeys.Map) input.SetKey(key, Raylib_cs.Raylib.IsKeyDown(code));
        // A key pressed and released between two frames is up again by now; raylib still queues the press.
        for (int code = Raylib_cs.Raylib.GetKeyPressed(); code != 0; code = Raylib_cs.Raylib.GetKeyPressed())
            if (RaylibKeys.TryGetKey((KeyboardKey)code, out var key) && !Raylib_cs.Raylib.IsKeyDown((KeyboardKey)code)) input.TapKey(key);
        for (int c = Raylib_cs.Raylib.GetCharPressed(); c != 0; c = Raylib_cs.Raylib.GetCharPressed())
            input.Type(char.ConvertFromUtf32(c));
        ReportFocus();
    }

    private void Silence(bool silent)
    {
        // Music streams are not refilled while paused, so the device is muted rather than left to repeat a buffer.
        if (!audioOpen || silent == silenced) return;
        silenced = silent;
        if (silent)
        {
            volumeBeforePause = Raylib_cs.Raylib.GetMasterVolume();
            Raylib_cs.Raylib.SetMasterVolume(0f);
        }
        else Raylib_cs.Raylib.SetMasterVolume(volumeBeforePause);
    }

    private void ReportFocus()
    {
        bool focused = Raylib_cs.Raylib.IsWindowFocused();
        if (focused != lastFocus)
        {
            lastFocus = focused;
            runtime.SetFocus(focused);
        }
    }

    private void UpdateScreenSize()
    {
        runtime.ScreenWidth = Math.Max(1, Raylib_cs.Raylib.GetScreenWidth());
        runtime.ScreenHeight = Math.Max(1, Raylib_cs.Raylib.GetScreenHeight());
        if (!IsFullscreen && !Raylib_cs.Raylib.IsWindowMinimized())
        {
            windowedWidth = runtime.ScreenWidth;
            windowedHeight = runtime.ScreenHeight;
        }
    }

    private void ToggleFullscreen()
    {
        // Borderless full screen keeps the desktop's mode, so switching is instant and safe on every driver.
        Raylib_cs.Raylib.ToggleBorderlessWindowed();
        IsFullscreen = !IsFullscreen;
    }

    private void WriteScreenshot(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            var directory = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            runtime.Logger.Error($"Screenshot could not be written to {path}: {e.Message}");
            return;
        }
        // Draw calls are batched until the frame ends; flush them so the capture sees the whole frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        ScreenshotWritten = Raylib_cs.Raylib.ExportImage(image, full);
        Raylib_cs.Raylib.UnloadImage(image);
        if (ScreenshotWritten) runtime.Logger.Info($"Screenshot written to {full}");
        else runtime.Logger.Error($"Screenshot could not be written to {full}");
    }

    /// <summary>Closes the sound device and the window.</summary>
    public void Dispose()
    {
        runtime.Scenes.SceneLoaded -= ReleaseTheLastScene;
        Renderer.Dispose();
        if (audioOpen)
        {
            // Voices go back to the silent device before the raylib one and the device close.
            var audio = AudioSystem.Of(runtime);
            var device = audio.Device;
            audio.Device = new SilentAudioDevice();
            device.Dispose();
            Raylib_cs.Raylib.CloseAudioDevice();
        }
        audioOpen = false;
        if (windowOpen) Raylib_cs.Raylib.CloseWindow();
        windowOpen = false;
    }
}
