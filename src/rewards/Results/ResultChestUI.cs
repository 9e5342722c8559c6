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
        _btnOpenChest.ShowsAdMark = NeedsAd;
        _chest.Reset(IsDaily ? "chest-gold" : SDKManager.CanRedeem ? "chest-silver" : "chest-wood");
        Active = true;
        _buttons.Show(_btnOpenChest);
        _panel.Punch(0.05f);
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

    private void OnClickClose()
    {
        if (_ad.IsWaiting)
            return;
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
            _ad.Watch("EndChest", OpenCashChest);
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
        // The gate can close while the ad plays.
        Reveal(!SDKManager.CanRedeem ? Income.GetNormalEndLevelOnlyCoinPack()
            : IsDaily ? Income.GetDailyLevelPack()
            : Income.GetNormalEndLevelPack());
        Pay("ResultChest");
    }

    private void Reveal(IncomePack pack)
    {
        _currentPack = pack;
        Income.NormalCounterPlus();
        _btnClose.Active = false;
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
            _chest.ShowPrizes(_currentPack.IncomeList);
            Income.DoubleIncomePack(_currentPack);
            Pay("ResultChest_Double");
        });
    }

    private void Pay(string position)
    {
        ReportCoins(_currentPack, position);
        Income.AddPackReward(_currentPack, PayDelay);
        _buttons.Show(_otherObjs);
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
        Active = false;
        _gameUICloseCallBack?.Invoke();
    }
}
