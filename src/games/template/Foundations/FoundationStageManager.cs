namespace Tarvello.Games;

/// <summary>
/// The stage of a foundation game: draw count, scoring mode and its statistics slot, wand, auto-complete.
/// </summary>
public abstract class FoundationStageManager(
    GameDescription description, DealState state, StageView view, SavedGame savedGame)
    : StageManager(description, state, view, savedGame)
{
    public new FoundationSolitaire Solitaire => (FoundationSolitaire)base.Solitaire;

    /// <summary>Two slots for each scoring mode: draw one, then draw three.</summary>
    protected internal override int StatsSlot => 2 * (int)Solitaire.Scoring + (State.isOneCardSet ? 0 : 1);

    protected internal override bool CanAutoComplete => Solitaire.CanAutoComplete;

    protected int DrawCount => State.isOneCardSet ? 1 : 3;

    protected ScoringMode Scoring => State.isCumulativeVegasSet ? ScoringMode.CumulativeVegas
        : State.isVegasSet ? ScoringMode.Vegas
        : ScoringMode.Standard;

    /// <summary>A player who has been through the stock is reminded of the wand.</summary>
    public override void OnClickDeck(Pile stock)
    {
        Wand.IsReminding |= stock.IsEmpty;
        base.OnClickDeck(stock);
    }

    public override void SettingUpdateView()
    {
        Solitaire?.DrawCount = DrawCount;
        base.SettingUpdateView();
    }

    protected internal override Card? FindMagicCard() => Solitaire.Logic.GetNeedMinCardInThron();

    protected internal override void PlayMagic(Card card) => Perform(() => Solitaire.Fetch(card));

    protected internal override bool AutoCompleteStep() => Solitaire.AutoCompleteStep();

    protected internal override void SetStopStatsAndSetting(bool won)
    {
        base.SetStopStatsAndSetting(won);
        if (Solitaire.Scoring == ScoringMode.CumulativeVegas)
            State.VegasTotal = Solitaire.Counters.Score;
    }

    /// <summary>A game of these rules under the player's present settings.</summary>
    protected FoundationSolitaire UnderSettings(FoundationLogic logic) =>
        new(logic, Scoring, State.VegasTotal) { DrawCount = DrawCount };
}
