namespace SolitaireKlondike;

/// <summary>
/// Klondike's table: the guide and then the easy deals for a new player, a deal file for each draw count after that,
/// and the rule that lets auto-complete use the stock.
/// </summary>
public sealed class KlondikeStageManager(DealState state) : FoundationStageManager(
    KlondikeGame.Description,
    state,
    new FoundationView(ColumnLength, PileMarks.King),
    new ContinueModeGame(KlondikeGame.Description))
{
    private const float ColumnLength = 2.85f;
    private const float FromDeckInterval = 0.1f;

    // Draws before a deal whose solution keeps within the passes of Vegas scoring turns up; about 1 in 7 at draw three.
    private const int MostDraws = 100;

    /// <summary>Whether the tutorial's deal is on the table. One that cannot be read gives way to an ordinary deal.</summary>
    private bool _dealsTutorial;

    protected override int? Variant => DrawCount;

    protected override float AutoCompleteInterval =>
        Solitaire.AutoCompletesFromDeck ? FromDeckInterval : base.AutoCompleteInterval;

    /// <summary>Without a pass after the first, a deal comes from a file of deals that are won in one.</summary>
    protected override string DealFile => DeckTurnLimit == 0
        ? OnePassFile(DrawCount)
        : $"deals/klondike-{DrawCount}.txt";

    private int? DeckTurnLimit => FoundationSolitaire.DeckTurnLimitOf(Scoring);

    /// <summary>A guide level has no deck line to store, so the one that is due stands in for a missing deal.</summary>
    protected override Deal? StoredDeal
    {
        get => base.StoredDeal is { } deal ? EasyDeals.Recognise(deal) ?? deal : KlondikeGuide.LevelDeal;
        set => base.StoredDeal = value;
    }

    private KlondikeGuide Guide => field ??= new KlondikeGuide(this);

    /// <summary>The tutorial's script turns one card at a time, whatever the draw count.</summary>
    public override void OnClickDeck(Pile stock)
    {
        if (Gate is null)
            base.OnClickDeck(stock);
        else
            Perform(() => Solitaire.Replay(ContractCommand.Draw()), Speed.Deck);
    }

    protected override Opening ChooseGame(DealCause cause)
    {
        _dealsTutorial = false;
        if (KlondikeGuide.TutorialDeal is { } tutorial)
        {
            var opening = Open(tutorial);
            _dealsTutorial = true;
            return opening;
        }

        if (cause == DealCause.Launch && Resume() is { } resumed)
            return resumed;
        var isChosen = cause == DealCause.Chosen;
        if (!isChosen && KlondikeGuide.CheckGuideLevel() is { } level)
            return OpenLevel(level);

        var easy = isChosen ? null : EasyDeals.Next;
        var deal = easy ?? DrawDeal();
        LDebug.Log(
            $"InitSolitaire easyLevelFlag:{easy is not null},randomOrWinningFlag:{isChosen}," +
            $"normalLevelIndex:{deal.Index}");
        return Open(deal);
    }

    /// <summary>
    /// A guide level keeps its moves and time, but its score is a standard one: under Vegas scoring the level starts
    /// from that mode's own score, as its restart does.
    /// </summary>
    private Opening OpenLevel(Deal level)
    {
        var opening = Open(level);
        if (Scoring != ScoringMode.Standard && opening.Game.Counters is var counters)
            counters.Restore(counters.Rules.StartScore, counters.Seconds, counters.Moves);
        return opening;
    }

    protected override bool AutoCompleteStep()
    {
        var moved = base.AutoCompleteStep();
        if (Solitaire.AutoCompletesFromDeck && (!moved || Solitaire.Logic.IsComplete))
            Log.Info($"AutoCompleteGameAsync Finish {(moved ? "needCardId" : "targetPlace")}:0");
        return moved;
    }

    protected override void ReportBegin(Reports occasion)
    {
        if (!Guide.TryBegin(_dealsTutorial))
            base.ReportBegin(occasion);
    }

    protected override void ReportEnd(GameOutcome outcome)
    {
        if (Guide.TryEnd(outcome.IsWin))
            return;
        if (outcome.IsWin && EasyDeals.Recognise(Deal) is not null)
            EasyDeals.WinToSetEasyLevelInfo();
        base.ReportEnd(outcome);
    }

    protected override void OnDealt(DealCause cause) => Guide.InitGuide();

    /// <summary>A player may accept the tutorial with another game still on the table.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (KlondikeGuide.IsTutorialDue)
            OnNewGame(DealCause.Next);
    }

    protected override void OnDisabled()
    {
        Guide.Stop();
        base.OnDisabled();
    }

    /// <summary>
    /// Draw one can follow any solution, a card at a time; draw three only its own. Neither may turn the waste back
    /// more often than the scoring allows.
    /// </summary>
    protected override bool Suits(Deal deal)
    {
        var solution = deal.ReadSolution();
        var recycles = solution.Count(step => step.Action == ContractCommand.State.ReverseDeck);
        return (DrawCount == 1 || solution.Any(step => step.DrawCount == DrawCount))
            && (DeckTurnLimit is not { } limit || recycles <= limit);
    }

    /// <summary>A deal is offered as winnable only with a solution that the table can play.</summary>
    protected override Deal DrawDeal()
    {
        for (var draw = 1; ; draw++)
        {
            var deal = base.DrawDeal();
            if (Suits(deal))
                return deal;
            if (draw == MostDraws)
                return SolutionAsset.Draw(OnePassFile(DrawCount), Rng.Source);
        }
    }

    /// <summary>
    /// A day's deal is won at draw three in one pass, so its solution holds under either draw count and any scoring.
    /// </summary>
    protected override Deal DrawChallengeDeal() => SolutionAsset.Draw(OnePassFile(drawCount: 3), Rng.Source);

    private static string OnePassFile(int drawCount) => $"deals/klondike-{drawCount}-one-pass.txt";

    protected override Solitaire CreateSolitaire(Deal deal)
    {
        var game = UnderSettings(KlondikeLogic.Deal(deal.ReadDeck()));
        game.AutoCompletesFromDeck = SolitaireGlobal.GetKlondikeNewAutoCompleteRule();
        return game;
    }

    /// <summary>A card that the player uncovers in free play may bring a scratch card with it.</summary>
    protected override bool PlayByHand(ContractCommand move)
    {
        var hidden = Solitaire.Data.FindCard(move.IdFrom)?.Below is { IsOpened: false } below ? below : null;
        if (!base.PlayByHand(move))
            return false;
        if (hidden is not null && Gate is null)
            App.Instance.GetSystem<ScratchCardSystem>().ShowScratchCard(View.ItemOf(hidden).WorldPosition);
        return true;
    }
}
