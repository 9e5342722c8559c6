namespace Tarvello;

/// <summary>The home screen's way to the free gift: it counts down, and then jumps for attention.</summary>
public sealed class FreeTimeGiftButton : DockButton
{
    private const string IsJumping = nameof(IsJumping);
    private const float PresentSize = 92;
    private const float JumpSeconds = 0.5f;
    private const float RestSeconds = 1.6f;
    private const float JumpHeight = 24;
    private const float WiggleDegrees = 10;

    private readonly Image _present = new Image(Art.Named("rewards/gift-red")).Sized(PresentSize).Hidden();
    private readonly Animator _animatorGiftReady = new();
    private int? _secondsShown;

    // Looked up once for the countdown, which asks every frame; the system lives for the whole run.
    private FreeTimeGiftSystem? _gift;

    public FreeTimeGiftButton()
        : base("FreeGift", "gift", Phrase.Fixed(""), OnClickGetFreeGift)
    {
        Icon.Add(_present.Float(Anchor.Bottom, new Insets(Bottom: -Theme.SmallGap / 2)));
        Attach(_animatorGiftReady)
            .State("Waiting")
            .State("Jumping", () => _present.Run(Jump()))
            .When(IsJumping, true, to: "Jumping")
            .When(IsJumping, false, to: "Waiting");
    }

    private static FreeTimeGiftSystem Gift => App.Instance.GetSystem<FreeTimeGiftSystem>();

    protected override void OnEnabled()
    {
        _secondsShown = null;
        OnTick();
    }

    /// <summary>
    /// The gift's time is counted down by the time manager, which rests to the end of each second and, started with
    /// the app, ticks before this in the frame that counts it.
    /// </summary>
    protected override double QuietSeconds => double.PositiveInfinity;

    protected override void OnTick()
    {
        var gift = _gift ??= Gift;
        var seconds = gift.IsGiftReady ? 0 : gift.GiftItem.RemainTime;
        if (seconds == _secondsShown)
            return;
        _secondsShown = seconds;
        _present.Active = gift.IsGiftReady;
        Icon.FillAmount = gift.IsGiftReady ? 0 : 1;
        Label.Phrase = gift.IsGiftReady ? Tag.READY : Phrase.Fixed(DataFormater.ToTimeString(seconds));
        _animatorGiftReady.SetBool(IsJumping, gift.IsGiftReady);
    }

    private static void OnClickGetFreeGift()
    {
        if (Gift.IsGiftReady)
            DialogManager.Instance.GetDialog<FreeTimeGiftDialog>().Activate();
    }

    private IEnumerable<Wait> Jump()
    {
        while (true)
        {
            yield return _present.Animate(
                JumpSeconds,
                t => (_present.Position, _present.Rotation) =
                    (new Vector2(0, JumpHeight * Ease.Pulse(t)), WiggleDegrees * Ease.Pulse(4 * t)),
                Ease.Linear);
            yield return RestSeconds;
        }
    }
}
