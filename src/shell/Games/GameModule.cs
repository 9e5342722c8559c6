namespace Tarvello;

/// <summary>One card game as the shell knows it.</summary>
/// <param name="buildTable">
/// Builds the game's screen when it is first opened: a node with a canvas of its own that holds, anywhere inside, the
/// game's <see cref="StageManagerBase"/>. The mode's presets follow its enabling, so it deals no sooner than it starts.
/// </param>
/// <param name="calendarProgress">
/// Today's daily-challenge medal from 0 to 1, asked also before the table exists.
/// </param>
public sealed class GameModule(
    string name, IReadOnlyList<GameMode> modes, Func<GameModule, Node> buildTable, Func<float> calendarProgress)
{
    public string Name => name;

    public IReadOnlyList<GameMode> Modes => modes;

    /// <summary>
    /// Sets the deal's state for the mode about to be dealt, where one game plays several: Spider's suits, say.
    /// </summary>
    public Action<DealState, GameMode>? Preset { get; init; }

    /// <summary>Whether coming back to the table is reported as the begin of a game.</summary>
    public bool ReportsReopening { get; init; }

    public DealState Deal { get; } = new();

    /// <summary>Null until the game has been opened.</summary>
    public StageManagerBase? Stage { get; private set; }

    public float GetCalendarProgress() => calendarProgress();

    internal Node BuildTable()
    {
        var table = buildTable(this);
        Stage = table.FindAll<StageManagerBase>().Single();
        return table;
    }
}
