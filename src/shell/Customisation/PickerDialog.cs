/*
 * Show keeps the caller's callback and opens the sheet. Closing raises OnClose, which runs
 * OnCloseLogic, so an override can act before it lets the base invoke the callback.
 */
namespace Tarvello;

/// <summary>A dialog around a <see cref="PickerGrid"/>.</summary>
public abstract class PickerDialog : SheetDialog
{
    private Action? _closeCallBack;

    protected PickerDialog(Phrase title)
        : base(title) => OnClose += OnCloseLogic;

    public void Show(Action? closeCallBack)
    {
        // Replaces the previous showing's callback, so null clears it.
        _closeCallBack = closeCallBack;
        Activate();
    }

    protected abstract PickerGrid BuildGrid();

    protected virtual void OnCloseLogic() => _closeCallBack?.Invoke();

    protected override void AwakeHandle()
    {
        BuildGrid().Fill(Panel);
        Body.Add(Button.Primary(Tag.OK, Deactivate));
    }
}
