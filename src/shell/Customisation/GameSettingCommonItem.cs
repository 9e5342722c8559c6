/*
 * Builds a picker's button from a picture in a well and a round check badge. A click only passes
 * the item's index to onClick; the look changes when Refresh is told whether the item is chosen.
 */
namespace Tarvello;

/// <summary>One picture of a picker, with a mark while it is chosen.</summary>
public sealed class GameSettingCommonItem : SoftButton
{
    private const float MarkSize = 64;

    private readonly Box _well = new(Theme.Well) { Anchor = Anchor.Fill, Padding = Theme.SmallGap * 1.5f };
    private readonly Box _choosedObj =
        new(new BoxStyle(Theme.Teal, BoxStyle.Pill) { Border = Theme.Cream, BorderWidth = 5 });

    public GameSettingCommonItem(Node picture, int index, Action<int> onClick)
        : base($"Item {index}", () => onClick(index))
    {
        _choosedObj.Sized(MarkSize)
            .Float(Anchor.TopRight, -Theme.SmallGap / 2)
            .Add(new Icon("check", Theme.White, MarkSize * 0.6f));
        Face.With(_well.With(picture), _choosedObj.Hidden());
    }

    /// <summary>
    /// The badge's visibility is itself the record of the choice, so there is no separate flag to
    /// keep in step.
    /// </summary>
    public bool IsChosen => _choosedObj.Active;

    /// <summary>A picture of a given width with rounded corners.</summary>
    public static Node Thumbnail(Sprite sprite, float width) =>
        new Node { new Image(sprite) { Width = width } }.Also(frame => frame.ClipRadius = width * CardArt.Roundness);

    public void Refresh(bool isChosen)
    {
        // Has to be read before the next line changes the badge. Repeated refreshes of a chosen
        // item then do not replay the punch.
        var wasChosen = IsChosen;
        (_choosedObj.Active, _well.Style) = (isChosen, isChosen ? Theme.ChosenWell : Theme.Well);
        if (isChosen && !wasChosen)
            _choosedObj.Punch(0.3f);
    }
}
