namespace Tarvello.Games;

/// <summary>
/// The records through which a game in progress outlives the app. The deal itself is kept by the stage.
/// </summary>
public abstract class SavedGame
{
    /// <summary>Called after every step and undo, and when the table is left.</summary>
    public abstract void Save(Solitaire game);

    /// <summary>Called in every frame in which the clock runs, for formats that keep up with it.</summary>
    public virtual void SaveTimeAndMove(ManagerLogic counters)
    {
    }

    public abstract void Clear();

    /// <summary>Told whether the game in progress is a daily challenge, for formats that have a flag for it.</summary>
    public virtual void SaveCandelar(bool isChallenge) { }

    /// <summary>The saved game with its history and counters; none when there is none or it is damaged.</summary>
    /// <param name="deal">The stored deal, if there is a sound one.</param>
    /// <param name="open">Deals a game afresh.</param>
    public abstract Opening? Load(Deal? deal, Func<Deal, Opening> open);
}
