namespace Tarvello.Games.FreeCell;

/// <summary>
/// FreeCell's table: blocked cards dim, held and hinted ones light up, and a run that is too long is told so.
/// </summary>
public sealed class FreeCellView : StageView
{
    private const int Blinks = 4;
    private const float BlinkSeconds = 0.8f;
    private const string BlinkChannel = "Blink";

    private readonly FreeSpaceWarning _warning;
    private CardItem[] _lit = [];
    private CardItem[] _gripped = [];
    private Solitaire? _firstGame;

    public FreeCellView() => _warning = Add(new FreeSpaceWarning());

    private FreeCellLogic Logic => (FreeCellLogic)Game.Logic;

    /// <param name="emptyColumn">The run was meant for an empty column.</param>
    public void ShowFreeCellWaring(Card card, bool emptyColumn) =>
        _warning.ShowHint(card.RunLength, Logic.CountFreeTableu(emptyColumn));

    /// <summary>The card and its run blink a few times, and then stay lit until the player acts.</summary>
    public override void BlinkCard(int id)
    {
        UnblinkAll();
        _lit = RunOf(Data.FindCard(id));
        this.Animate(Blinks * BlinkSeconds, t => Light(_lit, t * Blinks % 1 < 0.5f), Ease.Linear, BlinkChannel);
    }

    public override void UnblinkAll()
    {
        this.StopTweens(BlinkChannel);
        Light(_lit, false);
        _lit = [];
        base.UnblinkAll();
    }

    protected override TableLayout Arrange(TableRoom room)
    {
        _firstGame ??= Game;
        return FreeCellLayout.Arrange(room, Data);
    }

    protected override void OnRefreshed()
    {
        Node[] cells = [.. Data.Cells.Select(BaseOf)];
        CellTray.Lay(cells);
        _warning.Fit(cells, Reserved);
    }

    protected override bool IsDimmed(Card card) =>
        !GameSettings.Instance.IsHighLightMode && card.Pile.Kind == PileKind.Tableau && !Logic.CanPickUp(card);

    /// <summary>The first deal goes out silently and all at once, so that the game opens without a wait.</summary>
    protected override Flight DealFlight(Flight flight) =>
        Game == _firstGame ? flight with { Delay = 0 } : flight with { Landed = flight.Landed + DealCard };

    protected override void OnGrip(Card? card)
    {
        Light(_gripped, false);
        Light(_gripped = RunOf(card), true);
    }

    protected override void RefuseDrag(Card card)
    {
        if (card.Pile.Kind != PileKind.Tableau || !FreeCellLogic.HeadsARun(card))
            return;
        Sound.Instance.MissCard();
        ShakeCard(card);
        ShowFreeCellWaring(card, emptyColumn: false);
    }

    private static void DealCard() => Sound.Instance.Play(SoundSettings.Instance.dealCardFreeCell);

    private static void Light(CardItem[] items, bool on) => Array.ForEach(items, item => item.IsHighlighted = on);

    private CardItem[] RunOf(Card? card) => [.. card?.Run.Select(ItemOf) ?? []];
}
