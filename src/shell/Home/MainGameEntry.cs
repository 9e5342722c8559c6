/*
 * Shows one game mode as a button and raises OnClickEntry with its item when tapped. The
 * constructor builds both the records and the lock; SetData then binds a mode, and ShowUnlocked
 * switches between the two looks, at once and whenever the item's lock changes. Refresh is
 * separate, as it rereads the figures, medals and pointer that change between visits. SetData must
 * be called before Refresh or a tap.
 */
namespace Tarvello;

/// <summary>
/// One mode on the home screen: its picture, its bests and today's medals, or its lock. It is named after the mode.
/// </summary>
public sealed class MainGameEntry : PoolAbstractObject
{
    public const float EntryHeight = 270;

    private const float Inset = 16;
    /// <summary>
    /// The picture fills the height inside the padding: 270 less 16 at the top and bottom leaves
    /// 238.
    /// </summary>
    private const float IconSize = EntryHeight - 2 * Inset;
    private const int Medals = 3;
    private const int LastGuidedWin = 1;

    private readonly Image _modeIcon = new Image().Sized(IconSize);
    private readonly Shine _shine = new();
    private readonly Text _textGameMode = new(Tag.GAME_MODE_UNSET, Theme.Heading) { TextAlign = Align.Start };
    private readonly Label _textBestScore = Figure();
    private readonly Label _textShortestTime = Figure();
    private readonly Label _textShortestStep = Figure();
    /// <summary>
    /// One meter for each medal, from left to right; Refresh relies on this order to fill them.
    /// </summary>
    private readonly Meter[] _medals =
        [.. Enumerable.Range(0, Medals).Select(_ => new Meter { Height = 16, Grow = 1 })];
    private readonly Text _unlockLevel = new(Tag.HOME_LEVEL_X, Theme.Strong.In(Theme.Gold));
    private readonly Badge _newTagObject = Badge.Alert(Phrase.Of(Tag.NEW).Upper());
    private readonly NewPlayerPointer _newPlayerGuide = new();
    private readonly Node _records;
    private readonly Node _lockObject;
    private readonly Box _tile;

    public MainGameEntry()
    {
        Height = EntryHeight;
        _records = new Column(Theme.SmallGap)
        {
            new Row(Theme.SmallGap)
            {
                Best(Tag.BEST, _textBestScore),
                Best(Tag.TIME, _textShortestTime),
                Best(Tag.MOVES, _textShortestStep),
            },
            new Row(Theme.SmallGap).With(_medals),
        };
        // Shares the column with the records; ShowUnlocked keeps exactly one of the two active.
        _lockObject = new Row(Theme.SmallGap) { new Icon("lock", Theme.Gold, Theme.IconSize * 0.8f), _unlockLevel }
            .At(Anchor.Left);
        var details = new Column(Theme.SmallGap) { _textGameMode, _records, _lockObject }
            .Padded(new Insets(Right: Theme.Gap));
        _tile = new Box(Theme.Tile)
        {
            new Row(Theme.Radius) { _modeIcon.With(_shine), details.Growing() }.At(Anchor.Fill),
        };
        Add(new SoftButton(
            "Start",
            () => OnClickEntry?.Invoke(Item),
            _tile.At(Anchor.Fill).Padded(Inset),
            _newTagObject.Float(Anchor.TopRight, new Insets(Top: -Theme.SmallGap, Right: Theme.Gap)),
            _newPlayerGuide.Float(Anchor.TopRight, new Insets(Top: Theme.Gap, Right: Theme.Gap))).At(Anchor.Fill));
    }

    public event Action<GameModeItem>? OnClickEntry;

    /// <summary>
    /// Null until SetData runs, despite its type.
    /// </summary>
    public GameModeItem Item { get; private set; } = null!;

    /// <param name="names">The names of all the modes, which keep one size.</param>
    public void SetData(GameModeItem item, SizeGroup names)
    {
        _textGameMode.SameSize = names;
        (Item, Name, _modeIcon.Sprite) = (item, $"{item.Data.Mode}", item.Data.Icon);
        _textGameMode.Phrase = item.Data.DisplayNameLocalizationTag;
        _unlockLevel.Phrase = Phrase.Of(Tag.HOME_LEVEL_X, item.Data.UnlockLevel);
        // The event tells only of later changes, so the present state is applied by hand on the
        // next line.
        item.OnUnlockChange += ShowUnlocked;
        ShowUnlocked(item.IsUnlock);
    }

    public void Refresh()
    {
        // A mode with no play time has no bests, so all three figures show the no-record text in
        // place of stored values.
        var hasRecords = Item.PlayTime > 0;
        _textBestScore.Text = hasRecords ? Figures.Count(Item.BestScore) : Figures.NoRecord;
        _textShortestTime.Text = hasRecords ? DataFormater.ToTimeString(Item.ShortestConsumeTime) : Figures.NoRecord;
        _textShortestStep.Text = hasRecords ? Figures.Count(Item.ShortestStep) : Figures.NoRecord;

        // Progress becomes a whole number of medals: 0.4 gives 1.2 and so one, 0.9 gives 2.7 and
        // so three. Exact halves go to the even number, so 0.5 gives 1.5 and so two.
        var earned = MathF.Round(SolitaireGlobal.GetDailyChallengeProgress(Item.Data.Mode) * Medals);
        // With two earned, the meters at 0 and 1 are full and the one at 2 is empty.
        foreach (var (index, medal) in _medals.Index())
            medal.CurrentPercentage = index < earned ? 1 : 0;
        // The pointer shows only on Klondike, and goes once PassLevelNum reaches 2.
        _newPlayerGuide.Active = Item.Data.Mode == GameMode.Klondike
            && App.Instance.GameStatic.PassLevelNum <= LastGuidedWin;
    }

    private static Label Figure() => new("", Theme.Strong) { TextAlign = Align.Start };

    private static Column Best(string tag, Label figure) =>
        new Column { new Text(Phrase.Of(tag).Upper(), Theme.Caption) { TextAlign = Align.Start }, figure }.Growing();

    /// <summary>
    /// Also the handler of the item's OnUnlockChange, so an entry already on screen changes its
    /// look in place. It reads Item for the badge, which SetData has therefore set beforehand.
    /// </summary>
    private void ShowUnlocked(bool isUnlocked)
    {
        (_records.Active, _shine.Active, _lockObject.Active) = (isUnlocked, isUnlocked, !isUnlocked);
        _newTagObject.Active = isUnlocked && Item.IsNotEnter;
        _tile.Style = isUnlocked ? Theme.Tile : Theme.LockedTile;
        // A locked name keeps the heading's style and is only dimmed, so the shared size still
        // suits it.
        _textGameMode.Style = isUnlocked ? Theme.Heading : Theme.Heading.In(Theme.White.Fade(0.85f));
        _modeIcon.Tint = isUnlocked ? null : Theme.Night.Fade(0.35f);
    }
}
