/*
 * Puts a small card fan beside a heading, a title and wrapped advice, and refills them whenever
 * the base class's rotation calls Present.
 */
namespace Tarvello.StandIns;

/// <summary>The medium rectangle: a small tip card, kept low so that the result window above it stays large.</summary>
internal sealed class TipRectangle : StripAd
{
    private const float RectangleHeight = 272;
    private const float CardWidth = 104;
    private const float FanWidth = 320;
    private const float MostWidth = 1500;

    private readonly TipFan _fan = new(CardWidth) { Width = FanWidth, Anchor = Anchor.DownLeft };
    private readonly Text _title = new(Tag.AD_TIP, Theme.Strong.In(Theme.Cream)) { TextAlign = Align.Start };
    private readonly Text _text =
        new(Tag.AD_TIP, Theme.Note.In(Theme.Cream.Fade(0.7f))) { Wrap = true, TextAlign = Align.Start };

    public TipRectangle(TipDeck tips)
        : base(tips, RectangleHeight)
    {
        var heading = new Text(Phrase.Of(Tag.AD_TIP).Upper(), Theme.Caption.In(Theme.Gold)) { TextAlign = Align.Start };
        // The fan keeps its fixed width and the column grows into what is left, which gives the
        // wrapped text its line length.
        var card = new Row(Theme.Radius) { _fan, new Column { heading, _title, _text }.Growing() };
        // On a wide window the row stops growing at 1500 units, so the advice doesn't stretch into
        // one very long line.
        card.MaxWidth = MostWidth;
        Add(card.At(Anchor.Fill, Theme.Gap));
    }

    protected override void Present(Tip tip)
    {
        (_title.Phrase, _text.Phrase) = (tip.Title, tip.Text);
        // Show rebuilds the cards, so the fan spreads anew with each tip.
        _fan.Show(tip);
    }
}
