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

    protected override int? Variant => DrawCount;

    protected override float AutoCompleteInterval =>
        Solitaire.AutoCompletesFromDeck ? FromDeckInterval : base.AutoCompleteInterval;

    protected override string DealFile => $"deals/klondike-{DrawCount}.txt";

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
        if (KlondikeGuide.TutorialDeal is { } tutorial)
            return Open(tutorial);
        if (cause == DealCause.Launch && Resume() is { } resumed)
            return resumed;
        var isChosen = cause == DealCause.Chosen;
        if (!isChosen && KlondikeGuide.CheckGuideLevel() is { } level)
            return Open(level);

        var easy = isChosen ? null : EasyDeals.Next;
        var deal = easy ?? DrawDeal();
        LDebug.Log(
            $"InitSolitaire easyLevelFlag:{easy is not null},randomOrWinningFlag:{isChosen}," +
            $"normalLevelIndex:{deal.Index}");
        return Open(deal);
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
        if (!Guide.TryBegin())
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
        if (KlondikeGuide.TutorialDeal is not null)
            OnNewGame(DealCause.Next);
    }

    protected override void OnDisabled()
    {
        Guide.Stop();
        base.OnDisabled();
    }

    /// <summary>Draw one can follow any solution, a card at a time; draw three only its own.</summary>
    protected override bool Suits(Deal deal) =>
        DrawCount == 1 || deal.ReadSolution().Any(step => step.DrawCount == DrawCount);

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
