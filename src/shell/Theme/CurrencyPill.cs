/*
 * Lays a picture and a figure in a row on a glass box, and exposes both to its owner. The figure
 * reads "0" until someone sets it.
 */
namespace Tarvello;

/// <summary>A balance on the felt: its picture and its figure.</summary>
public class CurrencyPill : Box
{
    public const float PillHeight = 82;

    public CurrencyPill(Sprite picture, float width = 256)
        : base(Theme.Glass)
    {
        (Width, Height, Padding) = (width, PillHeight, new Insets(Left: 9, Right: Theme.Gap));
        Picture = new Image(picture).Sized(64);
        // Grow gives the figure the width that the 64-wide picture, the gap and the padding leave.
        Figure = new Label("0", Theme.Strong.OnFelt) { Grow = 1 };
        Content = Add(new Row(Theme.SmallGap) { Picture, Figure }.At(Anchor.Fill));
    }

    public Image Picture { get; }

    public Label Figure { get; }

    public Row Content { get; }
}
