using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Tarvello.Engine;

/// <summary>
/// One running app: its scenes, clock, input and stored data, and the state behind every static facade. A host feeds
/// it input, calls <see cref="Step"/> sixty times a second and draws through <see cref="Renderer"/>.
/// </summary>
public sealed class Runtime : IDisposable
{
    private const string FullscreenKey = "Fullscreen";

    private static readonly AsyncLocal<Runtime?> Ambient = new();

    // The runtime whose frame this thread is running. A frame's ticks ask for it many times over, and the flow's own,
    // which background work carries with it, is dearer to read; off the frame thread it is null and the flow's counts.
    [ThreadStatic]
    private static Runtime? _stepping;

    // Each kind of state's place in every runtime's states, given out as the kind is first asked for: a frame asks for
    // some many times over, and a look in a dictionary by type is dearer than in a list.
    private static int _stateKinds;

    private object?[] _states = new object?[64];

    // In the order that they were made, which is the order that they are let go of.
    private readonly List<object> _madeStates = [];
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly CancellationTokenSource _lifetime = new();
    private readonly Concealment _concealment = new();
    private int _backgroundJobs;

    // How many posted actions wait: counting the queue itself is dearer, and nearly every frame none does.
    private int _postedWaiting;
    private bool _isFullscreen;

    /// <summary>Opens the preferences and makes the new runtime the current one of the calling flow.</summary>
    /// <param name="seed">Fixes every random draw, whatever seed the app asks for later.</param>
    public Runtime(IPlatform platform, SettingsFile settings, int? seed = null, Action<LogEntry>? log = null)
    {
        Platform = platform;
        Settings = settings;
        FixedSeed = seed;
        Logged = log;
        Random = new Random(seed ?? 0);
        MakeCurrent();
        Preferences = Preferences.Open(platform.DataFolder, text => Report(new LogEntry(LogLevel.Warning, text)));
        Renderer = new Renderer(this);
        Pointer = new Pointer(this);
        Keyboard = new Keyboard(this);
        Scenes = new SceneSet();
        _isFullscreen = Preferences.GetInt(FullscreenKey) == 1;
        if (_isFullscreen)
            platform.SetFullscreen(true);
    }

    /// <summary>Raised on whichever thread wrote the entry.</summary>
    public event Action<LogEntry>? Logged;

    /// <summary>Raised with true when the window is minimised and with false when it is restored.</summary>
    public event Action<bool>? PauseChanged;

    public static Runtime Current =>
        _stepping ?? Ambient.Value ?? throw new InvalidOperationException("No app is running.");

    public IPlatform Platform { get; }

    public SettingsFile Settings { get; }

    public Preferences Preferences { get; }

    public SceneSet Scenes { get; }

    public Renderer Renderer { get; }

    public Pointer Pointer { get; }

    public Keyboard Keyboard { get; }

    public Random Random { get; private set; }

    public int? FixedSeed { get; }

    public bool IsPaused { get; private set; }

    public bool IsQuitting { get; private set; }

    /// <summary>Whether the window fills the screen. It is stored, and the next launch starts so.</summary>
    public bool IsFullscreen
    {
        get => _isFullscreen;
        set
        {
            if (value == _isFullscreen)
                return;
            _isFullscreen = value;
            Preferences.SetInt(FullscreenKey, value ? 1 : 0);
            Platform.SetFullscreen(value);
        }
    }

    /// <summary>Whether background work has yet to answer.</summary>
    public bool IsBusy => Volatile.Read(ref _backgroundJobs) > 0 || Volatile.Read(ref _postedWaiting) > 0;

    internal static Runtime? CurrentOrNull => _stepping ?? Ambient.Value;

    internal Scheduler Scheduler { get; } = new();

    internal Viewport Viewport { get; } = new();

    /// <summary>Whether a layout has been asked for, or a canvas has come, since the canvases were last laid out.</summary>
    internal bool IsLayoutDue { get; set; } = true;

    /// <summary>The current runtime's one <typeparamref name="T"/>: where a static facade keeps its state.</summary>
    public static T State<T>()
        where T : class, new()
    {
        var runtime = Current;
        var kind = StateKind<T>.Index;
        return kind < runtime._states.Length && runtime._states[kind] is { } state
            ? Unsafe.As<T>(state)
            : runtime.MakeState<T>(kind);
    }

    public void MakeCurrent()
    {
        Ambient.Value = this;
        if (_stepping is not null)
            _stepping = this;
    }

    public void Reseed(int seed) => Random = new Random(FixedSeed ?? seed);

    /// <summary>Runs an action at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action)
    {
        _posted.Enqueue(action);
        Interlocked.Increment(ref _postedWaiting);
    }

    /// <summary>Runs work off the frame thread and hands its result to a later frame. Quitting cancels it.</summary>
    public void InBackground<T>(Func<CancellationToken, Task<T>> work, Action<T> done)
    {
        var token = _lifetime.Token;
        Interlocked.Increment(ref _backgroundJobs);
        _ = Task.Run(async () =>
        {
            try
            {
                var result = await work(token).ConfigureAwait(false);
                Post(() => done(result));
            }
            catch (Exception exception)
            {
                if (!token.IsCancellationRequested)
                    Log.Exception(exception);
            }
            finally
            {
                Interlocked.Decrement(ref _backgroundJobs);
            }
        });
    }

    /// <summary>Runs one logic frame, as the current runtime of the calling thread while it runs.</summary>
    public void Step()
    {
        var outer = _stepping;
        _stepping = this;
        try
        {
            RunFrame();
        }
        finally
        {
            _stepping = outer;
        }
    }

    /// <summary>
    /// How many of the coming frames would change nothing unless input comes, at most <paramref name="most"/>; null
    /// when it cannot be told, as while work in the background may hand in its result, or the preferences' writer may
    /// find that it cannot save.
    /// </summary>
    public int? QuietFrames(int most) => IsBusy || Preferences.IsSaving || Scenes.HasPending || IsLayoutDue
        ? null
        : Scheduler.QuietFrames(Math.Min(most, Pointer.QuietFrames));

    /// <summary>Tells the app the size of its picture in pixels.</summary>
    public void Resize(int width, int height)
    {
        if (!Viewport.SetPixels(width, height))
            return;
        Renderer.Reset();
        Viewport.Announce();
        Renderer.LayOut();
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        if (paused)
            Pointer.Cancel();
        Log.Guard(() => PauseChanged?.Invoke(paused));
        if (paused)
            Preferences.Flush();
    }

    /// <summary>Quits: tells every behaviour, takes the scenes down and writes the preferences.</summary>
    public void Dispose()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        _lifetime.Cancel();
        Scenes.Quit();
        foreach (var state in _madeStates.OfType<IDisposable>().ToList())
            Log.Guard(state.Dispose);
        Preferences.Flush();
        Preferences.Dispose();
        Renderer.Reset();
    }

    /// <summary>Keeps a secret out of every later log entry, however the entry quotes it. Safe from any thread.</summary>
    public void Conceal(string secret) => _concealment.Add(secret);

    internal void Report(LogEntry entry) => Logged?.Invoke(_concealment.Apply(entry));

    private T MakeState<T>(int kind)
        where T : class, new()
    {
        if (kind >= _states.Length)
            Array.Resize(ref _states, Math.Max(kind + 1, 2 * _states.Length));
        var state = new T();
        _states[kind] = state;
        _madeStates.Add(state);
        return state;
    }

    private void RunFrame()
    {
        Scheduler.BeginFrame();
        Scenes.LoadPending();

        var waiting = Volatile.Read(ref _postedWaiting);
        for (; waiting > 0 && _posted.TryDequeue(out var action); waiting--)
        {
            Interlocked.Decrement(ref _postedWaiting);
            Scheduler.Stir();
            Log.Guard(action);
        }

        Scheduler.StartNewcomers();

        // A scene that a starting one asks for, as the boot scene asks for the next, opens in the same frame.
        while (Scenes.HasPending)
        {
            Scenes.LoadPending();
            Scheduler.StartNewcomers();
        }

        Pointer.Dispatch();
        Keyboard.Dispatch();
        Scheduler.RunFrame();

        // Most frames leave every canvas laid out; the picture lays out whatever is still due in any case.
        Renderer.LayOut();

        Preferences.Commit();
    }

    private static class StateKind<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _stateKinds) - 1;
    }
}
