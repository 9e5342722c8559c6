namespace Tarvello.Games;

/// <summary>Where one game's own menu differs from another's.</summary>
public sealed record MenuRules
{
    /// <summary>How long the menu stays before it gives way to the table; null if it never does.</summary>
    public float? ShownSeconds { get; init; } = 2.2f;

    /// <summary>What going on to the table does besides closing the menu. With it come Play and Settings.</summary>
    public Action<StageManager>? Play { get; init; }

    public bool HasStats { get; init; }

    public bool HasCalendar { get; init; } = true;

    /// <summary>The menu knows of a doubled challenge.</summary>
    public bool HasDoubler { get; init; }

    /// <summary>The calendar opens only under standard scoring.</summary>
    public bool AsksForStandardScoring { get; init; } = true;

    /// <summary>What agreeing to standard scoring for the calendar changes.</summary>
    public Action<DealState> ScoringAnswer { get; init; } = state => state.isStandardSet = true;

    /// <summary>The calendar opens once the player has agreed; otherwise only the question closes.</summary>
    public bool CalendarFollowsAnswer { get; init; } = true;

    /// <summary>Cumulative scoring is what keeps a game from the calendar.</summary>
    public static void EndCumulativeScoring(DealState state) => state.isCumulativeVegasSet = false;

    /// <summary>Offered while the developer's objects are switched on.</summary>
    public DeveloperReset? Reset { get; init; }
}
