namespace Tarvello.Games;

/// <summary>Why a game is being put on the table.</summary>
public enum DealCause
{
    /// <summary>The table has been opened for the first time in this run.</summary>
    Launch,

    /// <summary>The last deal is over, or a setting has ended it.</summary>
    Next,

    /// <summary>The player asked for a random or a winning deal.</summary>
    Chosen,
    Challenge,
    Restart,
}
