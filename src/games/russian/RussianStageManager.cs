namespace RussianSolitaire;

/// <summary>
/// The Russian table. Every card is dealt into the columns, so there is no stock to show or tap. A player left without
/// a useful move is reminded of the wand, as a player of the other games is once they have been through the stock.
/// </summary>
public sealed class RussianStageManager(DealState state) : InSuitStageManager(
    RussianGame.Description, state, new InSuitView(tallFactor: 18, PileMarks.Empty, hasStock: false))
{
    protected override Solitaire CreateSolitaire(Deal deal) => UnderSettings(RussianLogic.Deal(deal.ReadDeck()));

    protected override void OnDealt(DealCause cause)
    {
        base.OnDealt(cause);
        RemindIfStuck();
    }

    protected override void OnTableChanged()
    {
        RemindIfStuck();
        base.OnTableChanged();
    }

    private void RemindIfStuck() => Wand.IsReminding |= Solitaire.Logic.GetMoveHint() is null;
}
