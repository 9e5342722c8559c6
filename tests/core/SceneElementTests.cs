/*
 * Tests three kinds of shared scene machinery: the registry that finds elements by class and id,
 * the state machine behind an element, and the object pool. Door serves both as an element to look
 * up and as the owner of two states, which write into its event list, so that the order of calls
 * can be compared. Misuse is expected to log an error and leave things as they were.
 */
namespace Tarvello.Tests.Core;

public sealed class SceneElementTests : IDisposable
{
    private readonly TestApp _app = TestApp.Bare(out _);

    private enum Phase
    {
        None,
        Shut,
        Open,
        /// <summary>
        /// Has no state added for it, so that the machine can be asked for one it does not know.
        /// </summary>
        Unmapped,
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ElementsResolveByClassAndByIdOnlyAmongSeveral()
    {
        _app.ExpectError("same id [A]");
        var manager = SceneElementManager.Instance;
        Door a = new("A"), b = new("B"), twin = new("A");
        Array.ForEach([a, b, twin], door => manager.RegisterElement(door));
        // The twin was refused for its id. Removing it must not take out the first door, which
        // holds the same id.
        manager.UnregisterElement(twin);

        Assert.Same(a, manager.Resolve<Door>());
        Assert.Same(b, manager.Resolve<Door>("B"));
        Assert.Null(manager.Resolve<Door>("C"));
        manager.UnregisterElement(b);
        // With a single door left the id no longer counts, so even "B" finds the first one.
        Assert.Same(a, manager.Resolve<Door>("B"));
    }

    [Fact]
    public void TheMachineTakesOnlyDeclaredTransitionsWhileTheModelReportsEveryRequest()
    {
        _app.ExpectError("from Opened to Shut").ExpectError("[Unmapped]");
        var door = new Door("A");
        // Init runs OnInit, which adds the states; without it the machine would have nothing to
        // enter.
        door.Init(null);
        door.StateModel.OnStateChange += (_, current) => door.Events.Add($"{current}");

        // The first Shut needs no transition. Open leaves Shut and enters Opened before the
        // listener hears of it, and the second Open changes nothing. The last two are refused by
        // the machine with an error, yet the model still takes and reports them.
        foreach (var phase in new[] { Phase.Shut, Phase.Open, Phase.Open, Phase.Shut, Phase.Unmapped })
            door.StateModel.CurrentState = phase;

        Assert.Equal(["Shut", "left shut", "opened", "Open", "Shut", "Unmapped"], door.Events);
    }

    [Fact]
    public void APoolReusesFreedEntriesInOrderAndGrowsWhenNoneIsFree()
    {
        _app.ExpectError("[Stray] that is not recyclable");
        var list = _app.Find<Canvas>();
        var first = list.Add(PoolAbstractObject.Create<Entry>());
        var brief = PoolAbstractObject.Create<Entry>(duration: 2);
        // Freed twice on purpose: the second call must do no harm to an entry that is already in
        // the pool.
        first.Free<Entry>();
        first.Free<Entry>();
        Assert.Empty(list.Children);

        Assert.Same(first, PoolAbstractObject.Create<Entry>());
        // The first entry is in use again and the brief one has not run out, so the pool has to
        // make another.
        Assert.NotSame(brief, PoolAbstractObject.Create<Entry>());
        // A duration makes an entry free itself, after which the next Create hands it out again.
        _app.Wait(2);
        Assert.False(brief.Active);
        Assert.Same(brief, PoolAbstractObject.Create<Entry>());

        // A node that is no pool object is refused with the announced error, even under a known
        // pool name.
        PoolManager.Instance.FreeObject(nameof(Entry), new Node("Stray"));
        Assert.Null(PoolManager.Instance.CreateObject("Unknown"));
    }

    private sealed class Entry : PoolAbstractObject;

    private sealed class Door(string id) : GenericSceneElement<Door, Phase>(id)
    {
        public List<string> Events { get; } = [];

        protected override void OnInit(object? data)
        {
            AddState(new Shut(), Phase.Shut);
            AddState(new Opened(), Phase.Open);
            // The one transition declared, so the way back from Opened to Shut is refused.
            AddStateTransition<Shut, Opened>();
        }
    }

    private sealed class Shut : MachineState<Door>
    {
        /// <summary>
        /// Context is the door that owns the machine, so both states write to the same list as the
        /// test's listener.
        /// </summary>
        public override void End() => Context.Events.Add("left shut");
    }

    private sealed class Opened : MachineState<Door>
    {
        public override void Begin() => Context.Events.Add("opened");
    }
}
