namespace Tarvello;

/// <summary>A dialog around a <see cref="PickerGrid"/>.</summary>
public abstract class PickerDialog : SheetDialog
{
    private Action? _closeCallBack;

    protected PickerDialog(Phrase title)
        : base(title) => OnClose += OnCloseLogic;

    public void Show(Action? closeCallBack)
    {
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

/// <summary>
/// A picker of one stored index. It stores at each tap, and reports on closing if the choice has changed.
/// </summary>
public abstract class SingleChoiceDialog(Phrase title, Sprite[] pictures, Action<int> report) : PickerDialog(title)
{
    private int _indexLast;

    protected abstract int StoredIndex { get; set; }

    protected override PickerGrid BuildGrid() =>
        new(pictures, index => index == StoredIndex, index => StoredIndex = index);

    protected override void OnEnabled() => _indexLast = StoredIndex;

    protected override void OnCloseLogic()
    {
        if (StoredIndex != _indexLast)
            report(StoredIndex);
        base.OnCloseLogic();
    }
}
