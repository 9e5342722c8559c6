/*
 * Shows one tip over the whole screen and reports back through two callbacks, one for the reward
 * and one for closing. Without reward seconds both buttons work at once and no countdown runs.
 * With them, CountDown fills the meter, then unlocks the leave button and pays. Both buttons lead
 * to Close, which ends the countdown, plays the sheet out and reports last.
 */
namespace Tarvello.StandIns;

/// <summary>
/// A full-screen house ad: one tip on a card. It can be closed at any time, but pays only once its time is up.
/// </summary>
internal sealed class TipScreen : Canvas
{
    /// <summary>
    /// BottomStrip takes the order just below this one, so the two must move together.
    /// </summary>
    public const int Order = 5000;

    private const float CardWidth = 290;
    private const float FanWidth = 860;
    private const float FanHeight = 690;

    private readonly Tip _tip;
    private readonly int? _rewardSeconds;
    private readonly Action _earned;
    private readonly Action _closed;
    private readonly TipFan _fan = new(CardWidth) { Height = FanHeight };
    private readonly Meter _watched = new();
    private readonly Box _backdrop = new(Theme.Felt);
    private readonly Button _leave;
    private readonly SoftButton _close;
    private readonly Sheet _sheet;

    /// <param name="rewardSeconds">How long it must be watched to pay; null for an ad that pays nothing.</param>
    public TipScreen(Tip tip, int? rewardSeconds, Action earned, Action closed)
        : base(Order)
    {
        (_tip, _rewardSeconds, _earned, _closed) = (tip, rewardSeconds, earned, closed);
        // For a paying ad this button starts disabled and serves as the countdown's label, while
        // the close button works throughout.
        _leave = Button.Primary(Tag.AD_CONTINUE, Close).Named("LeaveAd");
        (_watched.Active, _leave.Interactable) = (rewardSeconds is not null, rewardSeconds is null);

        var panel = new Panel(Tag.AD_TIP);
        _close = panel.AddCloseButton(Close).Named("CloseAd");
        // Closing counts as safe only when no reward can be lost by it: from the start for an ad
        // that pays nothing, otherwise once the countdown ends.
        _close.IsSafeClose = rewardSeconds is null;
        var game = new Text(tip.Game.DisplayNameLocalizationTag, Theme.Strong.In(Theme.Teal));
        var advice = new Column(Theme.Gap)
        {
            new Row(Theme.Gap) { new Image(tip.Game.Icon).Sized(Theme.RowHeight), game }.At(Anchor.Left),
            new Text(tip.Title, Theme.Title) { Wrap = true, TextAlign = Align.Start },
            new Text(tip.Text, Theme.Body.In(Theme.Quiet)) { Wrap = true, TextAlign = Align.Start },
            new Spacer(),
            _watched,
            _leave,
        };
        var spread = panel.Body.Add(new Stack(vertical: true, Theme.WideGap) { _fan, advice.At(Anchor.Fill) });
        // In portrait the fan sits above the advice and has no fixed width; in landscape it is 860
        // wide and the advice grows into the rest.
        panel.Adapt((_, portrait) =>
        {
            (panel.Width, spread.Vertical) = (portrait ? Theme.PanelWidth : Theme.WidePanelWidth, portrait);
            (_fan.Width, advice.Grow) = portrait ? ((float?)null, 0) : (FanWidth, 1);
        });
        _sheet = new Sheet(panel);
        this.With(_backdrop.Float(Anchor.Fill), _sheet.Float(Anchor.Fill));
    }

    protected override void OnStarted()
    {
        _fan.Show(_tip);
        if (_rewardSeconds is { } seconds)
            Run(CountDown(seconds));
    }

    protected override void OnEnabled()
    {
        _backdrop.Alpha = 0;
        _backdrop.FadeTo(1, Theme.Brisk);
        _sheet.PlayShow();
    }

    private IEnumerable<Wait> CountDown(int seconds)
    {
        // The meter fills evenly over the same number of seconds that the loop below counts off.
        _watched.Animate(seconds, share => _watched.CurrentPercentage = share, Ease.Linear);
        // With 5 seconds the label reads 5, 4, 3, 2, 1, with a wait after each, and the reward
        // follows the last wait.
        for (var left = seconds; left > 0; left--)
        {
            _leave.Label.Phrase = Phrase.Of(Tag.AD_REWARD_IN_X, DataFormater.ToDurationWords(left));
            yield return 1;
        }

        (_leave.Label.Phrase, _leave.Interactable, _close.IsSafeClose) = (Tag.AD_COLLECT, true, true);
        _leave.Punch(0.04f);
        Sound.Instance.HintCard();
        // The reward is paid here, while the screen is still open, so it precedes the closing
        // callback.
        _earned();
    }

    private void Close()
    {
        // Stopping the countdown first means that an ad closed early can't pay during its closing
        // animation.
        StopRoutines();
        // Swallowing input keeps a second tap from starting Close again while the sheet is on its
        // way out.
        Input = InputMode.Swallow;
        _backdrop.FadeTo(0, Theme.Quick);
        _sheet.PlayHide(Theme.Quick).Then(() =>
        {
            // The closing callback waits for the animation to end and runs after the screen has
            // been told to go.
            Destroy();
            _closed();
        });
    }
}
