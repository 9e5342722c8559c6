namespace Tarvello.Tools.Deals;

/// <summary>Players who never look ahead. A Klondike deal that they win is an easy one.</summary>
public static class Novice
{
    private const int CarelessGames = 10;
    private const int CarelessWinsInDrawThree = 7;

    /// <summary>
    /// Following the hints wins under either draw count within the three passes of Vegas. Making whichever move comes
    /// to hand wins ten games of ten in draw one, and most in draw three.
    /// </summary>
    public static bool FindsEasy(IReadOnlyList<Card> deck, Random random) =>
        WinsByHints(KlondikeSearch.Deal(deck, drawCount: 3, ScoringMode.Vegas)) &&
        WinsByHints(KlondikeSearch.Deal(deck, drawCount: 1, ScoringMode.Vegas)) &&
        CarelessWins(() => KlondikeSearch.Deal(deck, drawCount: 3), random) >= CarelessWinsInDrawThree &&
        NeverLoses(() => KlondikeSearch.Deal(deck, drawCount: 1), random);

    public static bool WinsByHints(FoundationSolitaire game) => Wins(game, game.Logic.GetMoveHint);

    public static bool NeverLoses(Func<FoundationSolitaire> deal, Random random) =>
        CarelessWins(deal, random) == CarelessGames;

    private static int CarelessWins(Func<FoundationSolitaire> deal, Random random) =>
        Enumerable.Range(0, CarelessGames).Select(_ => deal()).Count(game => Wins(game, () => AnyTap(game, random)));

    /// <summary>A tap on any card that goes home, leaves the waste or comes off a face-down card or a base.</summary>
    private static ContractCommand? AnyTap(FoundationSolitaire game, Random random)
    {
        var taps = game.Data.Cards
            .Where(card => card.Pile.Kind != PileKind.Foundation)
            .Select(card => (Card: card, Place: game.Logic.GetBetterPlace(card, random)))
            .Where(tap => tap.Place is { } place && IsProgress(tap.Card, place))
            .ToList();
        if (taps.Count == 0)
            return null;
        var (card, place) = taps[random.Next(taps.Count)];
        return ContractCommand.Move(card, place!);
    }

    private static bool IsProgress(Card card, Pile place) =>
        place.Kind == PileKind.Foundation || card.Pile.Kind == PileKind.Waste ||
        (card.Below is { } below ? !below.IsOpened : !card.IsKing);

    /// <summary>Moves if it can and taps the stock otherwise, until a whole pass has brought no move.</summary>
    private static bool Wins(FoundationSolitaire game, Func<ContractCommand?> chooseMove)
    {
        for (var idleRecycles = 0; !game.Logic.IsComplete;)
        {
            if (chooseMove() is { } move && game.Play(move))
                idleRecycles = 0;
            else if (game.CanDraw)
                game.Play(game.NextDraw);
            else if (++idleRecycles > 1 || !game.Play(ContractCommand.Recycle))
                return false;
        }
        return true;
    }
}
