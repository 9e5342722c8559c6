namespace Tarvello.Games;

/// <summary>The table of a waste-matching game. Cards are tapped, never dragged, and spin onto the waste.</summary>
public abstract class WasteMatchView : StageView
{
    /// <summary>From a card of the stock to the one beneath it, in card widths.</summary>
    protected const float StockStep = 0.055f;

    private const int StockCardsPerShadow = 5;

    /// <summary>Seconds for which the whole pack lies on the stock before the first card leaves it.</summary>
    private const float DealWait = 0.3f;

    private static readonly Flight MatchFlight = new(Seconds: 0.5f) { Arc = 0.7f, Spins = 5 };

    private CardItem? _glowing;

    protected internal override bool AllowsDragging => false;

    protected MatchLayout Match => ((WasteMatchSolitaire)Game).Layout;

    public override void ShowMoveHint(Card card, Pile target)
    {
        base.BlinkCard(target.TopId);
        BlinkCard(card.Id);
    }

    /// <summary>A hinted card also stays lit until the next touch.</summary>
    public override void BlinkCard(int id)
    {
        UnblinkAll();
        base.BlinkCard(id);
        _glowing = Data.FindCard(id) is { } card ? ItemOf(card) : null;
        _glowing?.IsHighlighted = true;
    }

    public override void UnblinkAll()
    {
        base.UnblinkAll();
        _glowing?.IsHighlighted = false;
        _glowing = null;
    }

    /// <summary>A stock spread out behind its top card, which stays put, so that what is left can be counted.</summary>
    /// <param name="step">From one card to the one beneath it.</param>
    protected PilePlace SpreadStock(Vector2 top, Vector2 step) => new(top, new Trailing(step, Match.StockCards));

    protected internal override void Refuse(Card card) { }

    protected override Sprite? MarkOf(Pile pile) => pile.Kind == PileKind.Waste ? PileMarks.Empty : base.MarkOf(pile);

    protected override Flight DealFlight(Flight flight) => flight with { Delay = flight.Delay + DealWait };

    protected override void Send(CardChange change) =>
        base.Send(change.From.Kind == PileKind.Tableau ? change with { Flight = MatchFlight } : change);

    protected override void OnRefreshed()
    {
        // So close together, the shadows of all would add up to black.
        foreach (var card in Data.Stock)
            ItemOf(card).CastsShadow = card.IsTop || card.Index % StockCardsPerShadow == 0;
    }

    /// <param name="Room">The cards that there is room for. The wand can return more, which then lie closer.</param>
    private sealed record Trailing(Vector2 Step, int Room) : Spread
    {
        public override IEnumerable<Vector2> Offsets(Pile pile)
        {
            var step = pile.Count > Room ? Step * (Room - 1) / (pile.Count - 1) : Step;
            return pile.Select(card => step * (card.RunLength - 1));
        }
    }
}
