namespace Tarvello.Games.Klondike;

/// <summary>
/// Klondike's table: a deal file for each draw count, and the rule that lets auto-complete use the stock.
/// </summary>
public sealed class KlondikeStageManager(DealState state) : FoundationStageManager(
    KlondikeGame.Description,
    state,
    new FoundationView(ColumnLength, PileMarks.King),
    new ContinueModeGame(KlondikeGame.Description))
{
    private const float ColumnLength = 2.85f;

    protected override string DealFile => $"deals/klondike-{DrawCount}.txt";

    public override void ResetAllowAutoComplete(bool allow) => AutoComplete.IsAllowed = allow;

    /// <summary>
    /// Both draw counts share one table. Only a deal that has not been played yet makes way for another.
    /// </summary>
    public override void OnNewGameAfterChangeSetting()
    {
        State.calendarIsOneCardSet = State.isOneCardSet;
        SettingUpdateView();
        if (ChallengeDay is null && Solitaire is { Counters.Moves: 0 } && !Suits(Deal))
            base.OnNewGameAfterChangeSetting();
    }

    protected override bool Suits(Deal deal) =>
        !deal.HasSolution || deal.ReadSolution().Max(step => step.DrawCount) == DrawCount;

    protected override Solitaire CreateSolitaire(Deal deal)
    {
        var game = UnderSettings(KlondikeLogic.Deal(deal.ReadDeck()));
        game.AutoCompletesFromDeck = SolitaireGlobal.GetKlondikeNewAutoCompleteRule();
        return game;
    }

    /// <summary>A card that the player uncovers may bring a scratch card with it.</summary>
    protected override bool PlayByHand(ContractCommand move)
    {
        var hidden = Solitaire.Data.FindCard(move.IdFrom)?.Below is { IsOpened: false } below ? below : null;
        if (!base.PlayByHand(move))
            return false;
        if (hidden is not null)
            App.Instance.GetSystem<ScratchCardSystem>().ShowScratchCard(View.ItemOf(hidden).WorldPosition);
        return true;
    }
}
