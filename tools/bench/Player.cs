namespace Tarvello.Tools.Bench;

/// <summary>
/// Plays the game from within, with the pointer. A script awaits it, and goes on within a later frame.
/// </summary>
internal sealed class Player(FrameMeter meter) : Node
{
    private const float Patience = 30;

    /// <summary>Seconds that a quick player takes to find the next thing to click.</summary>
    private const float Glance = 0.5f;
    private const float PressSeconds = 0.1f;

    private TaskCompletionSource? _waiting;

    public FrameMeter Meter => meter;

    public StageManager Stage => (StageManager)SolitaireGlobal.GetStageManager()!;

    public async Task PlayAndQuit(Func<Player, Task> script)
    {
        try
        {
            await script(this);
        }
        finally
        {
            Mouse.CloseWindow();
        }
    }

    public Task NextFrame() => (_waiting = new TaskCompletionSource()).Task;

    public Task Wait(float seconds)
    {
        var passed = new TaskCompletionSource();
        After(Engine.Wait.RealSeconds(seconds), passed.SetResult);
        return passed.Task;
    }

    public async Task Until(Func<bool> condition)
    {
        for (var deadline = meter.Now + TimeSpan.FromSeconds(Patience); !condition(); await NextFrame())
        {
            if (meter.Now > deadline)
                throw new TimeoutException($"The game did not get to where the script expects it; it shows {Shows()}.");
        }
    }

    /// <summary>Answers when a picture of the present state has reached the screen.</summary>
    public async Task<TimeSpan> Shown()
    {
        var before = meter.LastShown;
        await Until(() => meter.LastShown != before);
        return meter.LastShown;
    }

    /// <summary>Whether home is on show, the dialogs and windows that are, and the game on the table.</summary>
    private string Shows() => string.Join(", ", Runtime.Scenes.LiveNodes.OfType<Dialog>()
        .Select(dialog => dialog.GetType().Name)
        .Concat(Runtime.Scenes.LiveNodes.OfType<WindowScreen>().Select(window => window.GetType().Name))
        .Append(SolitaireGlobal.GetStageManager() is StageManager { Solitaire: { } game } ? game.GetType().Name : "no table")
        .Prepend(Sees<HomeGameUI>() ? "home" : "no home"));

    public bool Sees<T>()
        where T : class => Runtime.Scenes.Find<T>() is not null;

    /// <summary>Waits for the home screen and puts away whatever greets the player there.</summary>
    public async Task ReachHome()
    {
        await Until(Sees<HomeGameUI>);
        await NextFrame();
        Runtime.Scenes.Find<HomeNewPlayerRewardUI>()?.Deactivate();
        while (Dialog.Top is { } dialog)
            dialog.Deactivate();
        await Until(() => !Sees<Dialog>());
    }

    /// <summary>Clicks a mode at home, and answers how long its table then took to reach the screen.</summary>
    public async Task<TimeSpan> Open(GameMode mode)
    {
        await ReachHome();

        // A beginner would be offered a tutorial, or given a game that is all but over.
        App.Instance.GetSystem<GuideSystem>().PlayerChooseForDetailGuide = GuideChoice.Declined;
        SolitaireGlobal.FinishGuide();
        var entry = App.Instance.GetSystem<GameModeSystem>().ItemList.Single(item => item.Data.Mode == mode);
        entry.SetUnlock(entry.Data.UnlockLevel);
        var clicked = await Click($"{mode}");
        await Until(IsAtTable);
        return await Shown() - clicked;

        static bool IsAtTable() =>
            SolitaireGlobal.GetStageManager() is StageManager { Scene.IsLive: true, Solitaire: not null };
    }

    public Task UntilDealt() => Until(() => Stage.Phase == StagePhase.Playing && Stage.View.IsAtRest);

    public async Task<TimeSpan> Click(string name)
    {
        await Until(() => Button() is not null);
        return await Click(Button()!);

        Clickable? Button() => Runtime.Scenes.LiveNodes.OfType<Clickable>()
            .FirstOrDefault(button => button.Name == name || button.Parent?.Name == name);
    }

    /// <summary>Answers when the button went up, which is just too late for a frame and waits for the next.</summary>
    public async Task<TimeSpan> Click(Node node)
    {
        node.Lineage().OfType<ScrollView>().FirstOrDefault()?.Reveal(node);
        await Wait(Glance);
        var button = node.Lineage().OfType<Clickable>().FirstOrDefault() ?? node;
        await Until(() => Runtime.Pointer.CanReach(button));
        Mouse.Press(button.WorldPosition);
        await Wait(PressSeconds);
        Mouse.Release(button.WorldPosition);
        return meter.Now;
    }

    protected override void OnEnabled() => Run(EndsOfFrames());

    /// <summary>Looking last, a script sees the very state that is about to be drawn.</summary>
    private IEnumerable<Wait> EndsOfFrames()
    {
        while (true)
        {
            yield return Engine.Wait.EndOfFrame;
            Interlocked.Exchange(ref _waiting, null)?.SetResult();
        }
    }
}
