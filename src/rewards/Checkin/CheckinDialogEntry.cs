/*
 * Draws one day of the check-in card and plays its stamp. The constructor builds either a plain
 * day or the grand last one, and SetData then sets its state each time the dialog opens. A press
 * only raises OnClickCheckIn; the dialog decides whether it counts, and calls PlayCheckinAnim once
 * the reward is paid. That drops the stamp, and Land follows at the moment it hits.
 */
namespace Tarvello;

/// <summary>One day of the check-in card. Today's can be pressed; a claimed one carries the stamp.</summary>
public sealed class CheckinDialogEntry : SoftButton
{
    /// <summary>
    /// The dialog waits this long before it closes, so a longer stamp also keeps the sheet open
    /// longer.
    /// </summary>
    public const float StampSeconds = 0.5f;

    private const float PictureSize = 140;
    private const float GrandPictureSize = 240;
    private const float StampSize = 128;
    private const float StampDropScale = 3;
    private const float StampTilt = 12;
    private const float TodayBorder = 6;
    private const float TodaySwell = 1.12f;
    private const float ClaimedAlpha = 0.45f;
    private const int FirstDayWithPile = 3;

    private static readonly BoxStyle GrandWell =
        Theme.Well with { Fill = Theme.Violet.Lighten(0.15f), FillBottom = Theme.Violet.Darken(0.2f) };

    private readonly Box _background = new(Theme.Well) { Anchor = Anchor.Fill };
    private readonly Image _hasCheckinImage = new(Art.Named("rewards/stamp")) { Rotation = StampTilt };
    private readonly Particles _sparkles = new(RewardBursts.Sparkles);
    private readonly Stack _content;
    private readonly Image _picture;

    public CheckinDialogEntry(CheckinData data)
        : base($"Day {data.DayNumber}", onClick: null)
    {
        Clicked += ClickCheckIn;
        (Data, Anchor) = (data, Anchor.Fill);
        var title = new Text(Phrase.Of(Tag.DAY_X, data.DayNumber), Theme.Note with { Font = Theme.ExtraBold });
        var rewardCoin = new Text(Phrase.From(() => CurrencyType.Coin.Format(data.RewardCoin)), Theme.Heading);
        // IsGrand reads Data, so Data must be assigned before this point.
        if (IsGrand)
        {
            (title.Style, rewardCoin.Style) = (Theme.Strong.In(Theme.Gold), Theme.Title.OnFelt);
            _picture = new Image(Art.Named("rewards/chest-gold-open")).Sized(GrandPictureSize);
            // Runs against the week around it: in landscape this day is a narrow column beside the
            // grid, so its parts are stacked, and in portrait it spans the width, so they lie side
            // by side.
            _content = new Row(Theme.Gap) { _picture, new Column { title, rewardCoin } }
                .Adapt(static (stack, portrait) => stack.Vertical = !portrait);
        }
        else
        {
            // Days 1 and 2 show a single coin at 0.7 * 140 = 98, and later days a pile at the full
            // 140.
            _picture = data.DayNumber >= FirstDayWithPile
                ? new Image(CurrencyType.Coin.Pile).Sized(PictureSize)
                : new Image(Art.Coin).Sized(PictureSize * 0.7f);
            // The fixed-size node gives the small coin the same space as a pile, so titles and
            // amounts line up across the days.
            _content = new Column { title, new Node { _picture }.Sized(PictureSize), rewardCoin };
        }

        _hasCheckinImage.Sized(StampSize).Float(Anchor.Center, new Insets(Bottom: Theme.SmallGap));
        Face.With(_background, _content.Padded(Theme.Gap * 0.75f), _sparkles, _hasCheckinImage);
    }

    public event Action<CheckinData>? OnClickCheckIn;

    public CheckinData Data { get; }

    private bool IsGrand => Data.DayNumber == CheckinSystem.CycleDays;

    public void SetData(bool hasCheckin, bool openButton)
    {
        (_hasCheckinImage.Active, Interactable) = (hasCheckin, openButton);
        _content.Alpha = hasCheckin ? ClaimedAlpha : 1;
        // The grand day keeps its own well even when it is today's; the gold border then marks it
        // as open.
        var well = IsGrand ? GrandWell : openButton ? Theme.ChosenWell : Theme.Well;
        _background.Style = well with { Border = Theme.Gold, BorderWidth = openButton ? TodayBorder : 0 };
        // Starts from normal size, so that today's swell runs between 1 and 1.12 and other days
        // keep no leftover scale.
        _picture.Scale = Vector2.One;
        if (openButton)
            _picture.ScaleTo(TodaySwell, Theme.Gentle, Ease.InOutSine).Loop(bounce: true);
    }

    public void PlayCheckinAnim()
    {
        // Blocks further presses on this day while the stamp falls.
        Interactable = false;
        _picture.ScaleTo(1, Theme.Quick);
        (_hasCheckinImage.Active, _hasCheckinImage.Alpha) = (true, 0);
        // The stamp starts invisible at three times its size, then fades in over the full time
        // while Slam shrinks it.
        _hasCheckinImage.Scale = new Vector2(StampDropScale);
        _hasCheckinImage.FadeTo(1, StampSeconds);
        _hasCheckinImage.ScaleTo(1, StampSeconds, Slam);
        // Slam reaches full size at t = 0.5, so the sound and sparkles come after half of
        // StampSeconds, at 0.25 seconds. Change one and the other must follow.
        After(StampSeconds / 2, Land);
    }

    // The other days are not greyed out: they are what the player looks forward to.
    protected override void ShowState() { }

    /// <summary>Hits the paper half-way through, and presses in a little.</summary>
    private static float Slam(float t) => t < 0.5f ? Ease.InCubic(2 * t) : 1 + Ease.Pulse(2 * t - 1) / 20;

    private void ClickCheckIn() => OnClickCheckIn?.Invoke(Data);

    private void Land()
    {
        Tarvello.Sound.Instance.Play(Clips.Named("stamp"));
        _sparkles.Play();
        // Ends at the alpha that SetData gives a claimed day, so the entry looks the same when the
        // dialog is next opened.
        _content.FadeTo(ClaimedAlpha, Theme.Quick);
        Face.Punch(-0.08f);
    }
}
