using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// Runs a runtime without a window: frames are stepped on demand at a fixed frame time, the clock
/// is a <see cref="ManualClock"/>, and pointer, keys and focus are scripted between frames. The
/// same components run here as in the window. Art is read from the data folder and cached in
/// <see cref="HeadlessArtCache.Folder"/>, never in the user's own cache.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>Makes a host with a fresh runtime, an in-memory store and a fixed seed.</summary>
    public HeadlessHost(float frameTime = 1f / 60f, int width = 1280, int height = 720, int seed = 12345)
    {
        FrameTime = frameTime;
        Runtime = new Runtime { ScreenWidth = width, ScreenHeight = height };
        Clock = new ManualClock(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc));
        Runtime.Services.Clock = Clock;
        Runtime.Services.Random = new SeededRandom(seed);
        Runtime.Services.Store = new MemoryKeyValueStore();
        Runtime.Services.Art = new ArtLibrary(DataDirectory.FindOrDefault(), HeadlessArtCache.Folder);
        EngineSystems.Install(Runtime);
    }

    /// <summary>The runtime being driven.</summary>
    public Runtime Runtime { get; }

    /// <summary>The wall clock; move it to simulate real time passing.</summary>
    public ManualClock Clock { get; }

    /// <summary>The runtime's log.</summary>
    public Logger Log => Runtime.Logger;

    /// <summary>Real seconds each frame covers.</summary>
    public float FrameTime { get; set; }

    /// <summary>The pointer's position in window pixels.</summary>
    public Vector2 Pointer => Runtime.Input.PointerPosition;

    /// <summary>Drives the pointer before every frame instead of the scripted calls, when set.</summary>
    public IInputDriver? InputDriver { get; set; }

    /// <summary>Runs frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            InputDriver?.Drive(Runtime.Input);
            Runtime.Step(FrameTime);
        }
    }

    /// <summary>Runs as many frames as cover the given seconds of real time (at least one).</summary>
    public void StepSeconds(float seconds)
    {
        int frames = Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f));
        Step(frames);
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the time limit.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        int limit = Math.Max(1, (int)MathF.Ceiling(maxSeconds / FrameTime));
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Loads a registered scene at once.</summary>
    public void LoadScene(int buildIndex)
    {
        Runtime.MakeCurrent();
        Runtime.Scenes.LoadSceneNow(buildIndex);
    }

    /// <summary>Builds a template at the root (or under a parent).</summary>
    public GameObject Instantiate(ObjectTemplate template, Transform? parent = null)
    {
        Runtime.MakeCurrent();
        return Runtime.Instantiate(template, parent);
    }

    /// <summary>Moves the pointer (window pixels, origin top-left) for the next frame.</summary>
    public void MovePointer(Vector2 position) => Runtime.Input.MovePointer(position);

    /// <summary>Presses the primary button (optionally at a position) for the next frame.</summary>
    public void Press(Vector2? at = null)
    {
        if (at is Vector2 p) MovePointer(p);
        Runtime.Input.SetPointerButton(true);
    }

    /// <summary>Releases the primary button (optionally at a position) for the next frame.</summary>
    public void Release(Vector2? at = null)
    {
        if (at is Vector2 p) MovePointer(p);
        Runtime.Input.SetPointerButton(false);
    }

    /// <summary>Presses, steps a frame, releases and steps another frame.</summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Step();
        Release(at);
        Step();
    }

    /// <summary>Holds the button for the given seconds at the current position.</summary>
    public void Hold(float seconds)
    {
        Runtime.Input.SetPointerButton(true);
        StepSeconds(seconds);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in a straight line to <paramref name="to"/> over the given seconds, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.5f, bool release = true)
    {
        Press(from);
        Step();
        int frames = Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime));
        for (int i = 1; i <= frames; i++)
        {
            MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        if (!release) return;
        Release(to);
        Step();
    }

    /// <summary>Presses a key for one frame and releases it in the next.</summary>
    public void PressKey(Key key)
    {
        Runtime.Input.SetKey(key, true);
        Step();
        Runtime.Input.SetKey(key, false);
        Step();
    }

    /// <summary>Holds or releases a key from the next frame on.</summary>
    public void SetKey(Key key, bool down) => Runtime.Input.SetKey(key, down);

    /// <summary>Types text in the next frame.</summary>
    public void Type(string text) => Runtime.Input.Type(text);

    /// <summary>Loses or regains window focus at the next frame.</summary>
    public void SetFocus(bool focused) => Runtime.SetFocus(focused);

    /// <summary>Sends the quit notification.</summary>
    public void Quit() => Runtime.Quit();

    /// <summary>Sends the quit notification if it has not gone out.</summary>
    public void Dispose()
    {
        if (!Runtime.IsQuitting) Runtime.Quit();
    }
}
