/*
 * Wraps each picture in an item numbered by its position. A tap runs the caller's action, then
 * asks isChosen about every index again, so the grid holds no selection of its own.
 */
namespace Tarvello;

/// <summary>Pictures to choose from, each marked while it is chosen.</summary>
public sealed class PickerGrid : Grid
{
    private const float ThumbnailWidth = 228;
    private const int LandscapeColumns = 4;

    private readonly GameSettingCommonItem[] _items;
    private readonly Func<int, bool> _isChosen;
    private readonly int _portraitColumns;

    public PickerGrid(IEnumerable<Sprite> pictures, Func<int, bool> isChosen, Action<int> choose)
        : this(
            3, pictures.Select(picture => GameSettingCommonItem.Thumbnail(picture, ThumbnailWidth)), isChosen, choose)
    {
    }

    public PickerGrid(int portraitColumns, IEnumerable<Node> pictures, Func<int, bool> isChosen, Action<int> choose)
        : base(portraitColumns, Theme.Gap)
    {
        (_portraitColumns, _isChosen) = (portraitColumns, isChosen);
        // Appended last, so the marks are read after the caller has stored the choice. It must
        // precede the items, which receive the combined delegate.
        choose += _ => RefreshMarks();
        _items = [.. pictures.Select((picture, index) => new GameSettingCommonItem(picture, index, choose))];
        this.With(_items);
    }

    /// <summary>Puts the grid in a panel, which widens for more columns in landscape.</summary>
    public void Fill(Panel panel) => panel.Body.Add(this).Adapt((_, portrait) =>
    {
        // With 3 portrait columns, 2 items still give 3 in landscape, and 9 give 4. Clamp throws
        // if the portrait count exceeds 4.
        Columns = portrait ? _portraitColumns : Math.Clamp(_items.Length, _portraitColumns, LandscapeColumns);
        panel.Width = Theme.PanelWidth * Columns / _portraitColumns;
    });

    protected override void OnEnabled() => RefreshMarks();

    private void RefreshMarks()
    {
        foreach (var (index, item) in _items.Index())
            item.Refresh(_isChosen(index));
    }
}
