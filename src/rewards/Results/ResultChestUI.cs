namespace Tarvello;

public enum ResultChestType
{
    NormalLevel = 0,
    DailyChallenge = 1,
}

/// <summary>
/// Where a won deal pays. Without the cash gate the chest holds coins, to claim or to double for an ad; with it the
/// chest takes an ad, pays at once and is followed by a notice about play money.
/// </summary>
public sealed class ResultChestUI : Node
{
    /// <summary>Lets the prize be seen on its tile before it bursts into the bars.</summary>
    private const float PayDelay = 0.6f;

    private readonly Panel _panel = new(Tag.REWARD_TITLE);
    private readonly ChestStage _chest = new("chest-wood");
    private readonly ResultCashNoticeUI _cashNotice = new(CurrencyType.Cash);
    private readonly ResultCashNoticeUI _gemNotice = new(CurrencyType.Gem);
    private readonly AdOffer _ad = new();
    private readonly SoftButton _btnClose;
    private readonly OpenChestButton _btnOpenChest;
    private readonly Row _claimObjs;
    private readonly Row _otherObjs;
    private readonly ButtonStages _buttons;
    private Action? _gameUICloseCallBack;
    private ResultChestType _resultChestType;
    private IncomePack _currentPack = new();
    private bool _isClosed;
    private bool _isOwed;

    public ResultChestUI()
    {
        // It shows only while the chest is shut, when closing leaves the prize in it.
        _btnClose = _panel.AddCloseButton(OnClickClose);
        _btnClose.IsSafeClose = false;
        _btnOpenChest = new OpenChestButton(OnClickOpenChest);
        _claimObjs = new ClaimButtons(OnClickClaim, OnClickDoubleClaim);
        _otherObjs = Button.Pair(
            Button.Plain(Tag.TELL_FRIENDS, OnClickTellFriends, "share"), Button.Primary(Tag.THANKS, OnClickThanks));
        _buttons = new ButtonStages(_btnOpenChest, _claimObjs, _otherObjs);
        _panel.Body.With(_chest, _buttons);
        this.Hidden().With(_panel, _cashNotice, _gemNotice);
    }

    private static IncomeSystem Income => App.Instance.GetSystem<IncomeSystem>();

    private static bool NeedsAd => SDKManager.CanRedeem && SolitaireGlobal.CanShowAD();

    private bool IsDaily => _resultChestType == ResultChestType.DailyChallenge;

    /// <summary>Shows a shut chest.</summary>
    /// <param name="closeCallBack">Runs when the player has finished with it.</param>
    public void Init(Action? closeCallBack, ResultChestType resultType)
    {
        (_gameUICloseCallBack, _resultChestType) = (closeCallBack, resultType);
        (_cashNotice.Active, _gemNotice.Active, _panel.Active, _btnClose.Active) = (false, false, true, true);
        (_isClosed, _isOwed) = (false, false);
        _btnOpenChest.ShowsAdMark = NeedsAd;
        _chest.Reset(IsDaily ? "chest-gold" : SDKManager.CanRedeem ? "chest-silver" : "chest-wood");
        Active = true;
        _buttons.Show(_btnOpenChest);
        _panel.Punch(0.05f);
    }

    /// <summary>Shows a chest that an earlier run left owed, open on its prizes if it had been opened.</summary>
    /// <inheritdoc cref="Init(Action?, ResultChestType)"/>
    public void Init(Action? closeCallBack, OwedChest owed)
    {
        Init(closeCallBack, owed.Type);
        if (owed.Prizes is not { } prizes)
            return;
        (_currentPack, _isOwed) = (new IncomePack(prizes), true);
        _chest.Open(prizes);
        _buttons.Show(_claimObjs);
    }

    protected override void OnEnabled()
    {
        if (SolitaireGlobal.CanShowAD())
            StaticModule.ResultChestShow();
    }

    private static void ReportCoins(IncomePack pack, string position)
    {
        if (pack.Find(CurrencyType.Coin) is not { } coins)
            return;
        StaticModule.CoinGet(coins.Count);
        StaticModule.CoinGet(position);
    }

    /// <summary>Works at any moment, even while an ad is on its way. A prize that is on show is paid first.</summary>
    private void OnClickClose()
    {
        if (_isOwed)
            Pay("ResultChest");

        // A shut chest is turned down, unless the ad that opens it is still to answer.
        else if (!_ad.IsWaiting)
            OwedChest.Settle();
        if (SolitaireGlobal.CanShowAD())
        {
            StaticModule.ResultClickClose();
            SDKManager.ShowInterstitialAds("EndChest_Close");
        }

        Close();
    }

    private void OnClickOpenChest()
    {
        if (_chest.IsOpen)
            return;
        StaticModule.ResultClickOpenChest();
        if (NeedsAd)
            _ad.Watch("EndChest", OpenCashChestLate, SettleIfClosed);
        else if (SDKManager.CanRedeem)
            OpenCashChest();
        else
            OpenNormalChest();
    }

    private void OpenNormalChest()
    {
        Reveal(Income.GetNormalEndLevelOnlyCoinPack());
        _buttons.Show(_claimObjs);
    }

    private void OpenCashChest()
    {
        Reveal(CashPack());
        Pay("ResultChest");
    }

    /// <summary>An ad that was watched to its end pays, even if the player has closed the chest meanwhile.</summary>
    private void OpenCashChestLate()
    {
        if (!_isClosed)
        {
            OpenCashChest();
            return;
        }

        var pack = CashPack();
        Income.NormalCounterPlus();
        PayUnseen(pack, "ResultChest");
    }

    private void SettleIfClosed()
    {
        if (_isClosed)
            OwedChest.Settle();
    }

    // The gate can close while the ad plays.
    private IncomePack CashPack() => !SDKManager.CanRedeem ? Income.GetNormalEndLevelOnlyCoinPack()
        : IsDaily ? Income.GetDailyLevelPack()
        : Income.GetNormalEndLevelPack();

    private void Reveal(IncomePack pack)
    {
        (_currentPack, _isOwed) = (pack, true);
        Income.NormalCounterPlus();
        OwedChest.Reveal(_resultChestType, pack);
        _chest.Open(pack.IncomeList);
    }

    private void OnClickClaim()
    {
        if (_claimObjs.Active && !_ad.IsWaiting)
            Pay("ResultChest");
    }

    private void OnClickDoubleClaim()
    {
        if (!_claimObjs.Active)
            return;
        StaticModule.ResultClickOpenChest();
        _ad.Watch("EndChest_Double", () =>
        {
            if (_isClosed)
            {
                PayUnseen(_currentPack, "ResultChest_Double");
                return;
            }

            _chest.ShowPrizes(_currentPack.IncomeList);
            Income.DoubleIncomePack(_currentPack);
            Pay("ResultChest_Double");
        });
    }

    private void Pay(string position)
    {
        _isOwed = false;
        ReportCoins(_currentPack, position);
        Income.AddPackReward(_currentPack, PayDelay);
        OwedChest.Settle();
        _buttons.Show(_otherObjs);
    }

    /// <summary>Pays what a late ad earned, over a chest that is no longer shown.</summary>
    private static void PayUnseen(IncomePack pack, string position)
    {
        ReportCoins(pack, position);
        Income.AddPackReward(pack);
        OwedChest.Settle();
    }

    private void OnClickThanks()
    {
        var notice = _currentPack.ContainCash() ? _cashNotice : _currentPack.ContainGem() ? _gemNotice : null;
        if (notice is null || !SDKManager.CanRedeem)
        {
            Close();
            SolitaireGlobal.ShowInsertWhenBeginNewGame();
            return;
        }

        SolitaireGlobal.ShowBannerAndHideMRec();
        HideChest();
        notice.RefreshUI(Finish);
    }

    private void OnClickTellFriends()
    {
        SDKManager.NativeShare(null);
        Close();
    }

    private void Close()
    {
        HideChest();
        Finish();
    }

    private void HideChest()
    {
        _panel.Active = false;
        App.Instance.GetSystem<ATTSystem>().CheckATT();
    }

    private void Finish()
    {
        _isClosed = true;
        Active = false;
        _gameUICloseCallBack?.Invoke();
    }
}
