namespace Tarvello;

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
