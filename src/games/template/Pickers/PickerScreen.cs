namespace Tarvello.Games;

/// <summary>
/// A game's own way to dress the table. Unlike the shell's pickers it reports every click, changed or not.
/// </summary>
public abstract class PickerScreen : WindowScreen
{
    protected PickerScreen(Phrase title, Sprite[] pictures, Action close)
        : base(title, close) =>
        new PickerGrid(pictures, index => index == StoredIndex, GeneralClick).Fill(Panel);

    protected abstract int StoredIndex { get; set; }

    protected abstract void OnChosen(int index);

    private void GeneralClick(int index) => OnChosen(StoredIndex = index);
}
