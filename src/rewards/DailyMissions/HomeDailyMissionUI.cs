/*
 * Lists the missions that are not over as cards, under a header with the count of today's claims
 * and a button that claims them together. The cards come from a pool when the page is enabled and
 * go back when it is disabled or when a card reports its mission over; _entries holds the ones in
 * use. The header is polled on each tick, so a claim made on a card needs no call back to it.
 */
namespace Tarvello;

/// <summary>The home screen's page of missions.</summary>
public sealed class HomeDailyMissionUI : ElementUI<Home>
{
    private const float ClaimAllWidth = 330;
    private const float ClaimAllHeight = 104;

    private readonly List<DailyMissionEntry> _entries = [];
    private readonly Grid _contentParent = new(columns: 1, Theme.Gap);
    private readonly Label _textMissionProgress = new("", Theme.Note.In(Theme.Gold) with { Font = Theme.Black });
    private readonly ScrollView _list;
    private readonly Button _btnClaimAll;
    /// <summary>
    /// The count last written to the label. It starts as null so that a first count of 0 still
    /// differs from it and is shown.
    /// </summary>
    private int? _claimedShown;

    public HomeDailyMissionUI()
    {
        Anchor = Anchor.Fill;
        _list = new ScrollView(_contentParent);
        _btnClaimAll = Button.Primary(Tag.GET_ALL, ClaimAll).Sized(ClaimAllWidth, ClaimAllHeight);
        var heading = new Column
        {
            new Text(Tag.DAILY_MISSION_TITLE, Theme.Title.OnFelt) { TextAlign = Align.Start },
            new Row(Theme.SmallGap) { Justify = Align.Start }
                .With(_textMissionProgress, new Text(Tag.DAILY_MISSION_CLAIMED_TODAY, Theme.Note.OnFelt)),
        };
        var header = new Row(Theme.Gap) { heading.Growing(), _btnClaimAll };
        Add(new Column(Theme.Gap) { header, _list.Growing() }.At(Anchor.Fill));

        // The margins lie inside the list, so that its scroll bar runs beside the cards.
        this.Adapt((_, portrait) =>
        {
            header.Padding = _contentParent.Padding = Insets.Symmetric(Home.SideMargin, 0);
            _contentParent.Columns = portrait ? 1 : 2;
        });
    }

    private static DailyMissionSystem Missions => App.Instance.GetSystem<DailyMissionSystem>();

    protected override void OnEnabled()
    {
        CreateAllEntry();
        RefreshHeader();
        _list.Offset = 0;
        // The page opens at the top unless a reward is waiting; then the first completed entry, in
        // list order, is scrolled into view.
        if (_entries.Find(static entry => entry.Item.IsCompleted) is { } waiting)
            _list.Reveal(waiting);
    }

    protected override void OnDisabled() => FreeAllEntry();

    protected override void OnTick() => RefreshHeader();

    private void CreateAllEntry()
    {
        // First, so that a daily loop finished on an earlier day is listed again.
        Missions.UpdateItemStates();
        foreach (var item in Missions.Model.ItemList.Where(static item => !item.IsOver))
        {
            var entry = _contentParent.Add(PoolAbstractObject.Create<DailyMissionEntry>());
            entry.SetData(item);
            entry.OnMissionOver += Free;
            entry.OnClickPlay += OnClickPlay;
            _entries.Add(entry);
        }
    }

    /// <summary>
    /// Free removes the entry from _entries, and List.ForEach throws if its list changes during the
    /// loop, so the loop runs over a copy.
    /// </summary>
    private void FreeAllEntry() => _entries.ToList().ForEach(Free);

    private void Free(DailyMissionEntry entry)
    {
        // The handlers must come off before the entry returns to the pool. CreateAllEntry
        // subscribes again on whatever the pool hands out, so a handler left behind would make one
        // tap start the game twice.
        entry.OnMissionOver -= Free;
        entry.OnClickPlay -= OnClickPlay;
        _entries.Remove(entry);
        entry.Free<DailyMissionEntry>();
    }

    /// <summary>
    /// Runs on every tick, so the skin and the text are assigned only when they change, and the
    /// count's string is built only for a new count.
    /// </summary>
    private void RefreshHeader()
    {
        var skin = Missions.HaveMissionCompleted() ? Theme.Primary : Theme.Plain;
        if (_btnClaimAll.Skin != skin)
            _btnClaimAll.Skin = skin;

        var claimed = Missions.Model.GetCompletedItemNum();
        if (claimed != _claimedShown)
            (_claimedShown, _textMissionProgress.Text) = (claimed, $"{claimed}/{Missions.Model.ItemList.Count}");
    }

    private void OnClickPlay(DailyMissionItem item) => Context.Level.StartGame(item.CurrentGameMode);

    private void ClaimAll()
    {
        // The player is asked once for the whole page, and ClaimLogic passes that one answer to
        // each entry, so a single ad covers all the doubled claims. The button also takes taps
        // while nothing is completed, and then only shows a message.
        if (Missions.HaveMissionCompleted())
            MissionClaimChoice.Ask(ClaimLogic);
        else
            FloatingWindow.Instance.Show(Tag.HAVE_NOT_MISSION_COMPLETED.Localized());
    }

    private void ClaimLogic(bool isDouble)
    {
        _entries.ForEach(isDouble ? static entry => entry.TryDoubleClaim() : static entry => entry.TryNormalClaim());
        App.Instance.GetSystem<RatingSystem>().CheckAndShowRating();
    }
}
