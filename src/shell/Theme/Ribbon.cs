/*
 * Sets a title in gold ink on a box that fills a node of fixed size; the text node stays reachable
 * through a property, so its phrase can be replaced later.
 */
namespace Tarvello;

/// <summary>The gold title of a <see cref="Panel"/>.</summary>
public sealed class Ribbon : Node
{
    public const float RibbonHeight = 124;

    private const float RibbonWidth = 640;

    public Ribbon(Phrase title)
    {
        (Width, Height) = (RibbonWidth, RibbonHeight);
        Title = new Text(title, Theme.Title.In(Theme.GoldInk));
        var band = new BoxStyle(Theme.Gold.Lighten(0.18f), 40)
        {
            FillBottom = Theme.Gold,
            Lip = Theme.GoldEdge,
            LipHeight = 10,
        };
        Add(new Box(band) { Title }.At(Anchor.Fill).Padded(Insets.Symmetric(Theme.WideGap, 0)));
    }

    public Text Title { get; }
}
