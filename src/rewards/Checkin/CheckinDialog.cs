/*
 * Runs the daily check-in: opening the sheet marks each day as claimed, open or still to come, and
 * today's reward can be taken once, plainly or doubled by an ad. Both ways meet in Claim, which
 * pays, starts the stamp and has HandleCheckinOver record the day and close the sheet.
 * _currentEntry links these steps: RefreshUI sets it and Claim clears it.
 */
namespace Tarvello;

/// <summary>The seven-day card on which today's reward is claimed and stamped.</summary>
public sealed class CheckinDialog : SheetDialog
{
    private const string Placement = "Checkin";
    private const float LandscapeWidth = 1360;
    private const float GrandDayWidth = 380;

    private readonly AdOffer _ad = new();
    private readonly List<CheckinDialogEntry> _entries;

    /// <summary>Today's entry, until it is claimed.</summary>
    private CheckinDialogEntry? _currentEntry;

    public CheckinDialog()
        : base(Tag.DAILY_REWARD_TITLE)
    {
        var days = CheckinConfig.Instance.All.Take(CheckinSystem.CycleDays);
        _entries = [.. days.Select(static day => new CheckinDialogEntry(day))];
        _entries.ForEach(entry => entry.OnClickCheckIn += ClickCheckin);
        var weekdays = new Grid(columns: 3, Theme.Gap).With(_entries.SkipLast(1));
        // The last day stands apart from the grid, below it in portrait and beside it in
        // landscape.
        var week = new Column(Theme.Gap) { weekdays, _entries[^1] };
        Body.With(
            Text.Paragraph(Tag.DAILY_REWARD_DES),
            week,
            new ClaimButtons(NormalClaim, DoubleClaim));
        Panel.Adapt((panel, portrait) =>
        {
            (panel.Width, week.Vertical) = (portrait ? Theme.PanelWidth : LandscapeWidth, portrait);
            (weekdays.Grow, _entries[^1].Width) = portrait ? (0, (float?)null) : (1, GrandDayWidth);
        });
        OnOpen += RefreshUI;
    }

    private static CheckinSystem Checkin => App.Instance.GetSystem<CheckinSystem>();

    private void RefreshUI()
    {
        // The stored index is that of the last claimed day, counted from zero. At 1, entries 0 and
        // 1 are stamped and entry 2 is open; at -1 nothing is claimed yet. The index plus one must
        // stay within _entries.
        var today = Checkin.CurrentCheckinDayIndex + 1;
        foreach (var (day, entry) in _entries.Index())
            entry.SetData(hasCheckin: day < today, openButton: day == today);
        _currentEntry = _entries[today];
        // Undoes the Swallow that the previous claim left on the panel.
        Panel.Input = InputMode.Normal;
    }

    private void ClickCheckin(CheckinData day)
    {
        // After a claim _currentEntry is null, so a press on any day matches nothing.
        if (day == _currentEntry?.Data)
            NormalClaim();
    }

    private void NormalClaim() => Claim(times: 1);

    private void DoubleClaim() => _ad.Watch(Placement, () => Claim(times: 2));

    private void Claim(int times)
    {
        if (_currentEntry is not { } entry)
            return;
        // Cleared before paying, so a second call, such as an ad callback after a plain claim,
        // stops at the check above.
        _currentEntry = null;
        App.Instance.CurrencyModel.Coin += entry.Data.RewardCoin * times;
        entry.PlayCheckinAnim();
        HandleCheckinOver();
    }

    private void HandleCheckinOver()
    {
        Panel.Input = InputMode.Swallow;
        // Recorded at once and not after the delay, so the day counts even if the animation is cut
        // short.
        Checkin.PlusCheckinDay();
        JobUtils.Delay(CheckinDialogEntry.StampSeconds, () =>
        {
            Deactivate();
            // An index of 0 means that only the first day is claimed, which is too early to ask
            // for a rating.
            if (Checkin.CurrentCheckinDayIndex > 0)
                App.Instance.GetSystem<RatingSystem>().CheckAndShowRating();
        });
    }
}
