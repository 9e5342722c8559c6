/*
 * Builds the dock and keeps one home page active at a time. The page buttons and outside callers
 * all go through ShowUI, which swaps the page held in _showView and then marks the matching
 * button. While enabled, the dock follows the SDK's redeem flag to show or hide the cash-out
 * button. Disabling clears the page, so each new visit needs a call to ShowMainPage after
 * activation, as HomeShowingState makes.
 */
namespace Tarvello;

/// <summary>The home screen's dock, which switches between its pages.</summary>
public sealed class HomeBottomUI : ElementUI<Home>
{
    private readonly DockButton _btnHomeGame;
    private readonly DockButton _btnDailyMission;
    private readonly DockButton _btnClaimCash;
    private ElementUI<Home>? _showView;

    public HomeBottomUI()
    {
        _btnHomeGame = new DockButton("Games", "cards", Tag.HOME_GAMES, ShowMainPage);
        _btnDailyMission = new DockButton("Missions", "missions", Tag.HOME_MISSIONS, ShowUI<HomeDailyMissionUI>);
        _btnDailyMission.Icon.Add(
            new MissionRedDot().Float(Anchor.TopRight, new Insets(Top: -Theme.SmallGap / 2, Right: -Theme.Gap)));
        _btnClaimCash = new DockButton("CashOut", "wallet", Tag.WITH_DRAWAL, ShowUI<HomeCowryUI>);
        Add(new Dock(
            _btnHomeGame,
            _btnDailyMission,
            _btnClaimCash,
            new FreeTimeGiftButton(),
            new LuckyWheelButton(),
            new DockButton("Settings", "settings", Tag.SETTING_TITLE, ShowSettings)));
    }

    public void ShowMainPage() => ShowUI<HomeGameUI>();

    protected override void OnEnabled()
    {
        SDKManager.OnRedeemValueChange += OnRedeemValueChange;
        _btnClaimCash.Active = SDKManager.CanRedeem;
    }

    protected override void OnDisabled()
    {
        SDKManager.OnRedeemValueChange -= OnRedeemValueChange;
        _showView?.Deactivate();
        // With no page remembered, the next ShowUI counts as the first: it gets past the type
        // check and shows its page without a fade.
        _showView = null;
    }

    private static void ShowSettings() => DialogManager.Instance.GetDialog<SettingDialog>().Activate();

    private void OnRedeemValueChange(bool canRedeem)
    {
        _btnClaimCash.Active = canRedeem;
        // The cash-out button has just gone, so a player still on its page is moved to the games.
        if (!canRedeem && _showView is HomeCowryUI)
            ShowMainPage();
    }

    private void ShowUI<TPage>()
        where TPage : ElementUI<Home>
    {
        // A tap on the button of the current page ends here, so its fade is not started again.
        if (_showView is TPage)
            return;
        // A page fades in over the one it replaces; home's first page has none to replace, and shows at once.
        var replaced = _showView;
        replaced?.Deactivate();
        _showView = Get<TPage>();
        _showView.Activate();
        if (replaced is not null)
        {
            _showView.Alpha = 0;
            _showView.FadeTo(1, Theme.Brisk);
        }
        else
            _showView.Alpha = 1;

        _btnHomeGame.IsSelected = _showView is HomeGameUI;
        _btnDailyMission.IsSelected = _showView is HomeDailyMissionUI;
        _btnClaimCash.IsSelected = _showView is HomeCowryUI;
    }
}
