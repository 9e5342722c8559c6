/*
 * Builds one row of the pay table from its reward data: the winning cards, the prize and the
 * chance, laid out by Columns, which is public so that headings can share the same proportions.
 */
namespace Tarvello;

/// <summary>A row of the pay table. A card that cannot win is faded.</summary>
public sealed class ScratchCardTableItem : Box
{
    private const float CardWidth = 80;
    private const float CannotWinAlpha = 0.55f;

    public ScratchCardTableItem(ScratchCardRewardData row)
        : base(Theme.Well)
    {
        Padding = Insets.Symmetric(0, Theme.SmallGap);
        var cards = new Row(gap: 4).With(ScratchCardCardItem.WinningSet(CardWidth).Select(card => card.Show(row)));
        // The ratio is a fraction of one, so 0.125 is passed on as 12.5 percent.
        var ratioText = new Text(Phrase.From(() => Figures.Percent(row.ratio * 100, decimals: 2)), Theme.Strong.In(Theme.Teal));
        Add(Columns(cards, Prize(row.item), ratioText).At(Anchor.Fill)).Alpha = row.ratio > 0 ? 1 : CannotWinAlpha;
    }

    /// <summary>Lines cells up under the table's headings.</summary>
    public static Row Columns(Node cards, Node prize, Node chance) =>
        new() { cards.Growing(6), prize.Growing(5), chance.Growing(5) };

    /// <summary>
    /// The Null currency marks a losing row, which gets words instead of an amount.
    /// </summary>
    private static Node Prize(IncomePackItem item) => item.Type switch
    {
        CurrencyType.Null => new Text(Tag.LUCKY_SCRATCH_NO_PRIZE, Theme.Note),
        _ => new Amount(Theme.Heading).Show(item.Type, item.Count),
    };
}
