using System.Collections;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Plays the game as a child would, through the pointer alone: it waits out the start-up, taps each
/// level on the map, plays every minigame with the hand, claims the reward, plays each bonus event
/// that is on and visits the farm to build, fetch, feed and pet the horse. It reads the scene's
/// objects to choose where to point, then moves the pointer there over several frames, presses,
/// drags and lets go. Errors are faults it saw: error lines and fault warnings in the log (thrown
/// exceptions are logged as errors), a level that stalls and a scene that does not open.
/// </summary>
public sealed partial class Autoplayer : IInputDriver
{
    private const float LevelTimeout = 240f;
    private const float SceneTimeout = 20f;

    private static readonly string[] HarmlessWarnings =
    [
        "No sound device",
        "desktop reminder",
        "notification",
    ];

    private readonly Runtime runtime;
    private readonly Random random;
    private readonly Stack<IEnumerator> routines = new();
    private readonly List<string> faults = new();
    private Vector2 pointer;
    private bool down;

    /// <summary>Makes a bot for the runtime; <paramref name="seed"/> fixes its small wobbles of aim and speed.</summary>
    public Autoplayer(Runtime runtime, int seed, AutoplayPlan plan)
    {
        this.runtime = runtime;
        random = new Random(seed);
        Plan = plan;
        pointer = new Vector2(runtime.ScreenWidth / 2f, runtime.ScreenHeight / 2f);
        runtime.Logger.AddSink(Listen);
        routines.Push(PlayThrough());
    }

    /// <summary>What the bot plays.</summary>
    public AutoplayPlan Plan { get; }

    /// <summary>Asks the runtime to quit once the plan is played (the window run ends with it).</summary>
    public bool QuitWhenFinished { get; set; }

    /// <summary>Levels played to their end (mini events included).</summary>
    public int LevelsPlayed { get; private set; }

    /// <summary>Bonus events among <see cref="LevelsPlayed"/>.</summary>
    public int MiniEventsPlayed { get; private set; }

    /// <summary>Visits to the farm that got there and back.</summary>
    public int FarmVisits { get; private set; }

    /// <summary>Faults seen so far.</summary>
    public int Errors => faults.Count;

    /// <summary>What each fault was, in order.</summary>
    public IReadOnlyList<string> Faults => faults;

    /// <summary>True once the plan has been played (or the bot gave up).</summary>
    public bool Finished { get; private set; }

    /// <summary>The closing line of a run.</summary>
    public string Summary => $"Autoplay: {LevelsPlayed} levels played, {FarmVisits} farm visits, {Errors} errors";

    /// <summary>Real seconds between "Autoplay sample" log lines (managed heap, frame time); 0 writes none.</summary>
    public float SampleSeconds { get; set; }

    /// <summary>Advances the bot by one frame and writes its pointer.</summary>
    public void Drive(InputState input)
    {
        if (SampleSeconds > 0f) Sample();
        if (!Finished) Advance();
        input.MovePointer(pointer);
        input.SetPointerButton(down);
    }

    private void Advance()
    {
        try
        {
            while (routines.Count > 0)
            {
                var top = routines.Peek();
                if (!top.MoveNext())
                {
                    routines.Pop();
                    continue;
                }
                if (top.Current is IEnumerator inner)
                {
                    routines.Push(inner);
                    continue;
                }
                return;
            }
            Finish();
        }
        catch (Exception ex)
        {
            Fault($"the bot failed: {ex.GetType().Name}: {ex.Message}");
            Finish();
        }
    }

    private void Finish()
    {
        Finished = true;
        down = false;
        if (QuitWhenFinished) runtime.RequestQuit();
    }

    private float sampleElapsed;
    private int sampleFrames;

    private void Sample()
    {
        sampleElapsed += Time.UnscaledDeltaTime;
        sampleFrames++;
        if (sampleElapsed < SampleSeconds) return;
        float frameMs = sampleElapsed * 1000f / sampleFrames;
        runtime.Logger.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Autoplay sample: managed_bytes={GC.GetTotalMemory(false)} frame_ms={frameMs:0.00} levels={LevelsPlayed} pass={pass}"));
        sampleElapsed = 0f;
        sampleFrames = 0;
    }

    private void Listen(LogEntry entry)
    {
        if (entry.Message.StartsWith("Autoplay", StringComparison.Ordinal)) return;
        if (entry.Level == LogLevel.Error || entry.Level == LogLevel.Warning && !IsHarmless(entry.Message))
            faults.Add($"{entry.Level}: {entry.Message}");
    }

    private static bool IsHarmless(string message)
    {
        foreach (var text in HarmlessWarnings)
            if (message.Contains(text, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    private void Fault(string what)
    {
        faults.Add(what);
        runtime.Logger.Info($"Autoplay fault: {what}");
    }

    private int Scene => runtime.Scenes.ActiveScene.BuildIndex;

    private int pass;

    private IEnumerator PlayThrough()
    {
        yield return WaitFor(() => Scene == GameScenes.Map && !runtime.Scenes.IsLoadPending, SceneTimeout + 20f, "the map did not open after the start-up");
        if (!lastWait) yield break;
        yield return Seconds(Plan.MapSettleSeconds);
        for (pass = 1; pass <= Plan.Passes && !routinesGaveUp; pass++)
        {
            eventsPlayed.Clear();
            yield return PlayPass();
        }
        runtime.Logger.Info("Autoplay finished its plan.");
    }

    private IEnumerator PlayPass()
    {
        foreach (var level in Plan.Levels)
        {
            yield return PlayFromMap(level);
            if (routinesGaveUp) yield break;
            if (Plan.FarmAfterEveryWorld && (level + 1) % SaveGameManager.LEVELS_PER_MAP == 0)
            {
                yield return PlayActiveEvents(level / SaveGameManager.LEVELS_PER_MAP);
                if (routinesGaveUp) yield break;
                yield return VisitFarm();
                if (routinesGaveUp) yield break;
            }
        }
    }

    private bool lastWait;
    private bool routinesGaveUp;

    // Yields frames until the condition holds or the game time runs out; a timeout is a fault.
    private IEnumerator WaitFor(Func<bool> condition, float seconds, string? fault)
    {
        float until = Time.GameTime + seconds;
        while (!condition())
        {
            if (Time.GameTime > until)
            {
                lastWait = false;
                if (fault is not null) Fault(fault);
                yield break;
            }
            yield return null;
        }
        lastWait = true;
    }

    private IEnumerator Seconds(float seconds)
    {
        float until = Time.GameTime + seconds;
        do yield return null;
        while (Time.GameTime < until);
    }

    private IEnumerator Frames(int count)
    {
        for (int i = 0; i < count; i++) yield return null;
    }

    // Glides the pointer to a screen point, a little faster or slower each time.
    private IEnumerator MoveTo(Vector2 target, float seconds = 0.25f)
    {
        var from = pointer;
        float length = seconds * (0.85f + 0.3f * (float)random.NextDouble());
        float start = Time.GameTime;
        while (true)
        {
            float t = length <= 0f ? 1f : Math.Clamp((Time.GameTime - start) / length, 0f, 1f);
            pointer = Vector2.Lerp(from, target, t);
            yield return null;
            if (t >= 1f) yield break;
        }
    }

    private IEnumerator Tap(Vector2 at)
    {
        yield return MoveTo(at);
        down = true;
        yield return Frames(2);
        down = false;
        yield return Frames(2);
    }

    // A point a little off the exact middle of a rectangle, as a finger lands.
    private Vector2 Aim(Rect rect)
    {
        var wobble = new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * 0.3f;
        return rect.Center + rect.Size * wobble;
    }

    private bool OnScreen(Vector2 point) => point.X > 2 && point.Y > 2 && point.X < runtime.ScreenWidth - 2 && point.Y < runtime.ScreenHeight - 2;

    private static bool Usable(GameObject? go) =>
        go is not null && go.ActiveInHierarchy && (go.GetComponent<Button>() is not { } b || b.Interactable) && go.RectTransform is not null;

    private GameObject? Named(string name) => runtime.Find(name) is { } go && Usable(go) ? go : null;

    // Waits for the named button to be up and still, then taps it; false when it never came.
    private IEnumerator TapNamed(string name, float seconds = 10f, bool required = true)
    {
        yield return WaitForStill(() => Named(name), seconds);
        var go = Named(name);
        if (!lastWait || go is null)
        {
            if (required) Fault($"the {name} did not come up in {Describe()}");
            lastWait = false;
            yield break;
        }
        yield return Tap(Aim(go.RectTransform!.ScreenRect));
        lastWait = true;
    }

    private IEnumerator TapButton(GameObject? go)
    {
        if (go?.RectTransform is null) yield break;
        yield return Tap(Aim(go.RectTransform.ScreenRect));
    }

    // Waits until the object exists, is on screen and has stopped moving for a few frames.
    private IEnumerator WaitForStill(Func<GameObject?> find, float seconds)
    {
        Vector2 last = new(float.NaN);
        int still = 0;
        yield return WaitFor(() =>
        {
            var go = find();
            if (go?.RectTransform is null) { still = 0; return false; }
            var centre = go.RectTransform.ScreenRect.Center;
            still = Vector2.Distance(centre, last) < 0.5f ? still + 1 : 0;
            last = centre;
            return still >= 4 && OnScreen(centre);
        }, seconds, null);
    }

    private string Describe() => $"scene {runtime.Scenes.ActiveScene.Name}";

    private Vector2 Screen(Vector2 world) => Camera.Main?.WorldToScreen(world) ?? world;
}
