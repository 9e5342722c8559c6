namespace Tarvello;

/// <summary>
/// The testers' hidden gesture, on any node. What its taps do depends on how often the node has appeared: on the first
/// two appearances they show the remote switches and then make the install non-organic; on the next three they start a
/// game, locked or not; after that they start the count afresh.
/// </summary>
public sealed class OrganicInstallExtra : Component, IClickHandler
{
    private const int TapsToAct = 5;
    private const int TapsToTurnNonOrganic = 8;

    private int _clickCount;
    private int _onEnableCount;

    public void OnClickSelf()
    {
        _clickCount++;
        LDebug.Log($"OrganicInstallExtra OnClickSelf,clickCount:{_clickCount},onEnableCount:{_onEnableCount}");
        switch (_onEnableCount)
        {
            case >= 6:
                _onEnableCount = 0;
                break;
            case 5:
                CountTowards(GameMode.Golf);
                break;
            case 4:
                CountTowards(GameMode.AustralianPatience);
                break;
            case 3:
                CountTowards(GameMode.Russian);
                break;
            case var _ when _clickCount >= TapsToTurnNonOrganic:
                SDKManager.SetAttributionNonOrganicInstall();
                break;
            case var _ when _clickCount >= TapsToAct:
                ShowSwitches();
                break;
        }
    }

    void IClickHandler.OnClick(PointerEvent pointer) => OnClickSelf();

    protected override void OnCreated() => Node.Hittable = true;

    protected override void OnEnabled()
    {
        (_clickCount, _onEnableCount) = (0, _onEnableCount + 1);
        LDebug.Log($"OrganicInstallExtra OnEnable,onEnableCount:{_onEnableCount}");
    }

    private void CountTowards(GameMode mode)
    {
        FloatingWindow.Instance.Show($"onEnableCount:{_onEnableCount}");
        if (_clickCount < TapsToAct)
            return;
        // The game opens on the home screen, not under the dialog that holds the gesture.
        HoldingDialog()?.Deactivate();
        SceneElementManager.Instance.Resolve<InGame>()?.Level.StartGame(mode);
    }

    private Dialog? HoldingDialog()
    {
        for (Node? node = Node; node is not null; node = node.Parent)
        {
            if (node is Dialog dialog)
                return dialog;
        }

        return null;
    }

    private void ShowSwitches() => FloatingWindow.Instance.Show(
        $"Wheel:{SDKManager.GetLuckyWheelConfig()},EnableCount:{_onEnableCount},"
        + $"SRedeem:{SDKManager.GetServerCanRedeem()},Guide:{SDKManager.GetKlondikeDetailGuideConfig()},"
        + $"KNewAuto:{SDKManager.GetKlondikeNewAutoRuleConfig()},MGame:{SDKManager.GetMoreGameShowConfig()}");
}
