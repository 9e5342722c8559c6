namespace Tarvello.Games;

/// <summary>Chooses the order of a deal's cards: from the game's winning-deal records, or by shuffling.</summary>
public sealed class WinningDeals(WasteMatchGame game)
{
    /// <summary>
    /// The file names by layout; none where the folder is missing. Listed when asked, once a deal: a game keeps some
    /// hundreds of names, and a mode left for home keeps its game.
    /// </summary>
    private ILookup<int, string> Files => (Directory.Exists(Folder) ? Directory.GetFiles(Folder) : [])
        .Select(path => Path.GetFileName(path))
        .Order(StringComparer.Ordinal)
        .ToLookup(DataWinningMode.ModeOf);

    private string Folder => Path.Combine(Content.Folder, game.DataFolder);

    public int Count => Files.Sum(files => files.Count());

    public IEnumerable<DataWinningMode> Of(int layout) => Files[layout].Select(Load);

    public ArrangedDeal Arrange(Deal deal, int layout) => new(deal, game.UseData ? Drawn(layout) : new(layout, Shuffled(deal)));

    private DataWinningMode Drawn(int layout)
    {
        var names = Files[layout].ToList();
        return names.Count > 0
            ? Load(names[Rng.Source.Next(names.Count)])
            : throw new ContentException(game.DataFolder, $"holds no deal of layout {layout}");
    }

    private static Card[] Shuffled(Deal deal)
    {
        Card[] cards = [.. deal.ReadDeck()];
        Rng.Source.Derange(cards);
        return cards;
    }

    private DataWinningMode Load(string name) => Content.Load(
        $"{game.DataFolder}/{name}",
        path => DataWinningMode.LoadData(DataWinningMode.ModeOf(name), File.ReadAllText(path)));
}
