/*
 * Fills a scrolling grid with one entry for each game mode and starts the mode that is tapped.
 * OnCreated builds the entries, and each enabling places the promotion and refreshes their
 * figures. A tap comes back through OnClickEntry, which either explains why the mode cannot be
 * played, asks about the guide first, or goes on to StartGame.
 */
namespace Tarvello;

/// <summary>The page of games: as many side by side as the window has room for.</summary>
public sealed class HomeGameUI : ElementUI<Home>
{
    private const float NarrowestEntry = 750;
    private const int MostColumns = 3;

    private readonly Grid _entryParent = new(columns: 1, Theme.Gap * 1.5f);
    private readonly List<MainGameEntry> _entries = [];
    private MoreGameADEntry? _moreGameADEntry;

    public HomeGameUI()
    {
        Add(new ScrollView(_entryParent).At(Anchor.Fill));
        // The bests are figures, which a language chosen in the settings over this page writes its own way.
        Attach(new LanguageWatcher(() => _entries.ForEach(entry => entry.Refresh())));
    }

    protected override void OnResized()
    {
        // The cast drops the fraction: 2000 wide with margins of 50 leaves 1900, or 2.53 entries,
        // so two columns. The clamp keeps one column in a window narrower than an entry.
        _entryParent.Columns = Math.Clamp((int)((Size.X - 2 * Home.SideMargin) / NarrowestEntry), 1, MostColumns);
        _entryParent.Padding = Insets.Symmetric(Home.SideMargin, Theme.Gap);
    }

    protected override void OnCreated()
    {
        // A long name makes every name smaller, never only its own.
        var names = new SizeGroup();
        foreach (var item in App.Instance.GetSystem<GameModeSystem>().ItemList)
        {
            var entry = _entryParent.Add(PoolAbstractObject.Create<MainGameEntry>());
            // SetData has to come before any Refresh, which reads the entry's Item.
            entry.SetData(item, names);
            entry.OnClickEntry += OnClickEntry;
            _entries.Add(entry);
        }
    }

    protected override void OnEnabled()
    {
        PlacePromotion();
        _entries.ForEach(entry => entry.Refresh());
    }

    private void PlacePromotion()
    {
        var app = App.Instance;
        if (app.GetSystem<MoreGameSystem>().GetShowMoreGameADEntry()
            && app.LocalUser.LinkApp?.HasValidData() == true
            && SolitaireGlobal.HasFinishGuide())
        {
            // Made at most once, on the first visit that meets all three conditions, and reused
            // after that.
            _moreGameADEntry ??= _entryParent.Add(PoolAbstractObject.Create<MoreGameADEntry>());
        }

        // The promotion goes just before the first locked mode: with two unlocked modes ahead of a
        // locked one, it takes index 2. When nothing is locked FindIndex gives -1, which becomes
        // 0, the front of the grid.
        _moreGameADEntry?.SiblingIndex = Math.Max(_entries.FindIndex(entry => !entry.Item.IsUnlock), 0);
    }

    private void OnClickEntry(GameModeItem item)
    {
        var guide = App.Instance.GetSystem<GuideSystem>();
        // The lock is tested first, so a mode that is both locked and not yet playable names the
        // level it needs.
        if (!item.IsUnlock)
        {
            FloatingWindow.Instance.Show(Tag.LOCKED_UNTIL_LEVEL_X.Localized(item.Data.UnlockLevel));
            Get<HomeTopUI>().ShakeLevelIcon();
        }
        else if (!item.Data.CanPlay)
        {
            FloatingWindow.Instance.Show(Tag.COMING_SOON.Localized());
        }
        else if (item.Data.Mode == GameMode.Klondike && guide.NeedShowGuideAskDialog())
        {
            // The game starts only from the answer, and the choice is stored before StartGame
            // runs.
            DialogManager.Instance.GetDialog<GuideAskDialog>().Show(wantsGuide =>
            {
                guide.PlayerChooseForDetailGuide = wantsGuide ? GuideChoice.Accepted : GuideChoice.Declined;
                StartGame(item);
            });
        }
        else
        {
            StartGame(item);
        }
    }

    private void StartGame(GameModeItem item)
    {
        item.SetEnter();
        StaticModule.ClickGameMode(item.Data.Mode);
        Context.Level.StartGame(item.Data.Mode);
    }
}
