/*
 * Joins the Australian rules to their view: each deal's deck is laid out by AustralianLogic.Deal,
 * then passed through UnderSettings before play.
 */
namespace AustralianPatience;

/// <summary>The Australian table, with its stock and waste.</summary>
public sealed class AustralianStageManager(DealState state)
    : InSuitStageManager(AustralianGame.Description, state, new InSuitView(tallFactor: 50, PileMarks.King))
{
    protected override string DealFile => "deals/australian.txt";

    protected override Solitaire CreateSolitaire(Deal deal) => UnderSettings(AustralianLogic.Deal(deal.ReadDeck()));
}
