namespace Tarvello;

public enum InGameState
{
    Null = 0,
    Disable = 1,
    Standby = 2,
    Playing = 3,

    /// <summary>Never entered: each game dances while the state is still <see cref="Playing"/>.</summary>
    CardDance = 4,
    End = 5,
}

/// <summary>Holds the games' tables and follows a visit to one from its opening to its result.</summary>
public sealed class InGame : GenericSceneElement<InGame, InGameState>
{
    private readonly Dictionary<GameModule, InGameView> _views = [];

    public Level Level { get; private set; } = null!;

    public InGameResultModel GameResultModel { get; } = new();

    public override void Inject(SceneElementManager elements) => Level = elements.Resolve<Level>()!;

    /// <summary>The table of a mode, built on first use; null for a mode without a game.</summary>
    internal InGameView? ViewOf(GameMode mode)
    {
        if (GameRegistry.Find(mode) is not { } game)
            return null;
        if (!_views.TryGetValue(game, out var view))
        {
            _views[game] = view = Add(new InGameView(game));
            view.Init(this, Views);
        }

        return view;
    }

    protected override void OnInit(object? data)
    {
        Models.Add(GameResultModel);

        AddState(new InGameDisableState(), InGameState.Disable);
        AddState(new InGameStandbyState(), InGameState.Standby);
        AddState(new InGamePlayingState(), InGameState.Playing);
        AddState(new InGameEndState(), InGameState.End);

        AddStateTransition<InGameDisableState, InGameStandbyState>();
        AddStateTransition<InGameStandbyState, InGamePlayingState>();
        AddStateTransition<InGameStandbyState, InGameDisableState>();
        AddStateTransition<InGamePlayingState, InGameEndState>();
        AddStateTransition<InGamePlayingState, InGameDisableState>();
        AddStateTransition<InGameEndState, InGamePlayingState>();
        AddStateTransition<InGameEndState, InGameStandbyState>();
        AddStateTransition<InGameEndState, InGameDisableState>();
    }

    /// <summary>None of its states does anything as time passes.</summary>
    protected override double QuietSeconds => double.PositiveInfinity;

    protected override void OnTick() => UpdateStateMachine();
}
