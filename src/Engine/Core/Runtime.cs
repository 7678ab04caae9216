namespace LittleStable.Engine;

/// <summary>
/// One running engine: its objects, scenes, time, input and services. Hosts (the window, the
/// headless test host) own a runtime and step it frame by frame.
/// </summary>
public sealed partial class Runtime
{
    private readonly List<EngineSystem> systems = new();
    private readonly Dictionary<Type, object> state = new();
    private bool? pendingFocus;
    private float fixedAccumulator;

    /// <summary>Creates a runtime and makes it the current one.</summary>
    public Runtime()
    {
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        MakeCurrent();
    }

    /// <summary>The runtime being stepped on this process; components reach the engine through it.</summary>
    public static Runtime? Current { get; private set; }

    /// <summary>The engine's debug log.</summary>
    public Logger Logger { get; } = new();

    /// <summary>Game time and frame time.</summary>
    public GameClock Time { get; } = new();

    /// <summary>Platform services (clock, random, store, flags).</summary>
    public RuntimeServices Services { get; } = new();

    /// <summary>This frame's input, filled by the host before <see cref="Step"/>; its per-frame edges clear when the frame ends.</summary>
    public InputState Input { get; } = new();

    /// <summary>Registered scenes and loading.</summary>
    public SceneManager Scenes { get; }

    /// <summary>The timed routines.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>Where awaited work resumes on the main thread.</summary>
    public MainThreadContext MainThread { get; } = new();

    /// <summary>The step of the frame being run.</summary>
    public FramePhase Phase { get; private set; }

    /// <summary>Window width in pixels.</summary>
    public int ScreenWidth { get; set; } = 1280;

    /// <summary>Window height in pixels.</summary>
    public int ScreenHeight { get; set; } = 720;

    /// <summary>Whether the window has focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>True once the quit notification has gone out.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>True once something asked the application to end.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The engine systems, in the order they were added.</summary>
    public IReadOnlyList<EngineSystem> Systems => systems;

    /// <summary>Makes this runtime the one components see.</summary>
    public void MakeCurrent() => Current = this;

    /// <summary>
    /// Adds an engine system and returns it; one added during a step joins the rest of that step. A
    /// runtime runs one system of each type: a second would step and draw everything twice.
    /// </summary>
    public T AddSystem<T>(T system) where T : EngineSystem
    {
        if (systems.Any(s => s.GetType() == system.GetType()))
            throw new InvalidOperationException($"The runtime already runs a {system.GetType().Name}.");
        system.Runtime = this;
        systems.Add(system);
        return system;
    }

    /// <summary>The first system of type T, or null.</summary>
    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var system in systems)
            if (system is T match) return match;
        return null;
    }

    /// <summary>Queues a focus change; components hear it at the focus step of the next frame.</summary>
    public void SetFocus(bool focused) => pendingFocus = focused;

    /// <summary>Asks the host to end after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Runs one frame of <paramref name="deltaTime"/> real seconds. The steps, in order:
    /// <list type="number">
    /// <item>time advances (frame count, frame time, game time); the input was sampled by the host;</item>
    /// <item>a queued focus change reaches <see cref="Component.OnFocusChanged"/>;</item>
    /// <item>fixed steps of 0.02 s catch up with game time: components' <see cref="Component.OnFixedStep"/>,
    /// then each system's physics step and trigger enter / stay / exit;</item>
    /// <item>pointer presses on colliders and UI events;</item>
    /// <item>starts: <see cref="Component.OnStart"/> for components that have not started;</item>
    /// <item>updates: <see cref="Component.OnUpdate"/>;</item>
    /// <item>routines waiting a frame, seconds or a condition resume, and awaited work continues;</item>
    /// <item>late updates: <see cref="Component.OnLateUpdate"/>;</item>
    /// <item>tweens and animation;</item>
    /// <item>render;</item>
    /// <item>routines waiting for the end of the frame resume;</item>
    /// <item>deferred destroys are carried out;</item>
    /// <item>a requested scene load happens;</item>
    /// <item>the input's per-frame edges (presses, releases, typed text, wheel) are cleared.</item>
    /// </list>
    /// </summary>
    public void Step(float deltaTime)
    {
        MakeCurrent();
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        try
        {
            RunFrame(Math.Max(0f, deltaTime));
        }
        finally
        {
            Input.EndFrame();
            SynchronizationContext.SetSynchronizationContext(previousContext);
            Phase = FramePhase.Idle;
        }
    }

    private void RunFrame(float deltaTime)
    {
        Phase = FramePhase.Input;
        Time.FrameCount++;
        Time.UnscaledDeltaTime = deltaTime;
        Time.UnscaledTime += deltaTime;
        float scaled = deltaTime * Time.TimeScale;
        Time.DeltaTime = scaled;
        Time.GameTime += scaled;
        MainThread.BeginFrame();

        Phase = FramePhase.Focus;
        if (pendingFocus is not null) DeliverFocus();

        Phase = FramePhase.FixedStep;
        RunFixedSteps(scaled);

        Phase = FramePhase.Pointer;
        for (int i = 0; i < systems.Count; i++) systems[i].PointerEvents();

        Phase = FramePhase.Start;
        RunStarts();

        Phase = FramePhase.Update;
        ForEachLive(c => c.RunUpdate());

        Phase = FramePhase.Routines;
        Routines.StepFrame();
        MainThread.Pump(Logger);

        Phase = FramePhase.LateUpdate;
        ForEachLive(c => c.RunLateUpdate());

        Phase = FramePhase.Animation;
        for (int i = 0; i < systems.Count; i++) systems[i].Animate();

        Phase = FramePhase.Render;
        for (int i = 0; i < systems.Count; i++) systems[i].Render();

        Phase = FramePhase.EndOfFrame;
        Routines.StepEndOfFrame();

        Phase = FramePhase.Destroy;
        ApplyDestroys();

        Phase = FramePhase.SceneLoad;
        Scenes.ApplyPendingLoad();
    }

    // Apart from RunFrame so the closure over the new focus is only made when there is one.
    private void DeliverFocus()
    {
        bool focus = pendingFocus!.Value;
        pendingFocus = null;
        if (focus == HasFocus) return;
        HasFocus = focus;
        Broadcast(c => c.RunFocusChanged(focus), requireEnabled: false);
    }

    private void RunFixedSteps(float scaled)
    {
        const int maxStepsPerFrame = 8;
        fixedAccumulator += scaled;
        float frameDelta = Time.DeltaTime;
        int steps = 0;
        // A tiny epsilon keeps 0.02 s frames from drifting a step behind through rounding.
        while (fixedAccumulator + 1e-6f >= Time.FixedDeltaTime && steps < maxStepsPerFrame)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            Time.InFixedStep = true;
            Time.DeltaTime = Time.FixedDeltaTime;
            Time.FixedTime += Time.FixedDeltaTime;
            ForEachLive(c => c.RunFixedStep());
            for (int i = 0; i < systems.Count; i++) systems[i].FixedStep();
            Time.InFixedStep = false;
            Time.DeltaTime = frameDelta;
        }
        if (steps == maxStepsPerFrame) fixedAccumulator = Math.Min(fixedAccumulator, Time.FixedDeltaTime);
    }

    /// <summary>Raised once when the app stops, after the components: for what lives outside the scene (data assets).</summary>
    public event Action? Stopping;

    /// <summary>Sends the quit notification once: every created component hears it, then <see cref="Stopping"/>, then singletons stop answering.</summary>
    public void Quit()
    {
        if (IsQuitting) return;
        MakeCurrent();
        Broadcast(c => c.RunQuit(), requireEnabled: false);
        Stopping?.Invoke();
        IsQuitting = true;
        QuitRequested = true;
    }

    /// <summary>
    /// Per-runtime state of type T, made on first use. Process-wide statics of the game (such as
    /// singleton registrations) live here so every runtime, and so every test, starts clean.
    /// </summary>
    public T State<T>() where T : class, new() => State(_ => new T());

    /// <summary>Per-runtime state of type T, made by <paramref name="create"/> on first use.</summary>
    public T State<T>(Func<Runtime, T> create) where T : class
    {
        if (!state.TryGetValue(typeof(T), out var value))
        {
            value = create(this);
            state[typeof(T)] = value;
        }
        return (T)value;
    }
}
