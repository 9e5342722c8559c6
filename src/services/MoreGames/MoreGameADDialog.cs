/*
 * Shows a randomly chosen app on a poster and withholds the close button while a countdown runs.
 * The constructor builds the parts once, and each opening runs OnOpenLogic, which picks the app,
 * fills the poster and restarts the countdown. Only apps with both images cached can be picked,
 * and the dialog closes itself if there are none.
 */
using Tarvello.Models;

namespace Tarvello;

/// <summary>
/// Promotes one app in place of an interstitial. A countdown holds the close button's place at first.
/// </summary>
public sealed class MoreGameADDialog : SheetDialog
{
    private const int CountDownFrom = 5;

    private readonly Label _textCountDown = new("", Theme.Strong.In(Theme.White));
    private readonly Box _backdrop = new(Theme.Felt);
    private readonly Box _countDownObj;
    private readonly PromotedPoster _poster;
    private LinkAppData? _nowAppData;

    public MoreGameADDialog()
        : base(Tag.MORE_GAME)
    {
        // Index 0 puts the backdrop before its siblings, so that it lies behind the panel.
        Add(_backdrop.Float(Anchor.Fill)).SiblingIndex = 0;
        var close = CloseButton!;
        var disc = new BoxStyle(Theme.Quiet, BoxStyle.Pill) { Border = Theme.Cream, BorderWidth = 7 };
        // Takes the size, anchor and margin of the close button and goes into the same parent, so
        // the number sits exactly where the button will appear.
        _countDownObj = new Box(disc) { _textCountDown }.Sized(close.Width, close.Height)
            .Float(close.Anchor, close.Margin);
        close.Parent!.Add(_countDownObj);
        _poster = Body.Add(new PromotedPoster(OnClickDownload));
        PromotedPoster.Frame(Panel);
        OnOpen += OnOpenLogic;
    }

    protected override void PlayShow()
    {
        base.PlayShow();
        // Reset on each showing, because the last hide left the backdrop faded out.
        _backdrop.Alpha = 0;
        _backdrop.FadeTo(1, Theme.Brisk);
    }

    protected override void PlayHide()
    {
        base.PlayHide();
        _backdrop.FadeTo(0, HideSeconds);
    }

    private void OnOpenLogic()
    {
        _nowAppData = App.Instance.LocalUser.LinkApp?.GetRandomData();
        if (_nowAppData is null)
        {
            Deactivate();
            return;
        }

        _poster.Show(_nowAppData);
        // Ends a countdown left from an earlier opening, which would otherwise write to the same
        // label and reveal the button too soon.
        StopRoutines();
        Run(CountDown());
        StaticModule.MoreGameInterShow(_nowAppData.app_name);
    }

    private IEnumerable<Wait> CountDown()
    {
        (CloseButton!.Active, _countDownObj.Active) = (false, true);
        // Zero is shown as well, so six numbers from 5 to 0 last one second each and the button
        // returns after about six seconds.
        for (var number = CountDownFrom; number >= 0; number--)
        {
            _textCountDown.Text = $"{number}";
            yield return Wait.RealSeconds(1);
        }

        (CloseButton.Active, _countDownObj.Active) = (true, false);
        CloseButton.Punch();
    }

    private void OnClickDownload()
    {
        if (_nowAppData is null)
            return;
        _nowAppData.Visit("AD");
        // Visit has already recorded a general click at "AD"; this adds the one that belongs to
        // the interstitial.
        StaticModule.MoreGameInterClick(_nowAppData.app_name);
    }
}
