namespace SolitaireSpider;

/// <summary>Spider's calendar. A day stores only an index, which names one deal for each suit count.</summary>
public sealed record SpiderCalendar : CalendarRules
{
    private const int CrownsForTwoTrophies = 20;
    private const int AllTrophies = 3;

    public SpiderCalendar() => (HasCollection, HasNickname) = (false, false);

    /// <summary>A month that is over is open from its first day, even the one in which the calendar starts.</summary>
    public override bool IsPlayable(DateOnly day, CalendarStart start, DateOnly today) =>
        base.IsPlayable(day, start, today) || CalendarMonth.Of(day) < CalendarMonth.Of(today);

    public override int TrophiesFor(int crowns, CalendarMonth month) =>
        crowns == month.Length ? AllTrophies : crowns >= CrownsForTwoTrophies ? 2 : base.TrophiesFor(crowns, month);

    public override Deal GetDayChallenge(GameDescription game, DateOnly day, Func<Deal> draw)
    {
        var key = game.Key($"Match{CalendarKeys.DealStamp(day)}");
        var deals = SpiderDeals.Of(SolitaireGlobal.Deal.numberOfSuitSpider);
        if (deals.ElementAtOrDefault(Storage.Instance.GetInt(key, -1)) is { } stored)
            return stored;
        if (Storage.Instance.HasKey(key))
            DamagedRecord.Report(key);

        var deal = draw();
        Storage.Instance.SetInt(key, deal.Index);
        return deal;
    }
}
