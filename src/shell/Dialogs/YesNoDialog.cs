namespace Tarvello;

/// <summary>A notice to confirm or, given a cancel action, a question. It takes its texts already localized.</summary>
public sealed class YesNoDialog : SheetDialog
{
    private readonly Label _text = new("", Theme.Body) { Wrap = true, Padding = Theme.Gap };
    private readonly Button _btnOk;
    private readonly Button _btnCancel;
    private Action? _onOk;
    private Action? _onCancel;

    public YesNoDialog()
        : base(Tag.NOTICE, closable: false)
    {
        _btnOk = Button.Primary(Tag.OK, () => Answer(_onOk));
        _btnCancel = Button.Plain(Tag.CANCEL, () => Answer(_onCancel));
        _btnCancel.IsSafeClose = true;
        Body.With(_text, Button.Pair(_btnCancel, _btnOk));
    }

    public void Show(string info, Action onOk, string okText) => Show(info, onOk, null, Phrase.Fixed(okText));

    public void Show(string info, Action onOk, Action? onCancel) => Show(info, onOk, onCancel, Tag.OK);

    private void Show(string info, Action onOk, Action? onCancel, Phrase okLabel)
    {
        (_onOk, _onCancel, _text.Text, _btnOk.Label.Phrase) = (onOk, onCancel, info, okLabel);
        _btnCancel.Active = onCancel is not null;
        Activate();
    }

    /// <summary>Closes first, so that the answer may ask the next question.</summary>
    private void Answer(Action? answer)
    {
        Deactivate();
        answer?.Invoke();
    }
}
