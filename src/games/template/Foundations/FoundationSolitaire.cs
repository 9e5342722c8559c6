namespace Tarvello.Games;

/// <summary>
/// A deal of a foundation game. Each card scores once for reaching the tableau and once for reaching home, the scoring
/// mode limits the passes through the stock, and the wand fetches the card that the foundations need most.
/// </summary>
public class FoundationSolitaire(FoundationLogic logic, ScoringMode scoring, ScoreRules scoreRules)
    : Solitaire(logic, scoreRules)
{
    public const int LowPayment = 5;
    public const int HiPayment = 10;
    private const int VegasDeckTurnLimit = 2;

    /// <param name="vegasTotal">The running total that a cumulative Vegas deal starts from.</param>
    public FoundationSolitaire(FoundationLogic logic, ScoringMode scoring = ScoringMode.Standard, int vegasTotal = 0)
        : this(logic, scoring, RulesOf(scoring, vegasTotal))
    {
    }

    public new FoundationLogic Logic { get; } = logic;
    public ScoringMode Scoring { get; } = scoring;

    /// <summary>Under draw one, auto-complete need not wait for the stock and the waste to be used up.</summary>
    public bool AutoCompletesFromDeck { get; set; }

    public override int? DeckTurnLimit => DeckTurnLimitOf(Scoring);

    public bool CanAutoComplete => Logic.IsCommunityHasAllOpenCard && (FinishesDeck || !Logic.DeckCards.Any());

    /// <summary>The passes through the stock that a scoring mode allows after the first; null for no limit.</summary>
    public static int? DeckTurnLimitOf(ScoringMode scoring) => scoring switch
    {
        ScoringMode.Standard => null,
        ScoringMode.Vegas => VegasDeckTurnLimit,
        _ => 0,
    };

    private int HomePayment => Scoring == ScoringMode.Standard ? HiPayment : LowPayment;

    private bool FinishesDeck => AutoCompletesFromDeck && DrawCount == 1;

    /// <summary>
    /// Takes a card that its foundation needs home from wherever it lies, leaving the cards on it behind.
    /// </summary>
    public bool Fetch(Card card)
    {
        if (Logic.FindFoundation(card) is not { } home)
            return false;
        Execute(ContractCommand.Move(card, home));
        return true;
    }

    /// <summary>
    /// Makes the next move of an automatic finish, lowest card first. False when it can get no further.
    /// </summary>
    public bool AutoCompleteStep()
    {
        var next = Data.Piles
            .Where(pile => pile.Kind != PileKind.Foundation)
            .Select(pile => pile.Top)
            .OfType<Card>()
            .Where(card => Logic.CanPickUp(card) && Logic.FindFoundation(card) is not null)
            .MinBy(card => card.Rank);
        if (next is not null)
            return Fetch(next);
        if (!FinishesDeck || !Logic.DeckCards.Any())
            return false;

        // With endless passes every card of the deck is within reach, so the drawing is skipped. Counted passes are
        // spent.
        return DeckTurnLimit is null
            ? Logic.DeckCards.OrderBy(card => card.Rank).Any(Fetch)
            : Play(ContractCommand.Draw()) || Play(ContractCommand.Recycle);
    }

    /// <summary>The commands for a finish that is known beforehand, in which every move pays as one home.</summary>
    public IEnumerable<ICommand> ConvertAutoCompleteContractCommandToICommand(IReadOnlyList<ContractCommand> steps) =>
        ConvertContractCommandToICommand(steps).Zip(steps, (command, step) =>
            new CommandsPair(command, step.IsMove ? new ScoringCommand(Counters, HomePayment) : null));

    /// <summary>A log may also hold the wand's moves, and draws made under the other draw count.</summary>
    public override bool Replay(ContractCommand step)
    {
        if (step.IsDraw && CanDraw)
        {
            Execute(step);
            return true;
        }
        return Play(step) ||
            (Resolve(step) is var (card, target) && Logic.FindFoundation(card) == target && Fetch(card));
    }

    protected override void Move(Card card, Pile target, CommandBuilder commands)
    {
        if (target.Kind == PileKind.Foundation)
            MoveHome(card, target, commands);
        else
            MoveInTableau(card, target, commands);
    }

    private static ScoreRules RulesOf(ScoringMode scoring, int vegasTotal) => scoring == ScoringMode.Standard
        ? new ScoreRules { TimePenalty = ScoreRules.StandardTimePenalty }
        : new ScoreRules { StopsAtZero = false, StartScore = scoring == ScoringMode.CumulativeVegas ? vegasTotal : 0 };

    private void MoveHome(Card card, Pile foundation, CommandBuilder commands)
    {
        var source = card.Pile;
        commands.Turn(card, faceUp: true);
        commands.Pull(card, foundation);
        if (source.Kind == PileKind.Tableau)
            commands.Uncover(source);
        if (card.IsPayedForThron)
            return;
        commands.Score(HomePayment);
        commands.Change(() => card.IsPayedForThron = true, () => card.IsPayedForThron = false);
    }

    private void MoveInTableau(Card card, Pile target, CommandBuilder commands)
    {
        base.Move(card, target, commands);
        if (card.IsPayedForCommunity || Scoring != ScoringMode.Standard)
            return;
        commands.Score(LowPayment);
        commands.Change(() => card.IsPayedForCommunity = true, () => card.IsPayedForCommunity = false);
    }
}
