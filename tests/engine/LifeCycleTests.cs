using System.Reflection;

namespace Tarvello.Tests.Engine;

public sealed class LifeCycleTests : IDisposable
{
    private readonly List<string> _calls = [];
    private readonly TestApp _app;
    private readonly Canvas _canvas;

    public LifeCycleTests() => _app = TestApp.Bare(out _canvas);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ABehaviourIsCreatedWhenFirstShownAndStartedOnce()
    {
        var probe = new Probe(_calls);
        var parent = _canvas.Add(new Node { new Node().With(probe) }.Hidden());
        _app.Step();
        Assert.Empty(_calls);

        parent.Active = true;
        Assert.Equal(["created", "enabled"], _calls);
        _app.Step();
        probe.Enabled = false;
        _app.Step();
        probe.Enabled = true;
        _app.Step().Quit();

        Assert.Equal(
            ["created", "enabled", "started", "tick", "disabled", "enabled", "tick", "quit", "disabled", "destroyed"],
            _calls);
    }

    [Fact]
    public void RoutinesEndWithTheirNodeButFreeWaitsGoOn()
    {
        var node = _canvas.Add(new Node());
        node.After(0.5f, () => _calls.Add("owned"));
        node.FadeTo(0, 0.5f).Then(() => _calls.Add("faded"));
        Clock.After(0.5f, () => _calls.Add("free"));
        Clock.After(0.5f, () => _calls.Add("cancelled")).Stop();

        node.Active = false;
        node.After(0, () => _calls.Add("begun while inactive"));
        node.Active = true;
        _app.Step(29);
        Assert.Empty(_calls);
        _app.Step();

        Assert.Equal(["free"], _calls);
        Assert.Equal(0, node.Alpha);
    }

    [Fact]
    public void WaitsResumeInTheirOwnPhase()
    {
        var first = Clock.Frame + 1;
        _app.Runtime.Post(() => _canvas.Run(Steps()));
        _app.Step(4);
        Assert.Equal(
            ["at once 0", "started", "end 0", "next end 1", "zero 2"],
            _calls.Where(call => call is not ("tick" or "created" or "enabled")));

        IEnumerable<Wait> Steps()
        {
            _calls.Add($"at once {Clock.Frame - first}");
            _canvas.Attach(new Probe(_calls));
            yield return Wait.EndOfFrame;
            _calls.Add($"end {Clock.Frame - first}");
            yield return Wait.EndOfFrame;
            _calls.Add($"next end {Clock.Frame - first}");
            yield return 0;
            _calls.Add($"zero {Clock.Frame - first}");
        }
    }

    [Fact]
    public void AStoppedClockHoldsScaledWaitsOnly()
    {
        Clock.TimeScale = 0;
        Clock.After(0.1f, () => _calls.Add("scaled"));
        Clock.After(Wait.RealSeconds(0.1f), () => _calls.Add("real"));
        _app.Wait(1);
        Assert.Equal(["real"], _calls);
    }

    /// <summary>
    /// Each wait ends on the frame that its own clock says, whoever began it, while the scaled clock slows and stops;
    /// no tween or condition runs to make every frame look. A wait that can never end holds up no other.
    /// </summary>
    [Fact]
    public void WaitsEndOnTheirFrameWhoeverBeganThem()
    {
        var first = Clock.Frame;
        void Note(string name) => _calls.Add($"{name} {Clock.Frame - first}");
        Clock.After(float.NaN, () => Note("never"));
        Clock.After(1, () => Note("scaled"));
        Clock.After(Wait.RealSeconds(1), () => Note("real"));
        _app.Runtime.Post(() => Clock.After(0, () => Note("posted")));
        Clock.Run(Chain());
        _canvas.Add(new Node().With(new Hook(() =>
        {
            if (Clock.Frame - first == 5)
                Clock.After(0.25f, () => Note("from a tick"));
        })));
        var owned = _canvas.Add(new Node());
        owned.After(0.5f, () => Note("owned"));

        for (var frame = 1; frame <= 100; frame++)
        {
            _app.Step();
            owned.Active = frame != 10;
            Clock.TimeScale = frame switch
            {
                >= 30 and < 50 => 0.5f,
                >= 50 and < 60 => 0,
                _ => 1,
            };
        }

        Assert.Equal(
            ["posted 2", "ended 6", "zero 7", "inner 9", "from a tick 20", "real 60", "scaled 80"],
            _calls);

        IEnumerable<Wait> Chain()
        {
            yield return 0.1f;
            Clock.After(Wait.EndOfFrame, () => Note("ended"));
            Clock.After(0.05f, () => Note("inner"));
            yield return 0;
            Note("zero");
        }
    }

    /// <summary>
    /// No frame that the runtime calls quiet does anything, whichever clock a wait counts by, while the scale changes,
    /// and with a tick that tells how long it rests; yet most frames are slept past. What may act in any frame leaves it
    /// unable to tell.
    /// </summary>
    [Fact]
    public void NoFrameCalledQuietDoesAnything()
    {
        var first = Clock.Frame;
        void Note(string name) => _calls.Add($"{name} {Clock.Frame - first}");
        Clock.After(1, () => Note("scaled"));
        Clock.After(Wait.RealSeconds(2.5f), () => Note("real"));
        Clock.Run(Chain());
        _canvas.Add(new Node().With(new Seconds(() => Note("second"))));
        var promised = StepKeepingPromises(240);

        Assert.Equal(
            ["second 60", "scaled 60", "second 120", "inner 136", "real 150", "slow 156", "stop 186", "go 206",
                "second 215"],
            _calls);
        Assert.InRange(promised.Count(frame => frame <= 240), 200, 231);

        IEnumerable<Wait> Chain()
        {
            yield return 2.1f;
            Clock.After(1 / 6f, () => Note("inner"));
            yield return 0.5f;
            Clock.TimeScale = 0.5f;
            Note("slow");
            yield return 0.25f;
            Clock.TimeScale = 0;
            Note("stop");
            yield return Wait.RealSeconds(1 / 3f);
            Clock.TimeScale = 1;
            Note("go");
        }
    }

    /// <summary>A wait ends a hair early, which is many frames' worth when a frame is a sliver of time.</summary>
    [Fact]
    public void NoWaitIsSleptPastAtATinyTimeScale()
    {
        const float scale = 0.01f;
        Clock.TimeScale = scale;
        _app.Step();
        Clock.Run(Waits());
        StepKeepingPromises(120);

        Assert.Equal(10, _calls.Count);

        IEnumerable<Wait> Waits()
        {
            for (var i = 0; i < 10; i++)
            {
                yield return (7 + i * 0.13f) * scale / Clock.FramesPerSecond;
                _calls.Add($"wait {i}");
            }
        }
    }

    /// <summary>A resting pointer looks again under itself a few frames after the scene changes there.</summary>
    [Fact]
    public void ARestingPointerIsNotSleptPast()
    {
        var away = new Vector2(300, 0);
        var target = _canvas.Add(new Node { Hittable = true, Position = away }.Sized(100).With(new Hovered(_calls)));
        Clock.After(10, () => { });
        _app.PointAt(Vector2.Zero).Step(12);
        Clock.Run(Toggle());
        StepKeepingPromises(240);

        Assert.Equal(["in", "out", "in", "out", "in", "out"], _calls);

        // Changes a frame apart in the count of six, so that each comes at another point of it.
        IEnumerable<Wait> Toggle()
        {
            for (var i = 0; i < 6; i++)
            {
                yield return 31f / Clock.FramesPerSecond;
                target.Position = target.Position == away ? default : away;
            }
        }
    }

    [Fact]
    public void QuietCannotBeToldWhileAnythingMayActInAnyFrame()
    {
        Clock.After(10, () => { });
        var cases = new (string Name, Func<Action> Begin)[]
        {
            ("a tick that does not say", () =>
            {
                var hook = new Hook(() => { });
                _canvas.Add(new Node().With(hook));
                return () => hook.Enabled = false;
            }),
            ("a tween", () => _canvas.Animate(5, _ => { }).Stop),
            ("a condition", () => Clock.Run([Wait.Until(() => false)]).Stop),
            ("a write of the preferences that may fail", () =>
            {
                _app.Runtime.Preferences.SetInt("Quiet", 1);
                return () => _app.Runtime.Preferences.Flush();
            }),
            ("work in the background", () =>
            {
                var work = new TaskCompletionSource<int>();
                _app.Runtime.InBackground(_ => work.Task, _ => { });
                return () =>
                {
                    // A loaded machine's pool can take seconds to start the work at all.
                    work.SetResult(0);
                    Assert.True(SpinWait.SpinUntil(() => !_app.Step().Runtime.IsBusy, 30_000));
                };
            }),
        };

        foreach (var (name, begin) in cases)
        {
            _app.Step(2);
            Assert.True(_app.Runtime.QuietFrames(24) == 24, $"before {name}");
            var end = begin();
            _app.Step(2);
            Assert.True(_app.Runtime.QuietFrames(24) is null, name);
            end();
        }
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheFrameGoesOn()
    {
        Clock.After(0, () => throw new InvalidOperationException("boom"));
        Clock.After(0, () => _calls.Add("next"));
        _app.ExpectError("boom").Step();
        Assert.Equal(["next"], _calls);
    }

    /// <summary>
    /// Ticks keep the order of enabling as others stop: one switched off and on between frames keeps its place, and
    /// one that comes back after leaving the list ticks last.
    /// </summary>
    [Fact]
    public void TicksKeepTheirOrderAsOthersStop()
    {
        var tickers = "abcd".Select(name => new Ticker(name.ToString(), _calls)).ToArray();
        _canvas.Add(tickers.Aggregate(new Node(), (node, ticker) => node.With(ticker)));
        _app.Step();
        tickers[1].Enabled = false;
        tickers[2].Enabled = false;
        tickers[2].Enabled = true;
        _app.Step(2);
        tickers[1].Enabled = true;
        _app.Step();

        Assert.Equal(["a", "b", "c", "d", "a", "c", "d", "a", "c", "d", "a", "c", "d", "b"], _calls);
    }

    /// <summary>
    /// A dozing behaviour ticks no more, and woken it ticks in its old turn: in the same frame if a tick before its turn
    /// wakes it, from the next if one after it does, and in its place again when switched off and on within a frame.
    /// One switched back on during a pass is a newcomer there, and waits for the next frame even if woken at once.
    /// </summary>
    [Fact]
    public void AWokenBehaviourTicksInItsOldTurn()
    {
        Action? wakes = null;
        var (a, c, d) = (new Sleeper("a", _calls), new Sleeper("c", _calls), new Sleeper("d", _calls));
        var b = new Hook(() =>
        {
            _calls.Add("b");
            wakes?.Invoke();
            wakes = null;
        });
        _canvas.Add(new Node().With(a).With(b).With(c).With(d));
        _app.Step();
        (a.Sleepy, c.Sleepy, d.Sleepy) = (true, true, true);
        _app.Step(3);
        Assert.Equal(["a", "b", "c", "d", "a", "b", "c", "d", "b", "b"], _calls);

        _calls.Clear();
        wakes = () =>
        {
            a.Rouse();
            c.Rouse();
            d.Enabled = false;
            d.Enabled = true;
            d.Rouse();
        };
        _app.Step();
        Assert.Equal(["b", "c", "d"], _calls);
        _calls.Clear();
        _app.Step();
        Assert.Equal(["a", "b"], _calls);

        _calls.Clear();
        d.Enabled = false;
        _app.Step();
        wakes = () =>
        {
            d.Enabled = true;
            d.Rouse();
        };
        _app.Step(2);
        Assert.Equal(["b", "b", "b", "d"], _calls);
    }

    /// <summary>
    /// A tick that throws is logged and its behaviour ticks again the next frame; a tween that throws is logged and
    /// ended, rather than failing every frame. What comes after either in the frame still runs.
    /// </summary>
    [Fact]
    public void AFailingTickGoesOnButAFailingTweenIsEnded()
    {
        var node = _canvas.Add(new Node().With(new Failing(_calls)).With(new Probe(_calls)));
        var tween = node.Animate(1, _ =>
        {
            _calls.Add("tween");
            throw new InvalidOperationException("tween boom");
        });
        node.Animate(1, _ => _calls.Add("next tween"));
        _calls.Clear();

        _app.ExpectError("tick boom").ExpectError("tween boom").Step(3);

        Assert.False(tween.IsRunning);
        Assert.Equal(3, _calls.Count(call => call == "failing tick"));
        Assert.Equal(3, _calls.Count(call => call == "tick"));
        Assert.Equal(1, _calls.Count(call => call == "tween"));
        Assert.Equal(3, _calls.Count(call => call == "next tween"));
    }

    [Fact]
    public void ScenesLoadOnTheNextFrameAndKeptRootsSurvive()
    {
        var scenes = _app.Runtime.Scenes;
        scenes.Define("One", () => [new Node("Gone"), new Node("Stays")]);
        scenes.Define("Two", () => [new Node("New"), new Node("Asleep").Hidden()]);
        scenes.Load("One");
        Assert.Null(scenes.Find("Gone"));
        _app.Step();
        scenes.Keep(scenes.Find("Stays")!);

        scenes.Load("Two");
        _app.Step();

        Assert.Equal(
            ["Stays", "New"], new[] { "Gone", "Stays", "New", "Asleep" }.Where(name => scenes.Find(name) is not null));
    }

    /// <summary>The empty tick takes its behaviour off the tick list, so an override that called it would stop.</summary>
    [Fact]
    public void NoTickCallsTheEmptyOne()
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var empty = typeof(Behaviour).GetMethod("OnTick", Declared)!;
        var callers =
            from assembly in Ours(typeof(Tarvello.Desktop.Composition).Assembly, [])
            from type in assembly.GetTypes()
            where type.IsSubclassOf(typeof(Behaviour))
            let tick = type.GetMethod("OnTick", Declared)
            where tick is not null && Calls(tick, empty)
            select type.FullName;

        Assert.Empty(callers);

        static HashSet<Assembly> Ours(Assembly assembly, HashSet<Assembly> found)
        {
            if (!found.Add(assembly))
                return found;
            foreach (var name in assembly.GetReferencedAssemblies().Where(name => name.Name!.StartsWith("Tarvello.")))
                Ours(Assembly.Load(name), found);
            return found;
        }

        static bool Calls(MethodInfo method, MethodInfo callee)
        {
            const byte Call = 0x28;
            var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
            for (var i = 0; i + 4 < code.Length; i++)
            {
                if (code[i] == Call && Resolve(method.Module, BitConverter.ToInt32(code, i + 1)) == callee)
                    return true;
            }

            return false;
        }

        static MethodBase? Resolve(Module module, int token)
        {
            try
            {
                return module.ResolveMethod(token);
            }
            catch (Exception exception) when (exception is ArgumentException or BadImageFormatException)
            {
                return null;
            }
        }
    }

    /// <summary>
    /// Runs frames, failing at one in which something is noted that the runtime had said would be quiet; answers the
    /// frames that it said would be.
    /// </summary>
    private HashSet<int> StepKeepingPromises(int frames)
    {
        var promised = new HashSet<int>();
        for (var frame = 1; frame <= frames; frame++)
        {
            var before = _calls.Count;
            _app.Step();
            if (_calls.Count > before)
                Assert.False(promised.Contains(frame), $"{_calls[^1]} came in a quiet frame");
            var quiet = _app.Runtime.QuietFrames(24) ?? 0;
            promised.UnionWith(Enumerable.Range(frame + 1, quiet));
        }

        return promised;
    }

    private sealed class Probe(List<string> calls) : Component
    {
        protected override void OnCreated() => calls.Add("created");

        protected override void OnEnabled() => calls.Add("enabled");

        protected override void OnStarted() => calls.Add("started");

        protected override void OnTick() => calls.Add("tick");

        protected override void OnDisabled() => calls.Add("disabled");

        protected override void OnDestroyed() => calls.Add("destroyed");

        protected override void OnQuit() => calls.Add("quit");
    }

    private sealed class Ticker(string name, List<string> calls) : Component
    {
        protected override void OnTick() => calls.Add(name);
    }

    /// <summary>Ticks, and dozes after a tick while sleepy.</summary>
    private sealed class Sleeper(string name, List<string> calls) : Component
    {
        public bool Sleepy { get; set; }

        public void Rouse() => Wake();

        protected override void OnTick()
        {
            calls.Add(name);
            if (Sleepy)
                Doze();
        }
    }

    /// <summary>Tells how long it rests, as a clock that counts whole seconds would.</summary>
    private sealed class Seconds(Action second) : Component
    {
        private float _elapsed;

        protected internal override double QuietSeconds => 0.9999 - _elapsed;

        protected override void OnTick()
        {
            _elapsed += Clock.Delta;
            if (_elapsed < 0.9999f)
                return;
            _elapsed = 0;
            second();
        }
    }

    private sealed class Hovered(List<string> calls) : Component, IHoverHandler
    {
        public void OnHover(bool inside) => calls.Add(inside ? "in" : "out");
    }

    private sealed class Hook(Action tick) : Component
    {
        protected override void OnTick() => tick();
    }

    private sealed class Failing(List<string> calls) : Component
    {
        protected override void OnTick()
        {
            calls.Add("failing tick");
            throw new InvalidOperationException("tick boom");
        }
    }
}
