/*
 * Offers the tutorial under a fan of four aces and passes the answer to the callback given at
 * showing. There is no close button, so both buttons lead through one method that reports the
 * choice and then closes the dialog.
 */
namespace Tarvello;

/// <summary>Asks a new player whether to take the Klondike tutorial.</summary>
public sealed class GuideAskDialog : SheetDialog
{
    private const float CardWidth = 170;
    private const float FanStep = 120;
    private const float FanTurn = 11;

    private readonly Node _fan = new() { Height = CardWidth * CardArt.Aspect + Theme.WideGap };
    private Action<bool>? _guideDetailAction;

    public GuideAskDialog()
        : base(Tag.TUTORIAL, closable: false) => Body.With(
        _fan,
        Text.Paragraph(Tag.GUIDE_ASK).Padded(Theme.SmallGap),
        Button.Primary(Tag.GUIDE_DETAILED, () => Answer(accepted: true)),
        Button.Plain(Tag.NO_NEED, () => Answer(accepted: false)));

    /// <param name="answered">Told whether the player accepts.</param>
    public void Show(Action<bool> answered)
    {
        _guideDetailAction = answered;
        StaticModule.KlondikeGuideAsk();
        FanAces();
        Activate();
    }

    private void Answer(bool accepted)
    {
        _guideDetailAction?.Invoke(accepted);
        if (accepted)
            StaticModule.KlondikeGuideAgree();
        Deactivate();
    }

    private void FanAces()
    {
        // The fan is rebuilt at each showing, so aces don't pile up and they follow the card face
        // now set.
        _fan.DestroyChildren();
        CardSuit[] suits = [CardSuit.Clubs, CardSuit.Diamonds, CardSuit.Spaders, CardSuit.Hearts];
        foreach (var (index, suit) in suits.Index())
        {
            var ace = new CardImage(CardWidth).ShowCard((int)suit, (int)CardRank.Card_A, SettingStorage.CardFaceID);
            var shadow = new Image(CardArt.Shadow).Sized(ace.Size * CardArt.ShadowScale);
            // Offsets from the middle are -1.5, -0.5, 0.5 and 1.5. That puts the cards at x -180,
            // -60, 60 and 180, turned by 16.5, 5.5, -5.5 and -16.5, with the outer two 22 units
            // lower than the inner.
            var offset = index - (suits.Length - 1) / 2f;
            _fan.Add(new Node { Position = new Vector2(offset * FanStep, FanTurn * (1 - offset * offset)) })
                .With(shadow, ace).Rotation = -offset * FanTurn;
        }
    }
}
