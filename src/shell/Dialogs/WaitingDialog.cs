namespace Tarvello;

/// <summary>Blocks the screen with a turning mark while something takes its time.</summary>
public sealed class WaitingDialog : Dialog
{
    private const float SecondsATurn = 1.2f;

    private readonly Icon _mark = new("restart", Theme.White, Theme.ButtonHeight);

    public WaitingDialog() => this.With(new Scrim(), _mark.Chrome());

    /// <summary>Closes the dialog, which the caller has opened, after some milliseconds.</summary>
    public void ShowWaitingAsync(int showTime, Action? callBack) =>
        Clock.After(Wait.RealSeconds(showTime / 1000f), Deactivate + callBack);

    public void HideWaiting() => Deactivate();

    protected override void PlayShow() =>
        _mark.Animate(SecondsATurn, t => _mark.Rotation = -360 * t, Ease.Linear).Loop();
}
