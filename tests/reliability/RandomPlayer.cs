using SolitairePyramid;
using Tarvello.Games;

namespace Tarvello.Tests.Reliability;

/// <summary>
/// A seeded player whose mood swings between playing to win and pressing everything. The invariants are checked as
/// they go, and a failure tells their last actions.
/// </summary>
internal sealed class RandomPlayer
{
    private const int ActionsRemembered = 25;
    private const int MostTriesToGetHome = 600;
    private const int LongestWaitInFrames = 60 * Clock.FramesPerSecond;

    private readonly TestApp _app;
    private readonly Random _random;
    private readonly CardSense _cards;
    private readonly Mischief _mischief;
    private readonly PositionMemory _positions = new();
    private readonly Queue<string> _lastActions = [];
    private (double Mischief, int Until) _mood;
    private Solitaire? _lastEnded;

    public RandomPlayer(TestApp app, int seed)
    {
        (_app, _random) = (app, new Random(seed));
        _cards = new CardSense(app, _random);
        _mischief = new Mischief(app, _random, _cards);
    }

    /// <summary>The mode that the player mostly opens from home.</summary>
    public GameMode Favourite { get; set; } = GameMode.Klondike;

    /// <summary>Gestures and outside events so far. Waiting is not counted.</summary>
    public int Actions { get; private set; }

    /// <summary>How often each thing was reached: "Golf played", "Golf won", a window's name.</summary>
    public Dictionary<string, int> Tally { get; } = [];

    public IEnumerable<string> LastActions => _lastActions;

    /// <summary>An ad, a deal or a dance is running, which a patient player mostly sits through.</summary>
    private bool IsWatching => SDKManager.IsShowingFullScreenAd
        ? !_app.Controls.Exists(control => control.Name == "LeaveAd")
        : Dialog.Top is null &&
            _app.OpenStage is { Phase: not (StagePhase.Playing or StagePhase.Solution), PopUps.IsOpen: false };

    public void Play(int actions)
    {
        for (var end = Actions + actions; Actions < end;)
        {
            if (Actions >= _mood.Until)
                ChangeMood();
            Act();
            switch (_random.Next(2000))
            {
                case < 40:
                    _app.AssertSettles();
                    break;
                case < 42:
                    ActInView();
                    break;
                case < 47:
                    GoHome();
                    break;
                case < 49:
                    Relaunch();
                    break;
            }
        }
    }

    /// <summary>Plays with no mischief until something holds, and answers whether it came to.</summary>
    public bool PlayCalmly(Func<bool> until, int mostActions)
    {
        for (var end = Actions + mostActions; Actions < end && !until();)
            Note(ActSensibly());
        return until();
    }

    /// <summary>Finds the way to the list of modes with pointer and Escape alone: nobody is ever trapped.</summary>
    public void GoHome()
    {
        for (var tries = 0; !_app.CanChooseMode; tries++)
        {
            Assert.True(tries < MostTriesToGetHome, "The player is trapped.");
            var way = _app.CanLeaveTable ? "Home" : _app.IsHome ? "Games" : null;
            _ = way is null ? _app.Press(Key.Escape) : _app.Click(way);
            Note(way is null ? "Escape" : $"press {way}");
            if (!_app.Wait(0.3f).CanChooseMode && !_app.CanLeaveTable)
                Note(_mischief.PressAnyControl());
        }

        Count("ways home");
    }

    private void Act() => Note(_random.NextDouble() < _mood.Mischief ? _mischief.Strike() : ActSensibly());

    private void ActInView()
    {
        using var picture = _app.Draw();
        Act();
        if ((picture.Width, picture.Height) == (Screen.PixelWidth, Screen.PixelHeight))
            _app.AssertRepaints(picture);
        Count("pictures");
    }

    /// <summary>Quitting may pay what is owed, but costs neither coins nor a game that is being saved.</summary>
    private void Relaunch()
    {
        var (coins, mode) = (_app.Coins, SolitaireGlobal.nowGameMode);
        var isSaved = _app.OpenStage is { Phase: StagePhase.Playing, Gate: null, Solitaire.CanUndo: true } &&
            _app.Game is not (PyramidSolitaire or WasteMatchSolitaire);
        var left = isSaved ? _app.Game : null;
        _app.Seed = _random.Next();
        _app.Relaunch();
        Note("relaunch");
        Assert.True(_app.Coins >= coins, $"A relaunch left {_app.Coins} of {coins} coins.");
        Count("relaunches");
        if (left is null)
            return;
        GoHome();
        var resumed = _app.Open(mode).Step(2).Game;
        Assert.Equal($"{left.Data}", $"{resumed.Data}");
        Assert.Equal(left.History, resumed.History);
        Assert.Equal(left.Counters.Moves, resumed.Counters.Moves);
        Assert.Equal(left.Counters.Seconds, resumed.Counters.Seconds);
        Count("games resumed");
    }

    private void ChangeMood() => _mood = _random.Next(4) switch
    {
        0 => (0.9, Actions + _random.Next(20, 200)),
        1 => (0.3, Actions + _random.Next(20, 200)),
        _ => (0.02, Actions + _random.Next(50, 400)),
    };

    private string ActSensibly()
    {
        const int Glance = 10;
        for (var waited = 0; waited < LongestWaitInFrames; waited += Glance, _app.Step(Glance))
        {
            if (_app.CanTouchCards)
                return _cards.PlayOn();
            if (_app.CanChooseMode && _random.Next(6) == 0)
                return Open(_random.Next(4) > 0 ? Favourite : _random.Pick(_app.Modes));

            // Reading a window takes a moment, in which its buttons wake.
            if (_random.Next(IsWatching ? 100 : 3) == 0 && Choices() is [_, ..] choices)
                return _mischief.Press(_random.Pick(choices));
        }

        _app.AssertSettles();
        return _mischief.PressAnyControl();
    }

    /// <summary>A curious player is slow to close a window, and looks around at home before choosing a mode.</summary>
    private List<Node> Choices() => _app.Controls.FindAll(
        control => !control.Lineage().OfType<MainGameEntry>().Any() &&
            (control.Name != "Close" || _random.Next(3) == 0));

    private string Open(GameMode mode)
    {
        if (!_app.Unlock(mode).CanClick($"{mode}"))
            return _mischief.PressAnyControl();
        _app.Click($"{mode}");
        return $"open {mode}";
    }

    private void Note(string action)
    {
        _lastActions.Enqueue($"{++Actions}: {action}");
        if (_lastActions.Count > ActionsRemembered)
            _lastActions.Dequeue();
        _app.Step(_random.Pick([0, 0, 0, 1, 2, 4, 14])).AssertSound();

        if (_app.OpenStage is { } stage)
        {
            _positions.Check(stage.Solitaire);
            CountPlay(stage);
        }

        if (Dialog.Top is { } dialog)
            Count($"in {dialog.GetType().Name}");
        if (SDKManager.IsShowingFullScreenAd)
            Count("in an ad");
    }

    private void CountPlay(StageManager stage)
    {
        var mode = SolitaireGlobal.nowGameMode;
        Count($"{mode} played");
        if (stage.PopUps.IsOpen)
            Count($"in {stage.PopUps.FindAll<WindowScreen>().Last().GetType().Name}");
        else if (!stage.View.ShowsCards)
            Count("in a dance");
        if (stage.PopUps.FindAll<ChestStage>().Any(chest => chest is { IsLive: true, IsOpen: true }))
            Count("at an open chest");
        if (stage.Phase != StagePhase.Ended || stage.Solitaire == _lastEnded)
            return;
        _lastEnded = stage.Solitaire;
        Count($"{mode} {(stage.State.isGameWon ? "won" : "lost")}");
    }

    private void Count(string what) => Tally[what] = Tally.GetValueOrDefault(what) + 1;
}
