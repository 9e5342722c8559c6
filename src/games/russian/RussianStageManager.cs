namespace RussianSolitaire;

/// <summary>
/// The Russian table. Every card is dealt into the columns, but the stock keeps its place: a tap there turns back an
/// empty waste, as in the games that have one, and reminds the player of the wand.
/// </summary>
public sealed class RussianStageManager(DealState state) : InSuitStageManager(
    RussianGame.Description, state, new InSuitView(tallFactor: 18, PileMarks.Empty))
{
    protected override Solitaire CreateSolitaire(Deal deal) => UnderSettings(RussianLogic.Deal(deal.ReadDeck()));
}
