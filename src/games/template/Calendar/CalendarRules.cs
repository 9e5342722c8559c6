namespace Tarvello.Games;

/// <summary>Where one game's calendar differs from another's. As it stands, it is the calendar of most games.</summary>
public record CalendarRules
{
    private const int CrownsForTrophy = 10;

    /// <summary>The calendar leads to the medals of the last six months.</summary>
    public bool HasCollection { get; init; } = true;

    /// <summary>The calendar shows the player's name and lets them change it.</summary>
    public bool HasNickname { get; init; } = true;

    /// <summary>The chosen day has a page of its own, which also tells the draw count.</summary>
    public bool HasTournament { get; init; }

    public virtual bool IsPlayable(DateOnly day, CalendarStart start, DateOnly today) =>
        day == today || (day < today && start.IsReachedBy(day));

    public virtual int TrophiesFor(int crowns, CalendarMonth month) => crowns >= CrownsForTrophy ? 1 : 0;

    /// <summary>The deal of a day: drawn when it is first asked for, and then kept for good.</summary>
    public virtual Deal GetDayChallenge(GameDescription game, DateOnly day, Func<Deal> draw)
    {
        var store = Storage.Instance;
        var (deckKey, solutionKey) = (game.DayChallengeKey(day, 1), game.DayChallengeKey(day, 2));
        Deal Stored() => Checked(new Deal(store.GetString(deckKey), store.GetString(solutionKey)));
        var isStored = store.HasKey(deckKey) && store.HasKey(solutionKey);
        if (isStored && DamagedRecord.Guard($"record {deckKey}", Stored) is { } kept)
            return kept;

        var deal = draw();
        store.SetString(deckKey, deal.DeckLine);
        store.SetString(solutionKey, deal.SolutionLine);
        return deal;
    }

    private static Deal Checked(Deal deal)
    {
        deal.ReadDeck();
        deal.ReadSolution();
        return deal;
    }
}
