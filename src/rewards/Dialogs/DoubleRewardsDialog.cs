namespace Tarvello;

/// <summary>The choice between a reward as it is and twice as much for an ad. The caller pays.</summary>
public sealed class DoubleRewardsDialog : SheetDialog
{
    private const float PileSize = 360;

    private readonly ClaimButtons _choices;
    private readonly ButtonStages _buttons;
    private Action? _onOk;
    private Action? _onCancel;

    public DoubleRewardsDialog()
        : base(Tag.REWARD_DOUBLE_TITLE, closable: false)
    {
        var times = new Box(new BoxStyle(Theme.Red, BoxStyle.Pill) { Border = Theme.Cream, BorderWidth = 7 })
        {
            new Label("×2", Theme.Title.In(Theme.White)),
        };
        var pile = new Image(CurrencyType.Coin.Pile) { times.Sized(PileSize * 0.38f).Float(Anchor.TopRight) };
        _choices = new ClaimButtons(() => Choose(_onCancel), () => Choose(_onOk));
        _buttons = new ButtonStages(_choices);
        Body.With(
            new Node { new RewardRays(1.7f * PileSize), pile.Sized(PileSize) },
            Text.Paragraph(Tag.REWARD_DOUBLE_DES).Padded(new Insets(Bottom: Theme.Gap)),
            _buttons);
    }

    /// <param name="onOk">The player wants it doubled.</param>
    /// <param name="onCancel">The player takes it as it is.</param>
    public void Show(Action? onOk, Action? onCancel)
    {
        (_onOk, _onCancel) = (onOk, onCancel);
        Activate();
        _buttons.Show(_choices);
    }

    private void Choose(Action? choice)
    {
        if (!IsShown)
            return;
        Deactivate();
        choice?.Invoke();
    }
}
