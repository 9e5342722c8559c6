namespace Tarvello.Games;

/// <summary>The usual piles under the base ids that deal files and saved games know them by.</summary>
public static class Piles
{
    public const int StockId = -100;
    public const int FirstFoundationId = -101;
    public const int FirstColumnId = -105;
    public const int WasteId = -300;

    public static Pile Stock() => new(StockId, PileKind.Stock);

    public static Pile Waste(int id = WasteId) => new(id, PileKind.Waste);

    public static IEnumerable<Pile> Foundations(params Suit[] suits) =>
        suits.Select((suit, i) => new Pile(FirstFoundationId - i, PileKind.Foundation, suit));

    public static IEnumerable<Pile> Columns(int count, int firstId = FirstColumnId) =>
        Row(PileKind.Tableau, count, firstId);

    /// <summary>Piles of one kind whose ids count down from the first.</summary>
    public static IEnumerable<Pile> Row(PileKind kind, int count, int firstId) =>
        Enumerable.Range(0, count).Select(i => new Pile(firstId - i, kind));
}
