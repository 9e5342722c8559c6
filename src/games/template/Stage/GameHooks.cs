namespace Tarvello.Games;

/// <summary>
/// The questions that the template asks a game while it runs, each with the answer of most games. Only
/// <see cref="CreateSolitaire"/> has none. What the game has, stores and reports is in its description.
/// </summary>
public abstract class GameHooks(GameDescription description, DealState state) : ShellHooks(description, state)
{
    /// <summary>
    /// The deal on the table and the game being played from it. There are none before the first deal.
    /// </summary>
    public Deal Deal { get; private protected set; } = null!;

    public Solitaire Solitaire { get; private protected set; } = null!;

    // Dealing

    /// <summary>Deals a game from a deal, under the present settings.</summary>
    /// <exception cref="FormatException">The deal is damaged.</exception>
    protected abstract Solitaire CreateSolitaire(Deal deal);

    /// <summary>A fresh deal for an ordinary game or a new day of the calendar.</summary>
    protected internal virtual Deal DrawDeal() => SolutionAsset.Draw(DealFile, Rng.Source);

    /// <summary>The deal of a calendar day that is opened for the first time. A day keeps it for every variant.</summary>
    protected internal virtual Deal DrawChallengeDeal() => DrawDeal();

    /// <summary>The content path of the file that <see cref="DrawDeal"/> draws from.</summary>
    protected virtual string DealFile => $"deals/{Description.Name.ToLowerInvariant()}.txt";

    /// <summary>Deals a game at its start, or at the prepared position of a deal that has one.</summary>
    /// <exception cref="FormatException">The deal is damaged.</exception>
    protected internal virtual Opening Open(Deal deal)
    {
        var game = CreateSolitaire(deal);
        return deal.Start?.TryArrange(game) != false
            ? new Opening(deal, game)
            : throw new FormatException("The prepared position is impossible.");
    }

    /// <summary>The deal as the settings record keeps it between runs.</summary>
    protected internal virtual Deal? StoredDeal
    {
        get => State.calendarData is [{ Length: > 0 } deck, var solution] ? new Deal(deck, solution ?? "") : null;
        set => State.calendarData = [value?.DeckLine ?? "", value?.SolutionLine ?? ""];
    }

    /// <summary>Tells apart the modes that share this table. A game saved in one is not resumed in another.</summary>
    protected internal virtual int? Variant => null;

    /// <summary>
    /// Does the deal's solution hold in the variant being played? A day keeps its deal for all of them.
    /// </summary>
    protected internal virtual bool Suits(Deal deal) => true;

    /// <summary>A game has been put on the table, and its cards are on their way.</summary>
    protected virtual void OnDealt(DealCause cause) { }

    // Playing

    protected internal virtual void PlaySound(ContractCommand step)
    {
        if (!step.IsMove)
            (step.IsDraw ? Sounds.Draw : Sounds.Recycle)?.Invoke();
        else if (Solitaire.Data.FindCard(step.IdFrom) is { Pile.Kind: PileKind.Foundation } card)
            Sounds.Home?.Invoke(card.Rank);
        else
            Sounds.Move?.Invoke();
    }

    /// <summary>The card that the wand would move; none when it can do nothing.</summary>
    protected internal virtual Card? FindMagicCard() => null;

    /// <summary>Makes the wand's move, through <see cref="StageManager.Perform"/>.</summary>
    protected internal virtual void PlayMagic(Card card) { }

    protected internal virtual bool CanAutoComplete => false;

    /// <summary>Makes the next move of an automatic finish on the model. False when there is none.</summary>
    protected internal virtual bool AutoCompleteStep() => false;

    /// <summary>Seconds from one move of an automatic finish to the next.</summary>
    protected internal virtual float AutoCompleteInterval => 0.05f;

    /// <summary>Seconds for which the offer outlasts an undo, so that it does not flicker if play goes on.</summary>
    protected internal virtual float AutoCompleteLinger => 0.7f;

    // Ending, records and reports

    /// <summary>Seconds from the winning move, which has just been played, to the win.</summary>
    protected internal virtual float WinDelay => 0.5f;

    /// <summary>The piles that the dancing cards set out from.</summary>
    protected internal virtual IEnumerable<Pile> DanceOrigins => Solitaire.Data.Foundations.OrderBy(pile => pile.Suit);

    /// <summary>The statistics slot that the deal counts in.</summary>
    protected internal virtual int StatsSlot => 0;

    /// <summary>The deal is won, lost, or left for the calendar.</summary>
    protected internal virtual void SetStopStatsAndSetting(bool won) => State.isGameWon = won;

    /// <param name="occasion">A deal, a challenge or a resumed game.</param>
    protected virtual void ReportBegin(Reports occasion)
    {
        if (Description.Reports.HasFlag(occasion))
            SolitaireGlobal.SolitaireGameBegin();
    }

    protected internal virtual void ReportEnd(GameOutcome outcome)
    {
        if (outcome.IsWin)
            SolitaireGlobal.SolitaireGameCompleted();
        else
            SolitaireGlobal.SolitaireGameFailed(SolitaireGameFailedType.Normal);
    }
}
