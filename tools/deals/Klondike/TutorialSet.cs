namespace Tarvello.Tools.Deals;

/// <summary>
/// What teaches Klondike: the guide levels, and the tutorial's deal. The cards that the tutorial talks about have their
/// places; the others are shuffled until what is left after the lesson can hardly be lost.
/// </summary>
public sealed class TutorialSet() : DealSet("klondike-tutorial", count: 1)
{
    private const string AnyCard = "-";
    private const string StockTap = "stock";

    /// <summary>The columns, each bottom first, and then the top of the stock.</summary>
    private const string Plan = "8S | - 7H | - 2H AH | - - - 6C | - - - - 9D | - - - - - KD | - - - - - - JH | 3H QS";

    /// <summary>The cards that content/config/GuideConfig.json has the player move.</summary>
    private static readonly string[] Lesson =
        ["AH", "2H", "7H", "6C", "8S", "KD", StockTap, "3H", StockTap, "QS", "JH"];

    public override Deal? Attempt(Random random)
    {
        var plan = Plan.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        var shuffled = Deck.CreateTotalDeck(random);
        var spare = new Queue<Card>(shuffled.Where(card => !plan.Contains(card.Code)));
        Card[] deck =
        [
            .. plan.Select(code => code == AnyCard ? spare.Dequeue() : shuffled.Single(card => card.Code == code)),
            .. spare,
        ];
        return AfterLesson(deck) is { } game && Novice.WinsByHints(game) && Novice.FindsEasy(deck, random) &&
            Novice.NeverLoses(() => AfterLesson(deck)!, random)
                ? Deal.Of(deck)
                : null;
    }

    public override void Write(IReadOnlyList<Deal> deals, DirectoryInfo root)
    {
        EasySet.WriteStage(root, level: 0, isGuide: true, deals[0]);
        GuideLevels.Write(root);
    }

    /// <summary>
    /// Null if a stray ace would catch the eye, the stock would be tapped with a move still on the table, or a card of
    /// the lesson has a choice of places.
    /// </summary>
    private static FoundationSolitaire? AfterLesson(Card[] deck)
    {
        var game = KlondikeSearch.Deal(deck, drawCount: 1);
        foreach (var code in Lesson)
        {
            if (game.Data.Tableau.Any(column => column.Top is { IsAce: true } ace && ace.Code != code))
                return null;
            if (!(code == StockTap ? game.Logic.GetMoveHint() is null && game.Play(game.NextDraw) : Tap(game, code)))
                return null;
        }
        return game;
    }

    private static bool Tap(FoundationSolitaire game, string code)
    {
        var card = game.Data.Cards.Single(card => card.Code == code);
        return game.Logic.FindAllPlaces(card) is [var place] && game.Play(ContractCommand.Move(card, place));
    }
}
