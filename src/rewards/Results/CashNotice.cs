namespace Tarvello;

/// <summary>Tells a player who has just won cash or gems that they are play money.</summary>
public sealed class CashNotice : Column
{
    private const float PileSize = 340;

    public CashNotice(CurrencyType type = CurrencyType.Cash)
        : base(Theme.Gap)
    {
        Padding = new Insets(Bottom: Theme.Gap);
        this.With(
            new Node { new RewardRays(1.7f * PileSize), new Image(type.Pile).Sized(PileSize) },
            Text.Paragraph(type == CurrencyType.Gem ? Tag.GEM_NOTICE_TITLE : Tag.CASH_NOTICE_TITLE, Theme.Heading),
            Text.Paragraph(Tag.BOTTOM_NOTICE));
    }
}
