namespace SolitaireSpider;

/// <summary>Spider's table. Its three modes share it, but a deal is only played with its own suit count.</summary>
public sealed class SpiderStageManager(DealState state) :
    StageManager(SpiderGame.Description, state, new SpiderView(), new SpiderSavedGame(SpiderGame.Description))
{
    /// <summary>From the last card of a stock deal setting off until the buttons are back.</summary>
    private const float SettleSeconds = 0.43f;

    protected override int StatsSlot => State.numberOfSuitSpider switch
    {
        2 => 1,
        4 => 2,
        _ => 0,
    };

    /// <summary>The pause before a win starts once the last run is home.</summary>
    protected override float WinDelay => SpiderView.RunSeconds + base.WinDelay;

    /// <summary>A deal of another suit count is as good as none, so its saved game and its challenge lapse.</summary>
    protected override Deal? StoredDeal
    {
        get => State.calendarDataSpider is { Length: > 0 } line && HasTheSuits(line) ? new Deal(line) : null;
        set => State.calendarDataSpider = value?.DeckLine ?? "";
    }

    private SpiderLogic Logic => (SpiderLogic)Solitaire.Logic;

    /// <summary>Only the top pile of the fan deals, and a double click deals no more than one.</summary>
    public override void OnClickDeck(Pile stock)
    {
        if (stock.IsEmpty || ((SpiderView)View).IsDealingFromStock)
            return;
        if (stock == Logic.CurrentStock)
        {
            base.OnClickDeck(stock);
            RestButtons(SpiderView.StockDealSeconds + SettleSeconds);
            return;
        }

        Sounds.Miss?.Invoke();
        View.BlinkCard(Logic.CurrentStock!.Id);
    }

    public override void ShowPlayBackground(Action? onClose)
    {
        LDebug.Log("Show BackGround");
        LDebug.Log("Shift 5");
        base.ShowPlayBackground(onClose);
    }

    protected override void SetStopStatsAndSetting(bool won)
    {
        base.SetStopStatsAndSetting(won);
        State.CarriedScore = Solitaire.Counters.Score;
    }

    protected override Deal DrawDeal() => Rng.Pick(SpiderDeals.Of(State.numberOfSuitSpider));

    protected override Solitaire CreateSolitaire(Deal deal) =>
        new SpiderSolitaire(SpiderLogic.Deal(SpiderDeck.Read(deal.DeckLine)), State.CarriedScore);

    private bool HasTheSuits(string deal) => SpiderDeck.NumberOfSuit(SpiderDeck.Read(deal)) == State.numberOfSuitSpider;
}
