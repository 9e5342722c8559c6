namespace Tarvello;

/// <summary>
/// Shown while a rewarded request waits for an ad. Its bar fills in half a minute, and then it closes itself. The player
/// may stop waiting sooner, and is then refused as if no ad had come.
/// </summary>
public sealed class ADLoadingDialog : SheetDialog
{
    private const int FramesPerDot = 30;
    private const int MostDots = 3;

    private readonly Label _loadingText = new("", Theme.Title) { TextAlign = Align.Start };
    private readonly ProgressBarFilled _progressBar = new();
    private float _timeSum;
    private float _progressValue;
    private int _dots;

    public ADLoadingDialog()
        : base(title: null, closable: false)
    {
        Panel.AddCloseButton(GiveUp);
        var disc = new Box(Theme.Teal, BoxStyle.Pill) { new Icon("video", Theme.White, Theme.IconSize * 1.5f) };
        Body.Add(new Row(Theme.WideGap)
        {
            disc.Sized(Theme.IconSize * 2.8f),
            new Column(Theme.SmallGap)
            {
                _loadingText,
                _progressBar,
                new Text(Tag.AD_LOADING_NOTE, Theme.Note) { TextAlign = Align.Start, Wrap = true },
            }.Growing(),
        });
        OnOpen += Restart;
    }

    /// <summary>Answers the waiting request when the player closes the dialog, and only then.</summary>
    public Action? OnGiveUp { get; set; }

    /// <summary>Bars a second: brisk at first, then slower, to be full after thirty seconds.</summary>
    private float Speed => _timeSum switch
    {
        <= 10 => 0.07f,
        <= 20 => 0.02f,
        _ => 0.01f,
    };

    protected override void OnTick()
    {
        if (!IsShown)
            return;
        if (Clock.Frame % FramesPerDot == 0)
            ShowDots((_dots + 1) % (MostDots + 1));
        _timeSum += Clock.Delta;
        _progressValue = Math.Min(1, _progressValue + Clock.Delta * Speed);
        _progressBar.UpdateProgress(_progressValue);
        if (_progressValue >= 1)
            Deactivate();
    }

    private void GiveUp()
    {
        var giveUp = OnGiveUp;
        OnGiveUp = null;
        Deactivate();
        giveUp?.Invoke();
    }

    private void Restart()
    {
        (_timeSum, _progressValue) = (0, 0);
        _progressBar.Reset(0);
        ShowDots(0);
    }

    private void ShowDots(int dots) =>
        (_dots, _loadingText.Text) = (dots, Tag.LOADING.Localized() + new string('.', dots));
}
