namespace SolitaireKlondike;

/// <summary>
/// Plays a copy of a position by following hints and drawing. When it is stuck it swaps cards of the deck with hidden
/// cards of the tableau, in the starting position too, so what it solves is a winnable variant of the deal.
/// It is for making a deal or a finish on the spot; the game itself plays deals that were solved ahead of time.
/// </summary>
public sealed class Solver
{
    private const int CardsTrickAttempts = 2;
    private const int ThreeCardDeal = 3;

    private readonly FoundationSolitaire _game;
    private readonly Data _dataOriginal;
    private readonly bool _isAutocomplete;
    private readonly Random _random;
    private readonly List<ContractCommand> _commandStream = [];

    /// <param name="isAutocomplete">Follow only the hints that put a card on a card of a foundation.</param>
    public Solver(Data data, bool isOneCardSet, bool isAutocomplete, Random random)
    {
        _game = new FoundationSolitaire(new KlondikeLogic(data.Copy()));
        _game.DrawCount = isOneCardSet ? 1 : ThreeCardDeal;
        _dataOriginal = data.Copy();
        _isAutocomplete = isAutocomplete;
        _random = random;
    }

    private Data Data => _game.Data;

    /// <summary>Shuffles until a deal can be solved, and returns it, exchanges included, with its solution.</summary>
    public static Deal CreateSolvedDeal(bool isOneCardSet, Random random)
    {
        while (true)
        {
            var solver = new Solver(KlondikeLogic.Deal(Deck.CreateTotalDeck(random)).Data, isOneCardSet, false, random);
            if (!solver.SolveAndBuild())
                continue;
            var data = solver.GetData();
            var deck = data.Tableau.SelectMany(column => column).Concat(data.Stock.Reverse());
            return Deal.Of(deck, solver.GetSolution());
        }
    }

    /// <summary>The steps that finish a position by foundation moves alone; none when they do not.</summary>
    public static IReadOnlyList<ContractCommand> GetCurrentSolution(Data data, bool isOneCardSet, Random random)
    {
        var solver = new Solver(data, isOneCardSet, isAutocomplete: true, random);
        return solver.SolveAndBuild() ? solver.GetSolution() : [];
    }

    public IReadOnlyList<ContractCommand> GetSolution() => _commandStream;

    /// <summary>The starting position as the exchanges have left it.</summary>
    public Data GetData() => _dataOriginal.Copy();

    public bool SolveAndBuild()
    {
        var attempts = 0;
        while (true)
        {
            while (DeckAndCommunityMove())
                attempts = 0;
            if (_game.Logic.IsComplete)
                return true;

            var deckSize = _game.Logic.DeckCards.Count();
            if (deckSize <= (_game.DrawCount == 1 ? 0 : ThreeCardDeal))
                return false;
            if (Enumerable.Range(0, deckSize).Any(_ => DeckMove()))
            {
                attempts = 0;
                continue;
            }

            SplitTrick();
            if (++attempts == CardsTrickAttempts)
                return false;
        }
    }

    private bool DeckAndCommunityMove()
    {
        if (_game.Logic.GetMoveHint() is not { } hint)
            return false;
        if (_isAutocomplete && Data.FindCard(hint.IdTo) is not { Pile.Kind: PileKind.Foundation })
            return false;

        if (Data.FindCard(hint.IdFrom) is { Below: { IsOpened: false } hidden })
            _commandStream.Add(new ContractCommand(ContractCommand.State.TurnCard, hidden.Id));
        Play(hint);
        return true;
    }

    private bool DeckMove()
    {
        if (Data.Stock.IsEmpty)
            Play(ContractCommand.Recycle);
        Play(_game.NextDraw);
        return DeckAndCommunityMove();
    }

    private void SplitTrick()
    {
        var hidden = Data.Tableau.SelectMany(column => column).Where(card => !card.IsOpened).ToArray();
        _random.Shuffle(hidden);
        foreach (var (fromDeck, fromTableau) in _game.Logic.DeckCards.ToArray().Zip(hidden))
        {
            Data.ChangeTwoCards(fromDeck.Id, fromTableau.Id);
            _dataOriginal.ChangeTwoCards(fromDeck.Id, fromTableau.Id);
        }
    }

    private void Play(ContractCommand step)
    {
        _game.Play(step);
        _commandStream.Add(step);
    }
}
