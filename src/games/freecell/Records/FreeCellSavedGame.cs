namespace SolitaireFreeCell;

/// <summary>
/// Saves a game as its moves, their count and the clock. The score is not kept: replaying the moves earns it again.
/// </summary>
public sealed class FreeCellSavedGame(GameDescription description) : SavedGame
{
    private readonly string _continueGameKey = description.Key("ContinueGame");
    private readonly string _moveKey = description.Key("Move");
    private readonly string _timeKey = description.Key("Time");
    private readonly string _lostKey = description.Key("Lost");

    /// <summary>Whether the game in progress has been counted as lost. A new deal or a restart is not.</summary>
    public bool IsLost
    {
        get => Storage.Instance.GetBool(_lostKey);
        set => Storage.Instance.SetBool(_lostKey, value);
    }

    public override void Save(Solitaire game) =>
        Write(MoveLog.Write(game.History, game.Data), game.Counters.Moves, game.Counters.Seconds);

    public override void Clear()
    {
        Write("", moves: 0, seconds: 0);
        IsLost = false;
    }

    public override Opening? Load(Deal? deal, Func<Deal, Opening> open)
    {
        var store = Storage.Instance;
        var (log, moves, seconds) = (store.GetString(_continueGameKey), store.GetInt(_moveKey), store.GetInt(_timeKey));
        if (deal is null || (log, moves, seconds) is ("", 0, 0))
            return null;

        return DamagedRecord.Guard("game", () =>
        {
            var opening = open(deal);
            var counters = opening.Game.Counters;
            MoveLog.Replay(log, opening.Game);
            counters.Restore(counters.Score, Math.Max(0, seconds), Math.Max(counters.Moves, moves));
            return opening with { IsResumed = true };
        });
    }

    private void Write(string log, int moves, int seconds)
    {
        Storage.Instance.SetString(_continueGameKey, log);
        Storage.Instance.SetInt(_moveKey, moves);
        Storage.Instance.SetInt(_timeKey, seconds);
    }
}
