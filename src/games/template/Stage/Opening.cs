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

/// <summary>A game ready for the table.</summary>
/// <param name="IsResumed">It is under way already: it is laid out at once and is not counted as played again.</param>
public sealed record Opening(Deal Deal, Solitaire Game, bool IsResumed = false);
