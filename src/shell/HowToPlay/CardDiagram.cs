using System.Globalization;

namespace Tarvello;

/// <summary>
/// A few cards on a piece of felt, to show a rule. Each piece is "what x y", in card widths from the middle: a card
/// such as 10H, "back", "cell", "empty", "arrow" or "plus". Later pieces lie on top.
/// </summary>
public sealed class CardDiagram : Box
{
    private const float CardWidth = 134;

    public CardDiagram(IEnumerable<string> pieces)
        : base(new BoxStyle(Theme.Felt, Theme.Radius) { FillBottom = Theme.TealEdge })
    {
        Height = CardWidth * 3;
        foreach (var words in pieces.Select(piece => piece.Split(' ')))
            Add(Piece(words[0])).Position = CardWidth * new Vector2(Number(words[1]), Number(words[2]));
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static Node Piece(string what) => what switch
    {
        "arrow" => new Icon("next", Theme.Gold),
        "plus" => new Icon("plus", Theme.Gold, Theme.IconSize * 0.8f),
        "cell" or "empty" => new Image(CardArt.Mark(what)) { Width = CardWidth },
        "back" => Card(CardArt.Back),
        _ => Card(Art.Named($"cards/faces/{CardArt.Faces.nameGroup}/{what}")),
    };

    private static Node Card(Sprite face)
    {
        var size = new Vector2(CardWidth, CardWidth * CardArt.Aspect);
        return new Node { new Image(CardArt.Shadow).Sized(size * CardArt.ShadowScale), new Image(face).Sized(size) };
    }
}
