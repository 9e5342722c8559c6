namespace SolitaireSpider;

/// <summary>
/// What has happened in a deal, in the words of a saved game. Each entry is made just before what it tells of, as part
/// of the same undo step, so the journal and the table never disagree.
/// </summary>
public sealed class SpiderJournal
{
    /// <summary>Stands in both id fields of a completed run's entry.</summary>
    private const int RunMark = 0;

    private readonly List<DataCardResume> _steps = [];
    private readonly List<DataCardResume[]> _stockDeals = [];
    private readonly List<DataCardResume[]> _completeRuns = [];

    /// <summary>An entry for each move, each stock deal and each completed run.</summary>
    public IReadOnlyList<DataCardResume> Steps => _steps;

    /// <summary>The ten cards of each stock deal, from the left.</summary>
    public IReadOnlyList<DataCardResume[]> DataDealCardGroup => _stockDeals;

    /// <summary>The thirteen cards of each completed run, ace first.</summary>
    public IReadOnlyList<DataCardResume[]> DataCardCompleteGroup => _completeRuns;

    /// <summary>The player's own steps among some entries. Completed runs follow from them.</summary>
    public static IEnumerable<ContractCommand> StepsOf(IEnumerable<DataCardResume> entries) => entries
        .Where(entry => entry.Id != RunMark)
        .Select(entry => entry.Id == DataCardResume.DrawMark ? ContractCommand.Draw() : entry.ToStep());

    internal void AddMove(Card card, Pile target, CommandBuilder commands) =>
        Append(_steps, new(card.Id, target.TopId, card.ParentId, LiesOnOpenCard(card)), commands);

    internal void AddStockDeal(int index, Pile stock, IEnumerable<Pile> columns, CommandBuilder commands)
    {
        Append(_steps, new(DataCardResume.DrawMark, DataCardResume.DrawMark, index, true), commands);
        Append(_stockDeals, [.. stock.Reverse().Zip(columns, (card, column) => Flight(card, column.TopId))], commands);
    }

    internal void AddCompleteRun(Card king, Pile slot, CommandBuilder commands)
    {
        Append(_steps, new(RunMark, RunMark, king.ParentId, LiesOnOpenCard(king)), commands);
        Append(_completeRuns, [.. king.Run.Reverse().Select(card => Flight(card, slot.Id))], commands);
    }

    private static bool LiesOnOpenCard(Card card) => card.Below is { IsOpened: true };

    private static DataCardResume Flight(Card card, int targetId) => new(card.Id, targetId, card.ParentId, false);

    private static void Append<T>(List<T> list, T entry, CommandBuilder commands) =>
        commands.Change(() => list.Add(entry), () => list.RemoveAt(list.Count - 1));
}
