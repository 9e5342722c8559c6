/*
 * Fills the cash-out page with two lists, cash amounts and prize cards, and shows one at a time
 * under its tabs. OnCreated makes a row for each configured entry and subscribes to its buttons.
 * OnEnabled brings the prize cards up to date with the gems held. The click handlers log the press
 * and answer with a floating message, and those that quote a shortfall also make the matching
 * balance blink.
 */
namespace Tarvello;

/// <summary>The cash-out page. Cash and gems are play money: it says so, and its buttons only answer.</summary>
public sealed class HomeCowryUI : ElementUI<Home>
{
    private const float ReadingSeconds = 3.5f;
    private const int CentsPerCash = 100;

    private readonly Grid _cowryOutParent = List();
    private readonly Grid _cardParent = List();
    private readonly Node[] _pages;

    public HomeCowryUI()
    {
        var tabs = new Tabs(Tag.CASH, Tag.GIFT_CARD);
        tabs.Chosen += OnToggleChange;
        // The order must match the tabs above, since OnToggleChange picks a page by the tab's
        // index. The second starts hidden so that only the cash list shows at first.
        _pages = [new ScrollView(_cowryOutParent).Growing(), new ScrollView(_cardParent).Growing().Hidden()];
        var notice = new Box(Theme.Glass with { Radius = Theme.Radius })
        {
            new Row(Theme.Gap)
            {
                new Icon("info", Theme.Gold),
                new Text(Tag.BOTTOM_NOTICE, Theme.Note.In(Theme.White)) { Wrap = true, TextAlign = Align.Start },
            },
        };
        var page = new Column(Theme.Gap) { notice.Padded(Theme.Gap), tabs }.With(_pages);
        page.MaxWidth = 2 * Screen.ShortSide;
        this.At(Anchor.Fill).With(page.At(Anchor.Fill));
    }

    private static AppCurrencyModel Balances => App.Instance.CurrencyModel;

    protected override void OnCreated()
    {
        // One group for each list, so a long amount among the prizes does not shrink the cash
        // rows.
        var (prizes, amounts) = (new SizeGroup(), new SizeGroup());
        foreach (var row in CowryConfig.Instance.CardDatas)
        {
            var entry = PoolAbstractObject.Create<CowryShoppingCardEntry>();
            entry.SetData(row);
            entry.ShareSize(prizes);
            entry.OnClickWithdraw += ClickWithdrawShoppingCard;
            entry.OnClickOutOfStack += ClickOutOfStack;
            _cardParent.Add(entry);
        }

        foreach (var row in CowryConfig.Instance.CowryOutDatas)
        {
            var entry = PoolAbstractObject.Create<CowryOutEntry>();
            entry.SetData(row);
            entry.ShareSize(amounts);
            entry.OnClick += ClickCowryOut;
            _cowryOutParent.Add(entry);
        }
    }

    protected override void OnEnabled()
    {
        // The gems may have changed while the page was disabled. Cash rows need no such step, as
        // nothing on them depends on a balance.
        foreach (var entry in _cardParent.FindAll<CowryShoppingCardEntry>())
            entry.Refresh();
        StaticModule.ShowCashUI();
    }

    private static Grid List() => new Grid(columns: 1, Theme.Gap)
        .Padded(new Insets(Bottom: Theme.Gap))
        .Adapt(static (grid, portrait) => grid.Columns = portrait ? 1 : 2);

    /// <summary>
    /// The whole response to a press is a message and sometimes a blink; no handler here writes to
    /// a balance.
    /// </summary>
    private static void Answer(string text) => FloatingWindow.Instance.Show(text, ReadingSeconds);

    private static void ClickOutOfStack(CowryCardData row)
    {
        LDebug.Log($"ClickOutOfStack {row.NeedGem}");
        Answer(Tag.CARD_OUT_OF_STOCK.Localized());
    }

    private void OnToggleChange(int index)
    {
        foreach (var (i, page) in _pages.Index())
            page.Active = i == index;
    }

    private void ClickCowryOut(CowryOutData row)
    {
        LDebug.Log($"ClickCowryOut {row.Price}");
        // CashInt counts hundredths while a row's price is in whole units, hence the factor. For a
        // price of 10 with 250 held, the shortfall is 10 * 100 - 250 = 750 hundredths.
        var (held, cash) = (Balances.CashInt, CurrencyType.Cash);
        Answer(Tag.PLAY_MORE_GAMES_TO_WIN_MORE_CASH.Localized(
            cash.Value(held), cash.Value(row.Price * CentsPerCash - held)));
        Get<HomeTopUI>().BlinkCash();
    }

    private void ClickWithdrawShoppingCard(CowryCardData row)
    {
        LDebug.Log($"ClickWithdrawShoppingCard need gem {row.NeedGem}");
        // Gems are whole units on both sides, so no factor is needed. The redeem button shows
        // while gems are short: 40 held of 100 gives 60 to go.
        var held = Balances.Gem;
        Answer(Tag.PLAY_MORE_GAMES_TO_WIN_MORE_GEMS.Localized(held, row.NeedGem - held));
        Get<HomeTopUI>().BlinkGem();
    }
}
