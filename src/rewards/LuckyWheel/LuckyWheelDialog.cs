/*
 * Sells spins of the prize wheel and hands what they win to the reward dialog. RefreshUI, run at
 * each opening, picks the ticket or the ad button and fixes the pack from which the prizes are
 * worked out. Both buttons lead to LotteryBegin, which draws and settles the spin through
 * LuckyWheelLottery and stores the prize as an OwedPayment before the wheel turns. When the wheel
 * stops, LotteryEnd closes this dialog and opens CommonRewardDialog. While _prize is set, the luck
 * meter stands still.
 */
namespace Tarvello;

/// <summary>The wheel with its luck meter, spun for a ticket and coins or, without tickets, for an ad.</summary>
public sealed class LuckyWheelDialog : SheetDialog
{
    private const string Placement = "LuckyWheel";
    private const string InterstitialPlacement = "Lucky Wheel";
    private const float PictureSize = 96;

    /// <summary>The meter and the luck that a prize adds to it are written alike.</summary>
    public const int LuckDecimals = 1;

    private readonly AdOffer _ad = new();
    private readonly PrizeWheel _wheel = new();
    private readonly Meter _imgLuckyValueProgress = new() { Color = Theme.Green };
    private readonly Label _textLuckyValueProgress = new("", Theme.Strong.In(Theme.Teal));
    private readonly Label _textLotteryCount = new("", Theme.Heading);
    private readonly Amount _textLotteryPrice = new(Theme.Strong.In(Theme.Primary.Ink));
    private readonly Blocker _maskBeginLottery = new();
    private readonly Button _btnChouJiangWithIcon;
    private readonly Button _btnChouJiangWithAD;
    private IncomePack _incomePack = new();
    private bool _chouJiangByADFlag;

    /// <summary>The prize that the wheel is turning to.</summary>
    private LuckyWheelRewardData? _prize;

    public LuckyWheelDialog()
        : base(Tag.LUCKY_WHEEL_TITLE)
    {
        _btnChouJiangWithIcon = Button.Primary(Tag.LOTTERY, OnClickChouJiangWithIcon);
        _btnChouJiangWithIcon.Content.Add(_textLotteryPrice);
        _btnChouJiangWithAD = Button.Primary(Tag.LOTTERY, OnClickChouJiangWithAD, "video").Named("SpinForAd");
        var controls = new Column(Theme.Gap) { LuckMeter(), Tickets(), _btnChouJiangWithIcon, _btnChouJiangWithAD };
        var layout = Body.Add(new Column(Theme.Gap) { _wheel.At(Anchor.Center, new Insets(Top: Theme.Gap)), controls });
        Panel.Adapt((panel, portrait) =>
        {
            (panel.Width, layout.Vertical) = (portrait ? Theme.PanelWidth : Theme.WidePanelWidth, portrait);
            (controls.Grow, layout.Gap) = portrait ? (0, Theme.Gap) : (1, Theme.WideGap);
        });
        // Added last, to lie over the buttons while the wheel turns.
        Add(_maskBeginLottery);
    }

    private static AppModel Model => App.Instance.Model;

    private static IncomeSystem Income => App.Instance.GetSystem<IncomeSystem>();

    protected override void OnEnabled()
    {
        RefreshUI();
        // Paired with OnDisabled; without that, each reopening would add one more refresh for
        // every change.
        Model.OnLuckyWheelLuckyValueChanged += RefreshLuckyValueProgress;
        _maskBeginLottery.Active = false;
        StaticModule.LuckyWheelShow();
    }

    protected override void OnDisabled() => Model.OnLuckyWheelLuckyValueChanged -= RefreshLuckyValueProgress;

    private static Box Well(string picture, Node content) => new Box(Theme.Well)
    {
        new Row(Theme.Gap) { new Image(Art.Named(picture)).Sized(PictureSize), content.Growing() }.At(Anchor.Fill),
    }.Padded(Insets.Symmetric(Theme.Gap, Theme.SmallGap * 1.5f));

    private static Row Figure(string tag, Label figure) =>
        new() { new Text(tag, Theme.Strong) { TextAlign = Align.Start, Grow = 1 }, figure };

    private Box LuckMeter() => Well("rewards/luck", new Column(gap: 6)
    {
        Figure(Tag.LUCKY, _textLuckyValueProgress),
        _imgLuckyValueProgress,
        new Text(Tag.LUCKY_WHEEL_HIGHEST_REWARD_DES, Theme.Note) { Wrap = true, TextAlign = Align.Start },
    });

    private Box Tickets() => Well("currency/ticket", Figure(Tag.LUCKY_WHEEL_TICKETS, _textLotteryCount));

    private void RefreshUI()
    {
        var tickets = Model.LuckyWheelLotteryCount;
        (_btnChouJiangWithIcon.Active, _btnChouJiangWithAD.Active) = (tickets > 0, tickets <= 0);
        _textLotteryCount.Text = $"{tickets}";
        _textLotteryPrice.Show(CurrencyType.Coin, LuckyWheelLottery.GetLotteryPrice());
        RefreshLuckyValueProgress();
        // Kept for the whole opening, so that the wheel and the payout use the same amounts.
        // Asking again could change them: a whole amount of 2 gives 0, 0 and 1 in turn as the
        // stored counter moves on.
        _incomePack = Income.GetDailyLevelPack();
        _wheel.Show(LuckyWheelConfig.Instance.luckyWheelRewardDatas, _incomePack);
        Log.Info($"LuckyWheel tickets:{tickets},spins:{Model.LuckyWheelLotteryForLuckyCount},"
            + $"topPrizes:{Model.LuckyWheelGetHighestRewardCount}");
    }

    // The meter keeps what it showed while the wheel turns, though the spin that fills or empties it is settled.
    private void RefreshLuckyValueProgress()
    {
        if (_prize is not null)
            return;
        // The meter takes the luck as a fraction and the text as a percentage: 0.725 reads as
        // 72.5.
        _imgLuckyValueProgress.CurrentPercentage = Model.LuckyWheelLuckyValue;
        _textLuckyValueProgress.Text = Figures.Percent(Model.LuckyWheelLuckyValue * 100, LuckDecimals);
    }

    private void OnClickChouJiangWithIcon()
    {
        if (Model.LuckyWheelLotteryCount <= 0)
            return;
        // The price is read before the draw, which counts the spin and so raises it: after two
        // spins it is 40, and 60 once the third is drawn.
        var (price, wallet) = (LuckyWheelLottery.GetLotteryPrice(), App.Instance.CurrencyModel);
        if (wallet.Coin < price)
        {
            FloatingWindow.Instance.Show(Tag.COIN_IS_NOT_ENOUGH.Localized());
            return;
        }

        // Ticket and coins go only after both checks have passed, so a refused spin costs nothing.
        Model.LuckyWheelLotteryCount--;
        wallet.Coin -= price;
        // Only the count is updated. RefreshUI would also rebuild the pack and could swap the
        // buttons in the middle of a spin.
        _textLotteryCount.Text = $"{Model.LuckyWheelLotteryCount}";
        _textLotteryCount.Punch();
        LotteryBegin(byAd: false);
        StaticModule.CoinUse(price, Placement);
        StaticModule.LuckyWheelDraw("point");
    }

    private void OnClickChouJiangWithAD()
    {
        // Counts the click, whether or not the ad is then watched to its end.
        StaticModule.LuckyWheelDraw("AD");
        _ad.Watch(Placement, () => LotteryBegin(byAd: true));
    }

    private void LotteryBegin(bool byAd)
    {
        (_maskBeginLottery.Active, _chouJiangByADFlag) = (true, byAd);
        // Set before Settle, which empties the meter on a top prize; the change would otherwise
        // show before the wheel stops.
        var prize = _prize = LuckyWheelLottery.Draw();

        // The spin is settled, and its prize owed with the luck it adds, in the frame that draws it, so that a game
        // closed or killed while the wheel turns neither loses that luck nor leaves a full meter to win the top again.
        var addLucky = LuckyWheelLottery.Settle(prize);
        var won = OwedPayment.Promise(LuckyWheelLottery.PackOf(prize, _incomePack), addLucky);
        _wheel.WheelRotate(prize.posID, () =>
        {
            // The reward dialog takes the prize over from here. A promise left in store would be
            // paid a second time at the next launch.
            won.Withdraw();
            LotteryEnd(prize, addLucky);
        });
    }

    private void LotteryEnd(LuckyWheelRewardData prize, float addLucky)
    {
        (_maskBeginLottery.Active, _prize) = (false, null);
        ShowRewardUI(prize, addLucky);
    }

    private void ShowRewardUI(LuckyWheelRewardData prize, float addLucky)
    {
        Deactivate();
        // The pack is worked out anew from the same day's pack, so it equals the one promised.
        // Shares round down: 50 percent of 7 gems is 3.
        DialogManager.Instance.GetDialog<CommonRewardDialog>().Show(
            LuckyWheelLottery.PackOf(prize, _incomePack), addLucky, OnPrizeClaimed);
    }

    private void OnPrizeClaimed()
    {
        // A spin paid for with an ad is not followed by another one.
        if (!_chouJiangByADFlag && SolitaireGlobal.CanShowAD())
            SDKManager.ShowInterstitialAds(InterstitialPlacement);
    }
}
