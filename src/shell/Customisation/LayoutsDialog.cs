/*
 * Pairs each layout picture with a name and lets a tap add its index to the deal's layouts or
 * remove it. The grid asks the same list which items are chosen.
 */
namespace Tarvello;

/// <summary>Chooses the table layouts that the open game may deal. At least one stays chosen.</summary>
public sealed class LayoutsDialog() : PickerDialog(Tag.LAYOUTS)
{
    private const float ThumbnailWidth = 372;

    /// <summary>
    /// Matched to ImageSettings.layouts by position, so both need the same order; Zip drops any
    /// picture beyond the fourth.
    /// </summary>
    private static readonly string[] Names =
        [Tag.TRIPEAK_LAYOUT, Tag.PYRAMID_LAYOUT, Tag.TWIN_PEAK_LAYOUT, Tag.FLOWER_LAYOUT];

    private static List<int> Layouts => SolitaireGlobal.Deal.layouts;

    protected override PickerGrid BuildGrid() =>
        new(
            portraitColumns: 2,
            ImageSettings.Instance.layouts.Zip(Names, Picture),
            index => Layouts.Contains(index),
            Toggle);

    private static void Toggle(int index)
    {
        // From [2], tapping 0 gives [2, 0], while tapping 2 changes nothing.
        if (!Layouts.Contains(index))
            Layouts.Add(index);
        else if (Layouts.Count > 1)
            Layouts.Remove(index);
    }

    private static Node Picture(Sprite thumbnail, string name) =>
        new Column(Theme.SmallGap)
        {
            GameSettingCommonItem.Thumbnail(thumbnail, ThumbnailWidth).At(Anchor.Center),
            new Text(name, Theme.Body),
        };
}
