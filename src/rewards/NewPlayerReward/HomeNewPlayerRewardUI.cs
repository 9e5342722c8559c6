/*
 * Runs the welcome chest as three stages of one sheet: closed chest, opened chest, cash notice.
 * RefreshUI sets the first stage whenever the element is enabled. Opening the chest pays the pack
 * and swaps the buttons; the thanks button then swaps the chest for the notice. The play,
 * tell-friends and close buttons lead to Deactivate.
 */
namespace Tarvello;

/// <summary>The welcome chest, followed by the notice that its cash is play money.</summary>
public sealed class HomeNewPlayerRewardUI : ElementUI<Home>
{
    /// <summary>Over the home screen and under every dialog.</summary>
    private const int SortingOrder = 100;

    private const float PayDelay = 0.5f;

    private readonly ChestStage _chest = new("chest-gold");
    private readonly CashNotice _cashNoticeObj = new();
    private readonly Column _chestInfoObj;
    private readonly Node _btnOpenChest;
    private readonly Node _openedButtons;
    private readonly Node _noticeButtons;
    private readonly ButtonStages _buttons;
    private readonly Sheet _sheet;
    private readonly SoftButton _btnClose;

    public HomeNewPlayerRewardUI()
    {
        _chestInfoObj = new Column(Theme.Gap) { _chest, Text.Paragraph(Tag.NEW_PLAYER_REWARD_DES) };
        _btnOpenChest = Button.Primary(Tag.OPEN, OnClickOpenChest);
        _openedButtons = BesideTellFriends(Button.Primary(Tag.THANKS, ShowCashNoticeUI));
        _noticeButtons = BesideTellFriends(Button.Primary(Tag.PLAY, Deactivate));
        _buttons = new ButtonStages(_btnOpenChest, _openedButtons, _noticeButtons);

        var panel = new Panel(Tag.NEW_PLAYER_REWARD_TITLE);
        panel.Body.With(_chestInfoObj, _cashNoticeObj, _buttons);
        _btnClose = panel.AddCloseButton(Deactivate);
        _sheet = Add(new Canvas(SortingOrder)).Add(new Sheet(panel));
    }

    protected override void OnEnabled()
    {
        RefreshUI();
        _sheet.PlayShow();
        StaticModule.NewPlayerRewardShow();
    }

    /// <summary>
    /// The same instance can be enabled again, so this puts back what the later stages change: the
    /// visible column, the chest, the buttons and the close flag.
    /// </summary>
    private void RefreshUI()
    {
        (_chestInfoObj.Active, _cashNoticeObj.Active) = (true, false);
        _chest.Reset();
        _buttons.Show(_btnOpenChest);
        _btnClose.IsSafeClose = false;
    }

    private Row BesideTellFriends(Button main) =>
        Button.Pair(Button.Plain(Tag.TELL_FRIENDS, OnClickTellFriends, "share"), main);

    private void OnClickOpenChest()
    {
        // Stops a repeated tap from paying the pack again once the chest is open.
        if (_chest.IsOpen)
            return;
        // Pays before OpenReward records the claim, so an exception while paying leaves the reward
        // unclaimed.
        OpenChestLogic();
        App.Instance.GetSystem<NewPlayerRewardSystem>().OpenReward();
        StaticModule.NewPlayerRewardClaim();
    }

    private void OpenChestLogic()
    {
        // The argument is evaluated first: the pack goes to the income system, and the chest then
        // opens on the income list of that same pack.
        _chest.Open(HandleChestReward().IncomeList);
        _buttons.Show(_openedButtons);
        _btnClose.IsSafeClose = true;
    }

    private static IncomePack HandleChestReward()
    {
        var income = App.Instance.GetSystem<IncomeSystem>();
        var pack = income.GetNewPlayerReward();
        income.AddPackReward(pack, PayDelay);
        return pack;
    }

    private void ShowCashNoticeUI()
    {
        (_chestInfoObj.Active, _cashNoticeObj.Active) = (false, true);
        _buttons.Show(_noticeButtons);
    }

    /// <summary>
    /// Ends the flow from either later stage; from the opened chest, the cash notice is not
    /// reached.
    /// </summary>
    private void OnClickTellFriends()
    {
        SDKManager.NativeShare();
        Deactivate();
    }
}
