namespace Tarvello;

/// <summary>
/// The tutorial's speech bubble. It types a step's text and waits for the player to confirm it; the table says when the
/// next text is due. It has no scrim, because the player is working on the cards behind it.
/// </summary>
public sealed class GuideDialog : Dialog
{
    private const float LettersPerSecond = 50;
    private const float CloseDelay = 1;
    private const float ButtonWidth = 260;
    private const float TextHeight = 110;

    private readonly Panel _bubble = new();
    private readonly Label _textDes = new("", Theme.Body) { Wrap = true, TextAlign = Align.Start, Grow = 1 };
    private readonly Meter _progress = new() { Height = Theme.SmallGap };
    private readonly Button _btnConfirm;
    private Action<bool, GuideStepData?>? _confirmClickCallback;
    private Action? _skipCallBack;
    private List<GuideStepData> _steps = [];
    private int _stepIndex;

    public GuideDialog()
    {
        _btnConfirm = Button.Primary(Tag.NEXT, OnClickConfirm).Named("GuideConfirm").At(Anchor.Fill);
        var buttonPlace = new Node { _btnConfirm }.Sized(ButtonWidth, Theme.ButtonHeight);
        _bubble.Body.Gap = Theme.SmallGap;
        _bubble.Body.Padding = new Insets(Theme.WideGap, Theme.Gap, Theme.WideGap * 1.5f, Theme.Gap);
        _bubble.Body.With(new Row(Theme.Gap) { _textDes, buttonPlace }, _progress);
        _bubble.AddCloseButton(() => AskToSkip());

        var place = new Node { _bubble }.Padded(new Insets(Bottom: Dock.BarHeight + Theme.WideGap * 1.5f));
        Add(place.At(Anchor.Bottom).Chrome()).Adapt((_, portrait) =>
        {
            _bubble.Width = portrait ? Theme.PanelWidth + Theme.WideGap : Theme.WidePanelWidth;
            _textDes.Height = portrait ? 2 * TextHeight : TextHeight;
        });
    }

    protected override bool IsAnimated => true;

    /// <param name="confirmCallback">Told that the steps are over, or else which step has been read.</param>
    public void Show(int guideIndex, Action<bool, GuideStepData?> confirmCallback, Action skipCallback)
    {
        _steps = GuideConfig.Instance.Find(guideIndex)?.AllStepData ??
            throw new InvalidOperationException($"There is no tutorial {guideIndex}.");
        (_confirmClickCallback, _skipCallBack, _stepIndex) = (confirmCallback, skipCallback, 0);
        (_btnConfirm.Active, _textDes.Text) = (false, "");
        StopRoutines();
        Activate();
    }

    public void ShowText()
    {
        var step = _steps[_stepIndex];
        _textDes.Text = step.LocalizationTag().Localized().Replace(@"\n", "\n");
        _btnConfirm.Label.Phrase = step == _steps[^1] ? Tag.PLAY : step.Operates.Count > 0 ? Tag.GUIDE_TRY : Tag.NEXT;
        _progress.CurrentPercentage = (_stepIndex + 1f) / _steps.Count;

        var letters = _textDes.LetterCount;
        _textDes.ShownLetters = 0;
        _textDes.Animate(letters / LettersPerSecond, Type, Ease.Linear, nameof(ShowText)).Then(ShowConfirm);

        void Type(float progress) => _textDes.ShownLetters = (int)(letters * progress);
    }

    /// <param name="skipped">Follows a yes.</param>
    public void AskToSkip(Action? skipped = null) => DialogManager.Instance.GetDialog<YesNoDialog>()
        .Show(Tag.SKIP_TURORIAL.Localized(), onOk: SkipTutorial + skipped, onCancel: () => { });

    public void SkipTutorial()
    {
        App.Instance.GetSystem<GuideSystem>().SkipGuide(_stepIndex);
        _skipCallBack?.Invoke();
        Deactivate();
    }

    // Like every window, the bubble takes no click until it has come in; a bubble closed on its way in settles at
    // once and is let go at its next showing.
    protected override void PlayShow()
    {
        (_bubble.Alpha, _bubble.Position, _bubble.Input) = (0, new Vector2(0, -Theme.WideGap), InputMode.Swallow);
        _bubble.FadeTo(1, Theme.Brisk);
        _bubble.MoveTo(Vector2.Zero, Theme.Brisk, Ease.OutBack).Then(() => _bubble.Input = InputMode.Normal);
    }

    protected override void PlayHide() => _bubble.FadeTo(0, HideSeconds);

    private void ShowConfirm()
    {
        _btnConfirm.Active = true;
        _btnConfirm.Punch(0.08f);
    }

    private void OnClickConfirm()
    {
        var step = _steps[_stepIndex++];
        var isOver = _stepIndex >= _steps.Count;
        _btnConfirm.Active = false;
        _confirmClickCallback?.Invoke(isOver, isOver ? null : step);
        if (!isOver)
            return;
        LDebug.Log($"Guide Step Over _stepIndex:{_stepIndex},Count:{_steps.Count}");
        After(CloseDelay, Deactivate);
    }
}
