/*
 * Shows a closed chest with the currencies it may hold, then opens it and pays one of them.
 * OnEnabled puts the panel back to its closed stage each time, and the open button leads through
 * OnClickOpen, with an ad if one is due, to Open, which picks, shows, pays and counts the prize.
 * While the panel is up, its flag in FlyChestManager keeps new chests from being sent, and the
 * MRec takes the banner's place.
 */
namespace Tarvello;

/// <summary>The caught chest, which pays one currency when it is opened.</summary>
public sealed class FlyChestInfo : SheetDialog
{
    /// <summary>
    /// Open raises this count and the manager's GetFlyChestRewardCountKey together, but they serve
    /// different ends: this one picks the prize, the other decides whether an ad is needed.
    /// </summary>
    public const string FlyChestRewardCountKey = "FlyChestRewardCount";

    /// <summary>What the first chests hold behind the cash gate; later ones hold any of these.</summary>
    private static readonly CurrencyType[] FirstPrizes = [CurrencyType.Cash, CurrencyType.Gem, CurrencyType.Coin];

    private readonly ChestStage _chest = new("fly-chest");
    private readonly AdOffer _ad = new();
    private readonly Image _cashObj = Offered(Art.Cash);
    private readonly Image _gemObj = Offered(Art.Gem);
    private readonly Row _offer;
    private readonly OpenChestButton _btnOpen;
    private readonly Button _btnDone;
    private readonly ButtonStages _buttons;

    public FlyChestInfo()
        : base(Tag.FLY_CHEST_TITLE)
    {
        var caption = new Text(Tag.FLY_CHEST_HOLDS, Theme.Note);
        _offer = new Row(Theme.SmallGap) { caption, Offered(Art.Coin), _gemObj, _cashObj };
        _btnOpen = new OpenChestButton(OnClickOpen);
        _btnDone = Button.Secondary(Tag.THANKS, Deactivate);
        _buttons = new ButtonStages(_btnOpen, _btnDone);
        Body.With(_chest.With(_offer.Float(Anchor.Bottom)), _buttons);
        Add(new TopUIWithCurrency());
    }

    public static int NowReceiveRewardCount() => Storage.Instance.GetInt(FlyChestRewardCountKey);

    public static void AddReceiveRewardCount() =>
        Storage.Instance.SetInt(FlyChestRewardCountKey, NowReceiveRewardCount() + 1);

    protected override void OnEnabled()
    {
        _chest.Reset();
        _offer.Active = true;
        // Must agree with ChooseCurrency, which pays only coins when CanRedeem is false; cash and
        // gems are then not offered.
        _cashObj.Active = _gemObj.Active = SDKManager.CanRedeem;
        _btnOpen.ShowsAdMark = FlyChestManager.FlyChestNeedAD();
        _buttons.Show(_btnOpen);
        CloseButton!.IsSafeClose = false;
        FlyChestManager.InstanceOrNull?.SetChestRewardShowFlag(true);
        SolitaireGlobal.ShowMRecAndHideBanner();
    }

    protected override void OnDisabled()
    {
        FlyChestManager.InstanceOrNull?.SetChestRewardShowFlag(false);
        // Disabling can also be part of quitting, when no banner should be brought up.
        if (!Runtime.IsQuitting)
            SolitaireGlobal.ShowBannerAndHideMRec();
    }

    private static Image Offered(Sprite icon) => new Image(icon).Sized(Theme.IconSize);

    private static CurrencyType ChooseCurrency()
    {
        if (!SDKManager.CanRedeem)
            return CurrencyType.Coin;
        // With CanRedeem, counts of 0, 1 and 2 give Cash, Gem and Coin in turn; from 3 on, or if
        // the stored count is negative, the pick is random. Chests opened without CanRedeem count
        // too, so a player who gains it after two chests starts at Coin.
        var opened = NowReceiveRewardCount();
        return opened >= 0 && opened < FirstPrizes.Length ? FirstPrizes[opened] : Rng.Pick(FirstPrizes);
    }

    private void OnClickOpen()
    {
        if (_chest.IsOpen)
            return;
        if (FlyChestManager.FlyChestNeedAD())
            _ad.Watch("FlyChest", Open);
        else
            Open();
    }

    private void Open()
    {
        var income = App.Instance.GetSystem<IncomeSystem>();
        // The pack must hold an entry for each currency that ChooseCurrency can return, as the
        // result is used without a null check. The choice reads the stored count, so it has to
        // come before AddReceiveRewardCount below; otherwise the first chest would give Gem in
        // place of Cash.
        var prize = income.GetFlyChestPack().Find(ChooseCurrency())!;
        LDebug.Log($"ShowADAndRewardAsync incomeType:{prize.Type}");
        _offer.Active = false;
        _chest.Open([prize]);
        _buttons.Show(_btnDone);
        CloseButton!.IsSafeClose = true;

        // Only the chosen prize is paid, wrapped in a pack of its own, not the whole pack it was
        // found in.
        income.AddPackReward(new IncomePack(prize));
        if (prize.Type == CurrencyType.Coin)
        {
            StaticModule.CoinGet(prize.Count);
            StaticModule.CoinGet("FlyChest");
        }

        LDebug.Log($"ShowADAndRewardAsync Count:{prize.Count}");
        AddReceiveRewardCount();
        FlyChestManager.AddFlyChestRewardCount();
        StaticModule.OpenFlyADBox();
    }
}
