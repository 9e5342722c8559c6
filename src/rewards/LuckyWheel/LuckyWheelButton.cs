namespace Tarvello;

/// <summary>The home screen's way to the wheel, with the tickets held. Hidden while it is locked.</summary>
public sealed class LuckyWheelButton : DockButton
{
    /// <summary>Leaves the badge room to grow to the right.</summary>
    private static readonly Insets OnIconCorner = new(Theme.IconSize * 0.8f, -Theme.SmallGap, -Theme.RowHeight);

    private readonly Badge _luckyWheelRedPoint = Badge.Alert(Phrase.Fixed(""));

    public LuckyWheelButton()
        : base("LuckyWheel", "wheel", Tag.LUCKY_WHEEL_SHORT, OnClickLuckyWheel) =>
        Icon.Add(_luckyWheelRedPoint.Float(Anchor.TopLeft, OnIconCorner));

    // A hidden button hears nothing, so it is the dock that listens.
    protected override void OnCreated() => Parent!.Attach(new Watcher(Refresh));

    private static void OnClickLuckyWheel() => DialogManager.Instance.GetDialog<LuckyWheelDialog>().Activate();

    private void Refresh()
    {
        var tickets = App.Instance.Model.LuckyWheelLotteryCount;
        Active = App.Instance.GetSystem<LuckyWheelSystem>().CanUnlock();
        _luckyWheelRedPoint.Active = tickets > 0;
        _luckyWheelRedPoint.Label.Phrase = Phrase.Fixed($"{tickets}");
    }

    private sealed class Watcher(Action refresh) : Component
    {
        protected override void OnEnabled()
        {
            App.Instance.Model.OnLuckyWheelLotteryCountChanged += refresh;
            SDKManager.OnRedeemValueChange += OnRedeemValueChange;
            refresh();
        }

        protected override void OnDisabled()
        {
            App.Instance.Model.OnLuckyWheelLotteryCountChanged -= refresh;
            SDKManager.OnRedeemValueChange -= OnRedeemValueChange;
        }

        private void OnRedeemValueChange(bool canRedeem) => refresh();
    }
}
