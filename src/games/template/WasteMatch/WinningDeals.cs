namespace Tarvello.Games;

/// <summary>
/// A deal as it is put on the table. Its lines are what the calendar and the settings record keep of it; the order of
/// the cards is chosen apart from them, so that every try at a day is a new table. A restart keeps it.
/// </summary>
public sealed record ArrangedDeal : Deal
{
    public ArrangedDeal(Deal deal, DataWinningMode order)
        : base(deal) => Order = order;

    public DataWinningMode Order { get; }
}

/// <summary>Chooses the order of a deal's cards: from the game's winning-deal records, or by shuffling.</summary>
public sealed class WinningDeals(WasteMatchGame game)
{
    private ILookup<int, string> Files => field ??= Directory.GetFiles(Path.Combine(Content.Folder, game.DataFolder))
        .Select(path => Path.GetFileName(path))
        .Order(StringComparer.Ordinal)
        .ToLookup(DataWinningMode.ModeOf);

    public int Count => Files.Sum(files => files.Count());

    public IEnumerable<DataWinningMode> Of(int layout) => Files[layout].Select(Load);

    public ArrangedDeal Arrange(Deal deal, int layout) => new(
        deal, game.UseData ? Load(AnyButLast([.. Files[layout]])) : new(layout, Shuffle([.. deal.ReadDeck()])));

    /// <summary>The family's way to draw lots. The last item comes up only when it is alone.</summary>
    internal static T AnyButLast<T>(IReadOnlyList<T> items) => items[Rng.Range(0, items.Count - 1)];

    /// <summary>No card keeps its place.</summary>
    private static Card[] Shuffle(Card[] cards)
    {
        for (var i = cards.Length - 1; i > 0; i--)
        {
            var other = Rng.Range(0, i);
            (cards[i], cards[other]) = (cards[other], cards[i]);
        }
        return cards;
    }

    private DataWinningMode Load(string name) => Content.Load(
        $"{game.DataFolder}/{name}",
        path => DataWinningMode.LoadData(DataWinningMode.ModeOf(name), File.ReadAllText(path)));
}
