namespace SolitaireFreeCell;

/// <summary>FreeCell's stage. No deal is lost by itself, but leaving one for the calendar counts as a loss.</summary>
public sealed class FreeCellStageManager : FoundationStageManager
{
    /// <summary>What a deal takes from the score that is carried over, if one is.</summary>
    private const int Stake = 52;

    private readonly FreeCellSavedGame _savedGame;

    public FreeCellStageManager(DealState state)
        : this(state, new FreeCellSavedGame(FreeCellGame.Description))
    {
    }

    private FreeCellStageManager(DealState state, FreeCellSavedGame savedGame)
        : base(FreeCellGame.Description, state, new FreeCellView(), savedGame) => _savedGame = savedGame;

    protected override int StatsSlot => State.cardSlot switch
    {
        1 => 2,
        2 => 1,
        _ => 0,
    };

    protected override float AutoCompleteLinger => 0;

    private FreeCellLogic Logic => (FreeCellLogic)Solitaire.Logic;

    public override void OnClickCard(Card card)
    {
        Sound.Instance.Play(SoundSettings.Instance.touchCardFreeCell);
        base.OnClickCard(card);
    }

    /// <summary>A run that is too long for a nearer pile is told so, even if a farther one takes it.</summary>
    public override void OnDropCard(Card card, IReadOnlyList<Pile> nearest)
    {
        var refusing = nearest.TakeWhile(pile => !Logic.CanAttach(card, pile));
        if (refusing.FirstOrDefault(pile => Logic.IsTooLongFor(pile, card)) is { } column)
            ((FreeCellView)View).ShowFreeCellWaring(card, column.IsEmpty);
        base.OnDropCard(card, nearest);
    }

    public override void GameFlowFromSettingsToGame()
    {
        if (State.isCriticalChanges)
            LDebug.Log("FromSettingsToGame ");
        base.GameFlowFromSettingsToGame();
    }

    protected override void OnCreated()
    {
        FreeCellLog.Loading(hasSettings: Storage.Instance.HasKey(Description.Key("Setting")));
        base.OnCreated();
    }

    protected override bool AutoCompleteStep()
    {
        Sound.Instance.Play(SoundSettings.Instance.cardTableAFreeCell);
        return base.AutoCompleteStep();
    }

    /// <summary>
    /// A deal goes on after the calendar, but is lost only once however often it is left, across launches too.
    /// </summary>
    protected override void SetStopStatsAndSetting(bool won)
    {
        base.SetStopStatsAndSetting(won);
        var counters = Solitaire.Counters;
        State.CarriedScore = counters.Score;
        if (won || _savedGame.IsLost)
            return;
        _savedGame.IsLost = true;
        Stats.Record(new GameOutcome(won, StatsSlot, counters.Score, counters.Seconds, counters.Moves, ChallengeDay));
    }

    /// <summary>A stored deal, which has no number, was reported when it was drawn. A challenge always is.</summary>
    protected override void ReportBegin(Reports occasion) =>
        base.ReportBegin(ChallengeDay is not null ? Reports.Challenge : Deal.Index < 0 ? Reports.Resume : occasion);

    protected override Solitaire CreateSolitaire(Deal deal) => new FoundationSolitaire(
        FreeCellLogic.Deal(deal.ReadDeck(), State.cardSlot),
        ScoringMode.Standard,
        new ScoreRules
        {
            StartScore = State.CarriedScore - Stake,
            TimePenalty = ScoreRules.StandardTimePenalty,
        });
}
