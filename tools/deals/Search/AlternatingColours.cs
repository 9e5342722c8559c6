namespace Tarvello.Tools.Deals;

/// <summary>What a search may take for granted where columns are built in alternating colours.</summary>
public static class AlternatingColours
{
    extension(FoundationLogic logic)
    {
        /// <summary>A card that is not home yet may need this one to lie on.</summary>
        public bool CouldHoldACard(Card card) => card.Rank > 2 &&
            logic.Data.Foundations.Any(pile => pile.Suit <= Suit.Hearts != card.IsRed && pile.Count < card.Rank - 1);

        /// <summary>A move home from one of the piles that can never be regretted.</summary>
        public ContractCommand? FindSafeMoveHome(IEnumerable<Pile> piles)
        {
            foreach (var pile in piles)
            {
                if (pile.Top is { } top && logic.FindFoundation(top) is { } home && !logic.CouldHoldACard(top))
                    return ContractCommand.Move(top, home);
            }
            return null;
        }
    }
}
