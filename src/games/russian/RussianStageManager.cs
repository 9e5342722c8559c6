namespace RussianSolitaire;

/// <summary>The Russian table. Every card is dealt into the columns, so it has no place for a stock.</summary>
public sealed class RussianStageManager(DealState state) : InSuitStageManager(
    RussianGame.Description, state, new InSuitView(tallFactor: 18, PileMarks.Empty) { HasReserve = false })
{
    protected override Solitaire CreateSolitaire(Deal deal) => UnderSettings(RussianLogic.Deal(deal.ReadDeck()));
}
