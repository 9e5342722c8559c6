namespace Tarvello.Games;

/// <summary>Saves a game as a layout, a move log and its counters.</summary>
public sealed class ContinueModeGame(GameDescription description) : SavedGame
{
    private readonly string _layoutKey = description.Key("DataInMatch");
    private readonly string _logKey = description.Key("ClickCard");
    private readonly string _statusKey = description.Key("StatusInMatch");

    public override void Save(Solitaire game) => Write(SavedMatch.Of(game));

    public override void Clear() => Write(SavedMatch.None);

    /// <summary>
    /// Replays the log on the deal. Should either be lost, the layout alone still gives the table back.
    /// </summary>
    public override Opening? Load(Deal? deal, Func<Deal, Opening> open)
    {
        var store = Storage.Instance;
        var saved = new SavedMatch(store.GetString(_layoutKey), store.GetString(_logKey), store.GetString(_statusKey));
        if (!saved.HasGame)
            return null;

        var opening = (deal is null ? null : DamagedRecord.Guard("move log", () => Replay(saved, open(deal))))
            ?? DamagedRecord.Guard("game", () => open(Deal.Prepared(saved)));
        return opening is null ? null : opening with { IsResumed = true };
    }

    private static Opening Replay(SavedMatch saved, Opening opening) =>
        saved.TryReplay(opening.Game) ? opening : throw new FormatException("It does not lead to the stored layout.");

    private void Write(SavedMatch match)
    {
        Storage.Instance.SetString(_logKey, match.Log);
        Storage.Instance.SetString(_layoutKey, match.Layout);
        Storage.Instance.SetString(_statusKey, match.Status);
    }
}
