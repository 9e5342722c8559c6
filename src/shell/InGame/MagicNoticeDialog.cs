namespace Tarvello;

/// <summary>Offers the wand to a player who is stuck. It only shows the price; the wand itself charges it.</summary>
public sealed class MagicNoticeDialog : SheetDialog
{
    private const float WandSize = 300;

    private readonly Node _goldObj;
    private readonly Node _adObj;
    private readonly Button _decline;
    private Action? _onOk;
    private Action? _onCancel;

    public MagicNoticeDialog()
        : base(Tag.MAGIC_TITLE, closable: false)
    {
        _decline = Button.Plain(Tag.NO_THANKS, () => Answer(_onCancel));

        var accept = Button.Primary(Tag.MAGIC, () => Answer(_onOk));
        _goldObj = accept.Content.Add(new Row(Theme.SmallGap / 2)
        {
            new Image(Art.Named("currency/coin")).Sized(Theme.IconSize),
            new Label($"{SolitaireGlobal.MagicPrice}", accept.Label.Style),
        });
        _adObj = accept.Content.Add(new Icon("video", accept.Skin.Ink, Theme.IconSize).Named("WatchAd"));

        var wand = new Image(Art.Named("rewards/wand")).Sized(WandSize).At(Anchor.Center);
        wand.Attach(new ObjectFloater(Ease.InOutSine, new Vector2(0, Theme.Gap)));
        Body.With(wand, Text.Paragraph(Tag.MAGIC_DES), Button.Pair(_decline, accept));
    }

    /// <param name="declineLoses">A "no" ends the deal as lost, so Escape must leave it to the player.</param>
    public void Show(Action? onOk, Action? onCancel, bool declineLoses)
    {
        (_onOk, _onCancel, _decline.IsSafeClose) = (onOk, onCancel, !declineLoses);
        Activate();
    }

    protected override void OnEnabled()
    {
        _goldObj.Active = App.Instance.CurrencyModel.Coin >= SolitaireGlobal.MagicPrice;
        _adObj.Active = !_goldObj.Active;
    }

    /// <summary>Closes first, so that an answer which opens the offer again is not undone.</summary>
    private void Answer(Action? answer)
    {
        Deactivate();
        answer?.Invoke();
    }
}
